/*
 * Checks the dropdown, the slider and the line chart through a driver, by what they report, hold
 * or draw. Pointer and keys act on the same control in turn, so each step starts from the state
 * the last one left.
 */
namespace Tunebrix.Tests;

public sealed class ChoiceControlTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dropdown_is_chosen_from_by_pointer_and_by_keys()
    {
        var chosen = new List<int>();
        var dropdown = game.Show(new Dropdown("Week", Enumerable.Range(0, 30).Select(week => $"No. {week}")).Dock(Anchor.Bottom));
        dropdown.Changed += chosen.Add;

        game.Tap("Week");
        // A tap outside the list closes it without a choice, so nothing is added to chosen.
        game.TapAt(new Vector2(100, 700));
        game.ExpectGone("No. 0");

        game.Tap("Week");
        game.ScrollTo("No. 20", over: "No. 3");
        game.Tap("No. 20");
        game.Wait(1);
        Assert.Equal(["No. 20"], game.Texts());

        // Tab focuses the dropdown, space opens it, end goes to 29 and up to 28, which enter then
        // chooses.
        foreach (var key in (Key[])[Key.Tab, Key.Space, Key.End, Key.Up])
            game.Press(key);
        game.Expect("No. 29");
        game.Press(Key.Enter);
        Assert.Equal([20, 28], chosen);
        Assert.True(dropdown.Focused);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_the_keys_within_its_range()
    {
        var slider = game.Show(new Slider { Min = 10, Max = 30 }.Width(228).Named("slider"));

        game.Tap(slider);
        Assert.Equal(20, slider.Value, tolerance: 0.01);
        // Ten units of travel are worth 1, so 50 to the left take 20 down to 15.
        game.Drag("#slider", new Vector2(-50, 40));
        Assert.Equal(15, slider.Value, tolerance: 0.01);
        // From the middle, 170 units would give 37; the value stops at 30 and the key takes off 1.
        game.Drag("#slider", new Vector2(170, 0));
        game.Press(Key.Left);
        Assert.Equal(29, slider.Value, tolerance: 0.01);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void A_chart_without_a_range_is_still_drawn(int days)
    {
        game.Show(new LineChart()).Show(Enumerable.Repeat(5.0, days), 5, 0);
        using var picture = game.Render();
        // With any days the line crosses the middle of the picture; without them that pixel has
        // another colour.
        Assert.Equal(days > 0, picture.GetPixel(184, 406) == Theme.Accent);
    }
}
