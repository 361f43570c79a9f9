/*
 * Checks small widgets one at a time: long and scrolling texts, the drawer, the coach mark, the
 * fade, the date picker and the card grid. Most tests show the widget on a fresh driver and let
 * time pass to reach a given point of its animation, so their waits are tied to the widgets'
 * durations.
 */
namespace Tunebrix.Tests;

public sealed class SmallWidgetTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A block holds 15000 characters. 15001 with a line break at 10000 are cut there and the break
    /// is dropped, which leaves 10000 and 5000. Without a break the blocks are simply filled.
    /// </summary>
    [Theory]
    [InlineData(15000, -1, new[] { 15000 })]
    [InlineData(15001, 10000, new[] { 10000, 5000 })]
    [InlineData(40000, -1, new[] { 15000, 15000, 10000 })]
    public void A_long_text_is_cut_at_line_breaks_or_where_a_block_is_full(int length, int lineBreak, int[] blocks)
    {
        var document = new LongTextHandler();
        // Assigning again must replace the blocks; one left from this text would show up in the
        // lengths.
        document.AssignText("An earlier text");
        document.AssignText(string.Concat(Enumerable.Range(0, length).Select(i => i == lineBreak ? '\n' : 'a')));

        Assert.Equal(blocks, document.Descendants<Text>().Select(block => block.Value.Length));
    }

    [Fact]
    public void A_text_scrolls_only_when_it_is_too_wide_and_a_bouncing_one_pauses_at_its_end()
    {
        var line = game.Show(new ScrollingText(Typography.Name) { Text = "Short", bounce = true, ScrollSpeed = -200 }.Size(100, 20));
        var text = line.Descendants<Text>().First();
        game.Wait(3);
        // The short text fits into the 100 units, so the line switches its own updating off.
        Assert.False(line.Enabled);

        line.Text = "A title that is far too long to fit";
        // The long text is still resting at its start here. Two seconds later its right edge has
        // met the line's and waits there, and after another 2.5 seconds it is back.
        game.Wait(1.9f);
        Assert.Equal(line.WorldRect.Left, text.WorldRect.Left, 0.1f);
        game.Wait(2);
        Assert.Equal(line.WorldRect.Right, text.WorldRect.Right, 0.1f);
        game.Wait(2.5f);
        Assert.Equal(line.WorldRect.Left, text.WorldRect.Left, 0.1f);
    }

    /// <summary>
    /// The results follow from a starting height of 300: -110 gives 190, which is nearer to 100
    /// than to 300; 90 gives 390, nearer to 300; 100 gives 400, a tie that goes up to 500; 400 goes
    /// past the top and ends at 500.
    /// </summary>
    [Theory]
    [InlineData(-110, 100)]
    [InlineData(90, 300)]
    [InlineData(100, 500)]
    [InlineData(400, 500)]
    public void A_drawer_snaps_to_the_nearest_height_and_a_tie_goes_up(float drag, float height)
    {
        var drawer = game.Show(new StretchDrawer(new Node(), 100, 300, 500));

        game.Drag(new Vector2(180, 280), new Vector2(180, 280 + drag));
        game.Wait(1);
        Assert.Equal(height, drawer.Height);

        game.Tap("#ExpandPressed");
        game.Wait(1);
        // The button opens a drawer that is at its lowest height to the middle one, and sends it
        // back to the lowest from any other.
        Assert.Equal(height == 100 ? 300 : 100, drawer.Height);
    }

    [Fact]
    public void A_coach_mark_drops_its_bubble_below_the_element_and_reports_its_closing_once()
    {
        var (element, highlight, closings) = (game.Show(new Node().Size(300, 60)), game.Show(new SelectiveHighlight()), 0);
        highlight.HighlightElement(element, "Title", "Body", () => closings++);
        game.Wait(0.4f);
        game.Absent("Title");
        game.Wait(0.5f);
        // The y axis points up, so a top edge below the element's bottom edge has the smaller
        // value.
        Assert.True(game.Find<Text>("Title").WorldRect.Top < element.WorldRect.Bottom);

        game.Tap("#ClosePressed");
        // The tap has already begun the closing. This second request must not report it again.
        highlight.Hide();
        game.Wait(0.4f);
        Assert.Equal((1, false), (closings, highlight.Active));
    }

    [Fact]
    public void A_fade_can_be_reversed_half_way()
    {
        var node = game.Show(new Node());
        var fade = node.AddComponent(new FadeUtility());

        fade.FadeOut();
        game.Wait(0.5f);
        Assert.Equal(0.29f, node.Alpha, 0.03f);

        // Starts from the half-faded alpha. The fade in must replace the fade out, and must bring
        // back pointer blocking as well.
        fade.FadeIn();
        game.Wait(0.6f);
        Assert.Equal((1, true), (node.Alpha, node.BlocksPointer));
    }

    [Fact]
    public void A_date_picker_shows_and_reports_the_date_that_was_confirmed()
    {
        List<DateTime> chosen = [];
        game.Show(new DatePicker("Birthday")).onValueChanged += chosen.Add;

        game.Tap("Birthday");
        game.Wait(0.5f);
        // Nothing was changed in the picker, so Enter confirms the date it opened with. The button
        // shows it with the month first.
        game.Press(Key.Enter);

        game.Expect("3/11/2026");
        Assert.Equal([new DateTime(2026, 3, 11)], chosen);
    }

    /// <summary>
    /// The cards are scaled to fill the width: 4 * 75 + 3 * 10 = 330 for seven cards and 2 * 160 +
    /// 10 = 330 for two. From the lower right the first card starts at 330 - 75 = 255, and one row
    /// plus spacing down, at 112.5 + 10 = 122.5.
    /// </summary>
    [Theory]
    [InlineData(7, CardGridLayout.Corner.UpperLeft, 75, 0, 0)]
    [InlineData(7, CardGridLayout.Corner.LowerRight, 75, 255, 122.5f)]
    [InlineData(2, CardGridLayout.Corner.UpperLeft, 160, 0, 0)]
    public void Cards_keep_their_shape_and_share_the_width(int count, CardGridLayout.Corner corner, float width, float left, float top)
    {
        var layout = new CardGridLayout { BaseCardSize = new Vector2(100, 150), Spacing = new Vector2(10), StartCorner = corner };
        var grid = game.Show(new Node { Layout = layout }.Width(330).With(Enumerable.Range(0, count).Select(_ => new Node())));

        Assert.Equal(SkiaSharp.SKRect.Create(left, top, width, width * 1.5f), grid.Children[0].Slot);
    }
}
