/*
 * Checks price formatting, the timer pill, the tab bar, the colour slider and the notification
 * dropdown. The widget tests each show one widget on a fresh driver, operate it and compare what
 * can be seen or what it reports.
 */
namespace Tunebrix.Tests;

public sealed class SharedWidgetTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Fractions are cut off towards zero, not rounded: -12.9 gives -12, and -0.4 gives 0 without a
    /// minus sign. Null and text that is no finite number give 0.
    /// </summary>
    [Theory]
    [InlineData("1234.56", "1,234")]
    [InlineData("-12.9", "-12")]
    [InlineData("-0.4", "0")]
    [InlineData("free", "0")]
    [InlineData("NaN", "0")]
    [InlineData(null, "0")]
    public void A_price_shows_as_whole_royalties(string? price, string shown) => Assert.Equal(shown, price.ToRoyaltiesAmount());

    [Fact]
    public void The_timer_pill_waits_alternates_while_live_and_stays_ended()
    {
        var timer = game.Show(new TimerElement { animate = true, endedText = "ENDED" }.Pin(Anchor.Center));
        timer.SetTime(In(77), In(200), "Starts in ");
        game.Wait(6);
        // 77 hours are three whole days. Before the start the pill does not alternate, so after
        // six seconds this is still the one text.
        Assert.Equal(["Starts in 3d"], game.Texts());

        // Started an hour ago, so the pill is live. The spare half hour keeps the remaining time
        // at 5 whole hours while the test runs.
        timer.SetTime(In(-1), In(5.5), "Starts in ");
        game.Expect("5h");
        game.Expect("LIVE");
        game.Expect("5h");

        timer.SetTime(In(-2), In(0));
        game.Wait(6);
        Assert.Equal(["ENDED"], game.Texts());

        static string In(double hours) => TimeUtility.Now.AddHours(hours).ToString("O");
    }

    [Fact]
    public void A_tab_bar_reports_a_press_before_it_remembers_it()
    {
        var bar = game.Show(new TabBar("One", "Two", "Spare"));
        var presses = new List<(int Pressed, int Before)>();
        bar.InitializeButtons();
        bar.SetCallback(index => presses.Add((index, bar.SelectedIndex)));
        bar.SetText(["Pop", "Rock"]);
        game.Tap("Rock");
        game.Tap("Pop");
        // The callback still reads the previous index: -1 when nothing was selected, then 1. A
        // callback can thus tell a change from a repeated press.
        Assert.Equal([(1, -1), (0, 1)], presses);
        // Two labels were set for three buttons, so the third is hidden.
        game.Absent("Spare");
    }

    /// <summary>
    /// With three colours, 0.25 is halfway between red and green, so each contributes half.
    /// </summary>
    [Theory]
    [InlineData(0, "FF0000")]
    [InlineData(0.25f, "808000")]
    [InlineData(1, "0000FF")]
    public void The_colour_slider_samples_its_palette(float value, string hex)
    {
        var slider = game.Show(new ColorSlider(Gradient.Horizontal(new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1))));
        slider.MySlider.Value = value;
        Assert.Equal(hex, slider.GetColor.ToHex());
    }

    /// <summary>
    /// The y axis points up: 20 units upwards are too few and the notice stays, 30 dismiss it.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(30, false)]
    public void A_notice_is_dismissed_by_a_long_enough_drag_upwards(float distance, bool stays)
    {
        var notice = game.Show(new NotificationDropdown());
        notice.ShowNotification("Swap window open", "Swap one artist.");
        game.Wait(0.5f);
        game.Drag("Swap one artist.", new Vector2(0, distance));
        game.Wait(1);
        Assert.Equal(stays, notice.Active);
    }
}
