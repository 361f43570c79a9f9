/*
 * Checks the recycling list on fixed examples: reaching its ends, choosing templates, cutting and
 * removing entries, looping, embedding in a page, and reacting to flings, pulls and snaps. A
 * typical test shows a list, changes its data or position, and compares the active rows' numbers
 * or the visible texts. Where nothing may move, it compares a dump of the whole scene from before
 * and after.
 */
namespace Tunebrix.Tests;

public sealed class RecyclingScrollTests : IDisposable
{
    /// <summary>
    /// The y axis points up, so a drag from Low to High pushes the rows upwards and scrolls on to
    /// later entries.
    /// </summary>
    static readonly Vector2 Low = new(180, 200);
    static readonly Vector2 High = new(180, 500);

    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A row without data counts as -1, so it spoils the comparison instead of going unnoticed.
    /// </summary>
    static int[] Numbers(RecyclingScroll list) =>
        [.. list.AllActiveItems.OfType<TestScrollableItem>().Select(row => row.Data?.Number ?? -1)];

    [Fact]
    public void A_long_list_reaches_its_end_and_comes_back_without_making_rows()
    {
        var (list, ends) = (game.Show(new TestRecyclingScroll(0)), 0);
        list.ShowItems(TestEntry.Range(0, 5000), () => ends++);
        var made = list.ContentRoot.Children.Count;

        game.Wheel(40);
        game.Wait(1);
        list.ForceSetPosition(list.PositionOf(2500));
        Assert.Equal("Row 2500", game.Texts()[0]);

        list.ForceSetPosition(float.MaxValue);
        game.Expect("Row 4999");
        list.ResetPosition();
        game.Expect("Row 0");
        // The number of child nodes is the same as after the first showing, so all the scrolling
        // reused existing rows. The end was reported once.
        Assert.Equal((1, made), (ends, list.ContentRoot.Children.Count));
    }

    [Fact]
    public void Each_entry_gets_the_template_that_accepts_it_and_the_rest_are_left_out()
    {
        var list = game.Show(new TestRecyclingScroll(0));
        // No template accepts null or 42, so these two must vanish without leaving an empty row.
        list.ShowItems(["ENDING SOON", null, new TestEntry(1), 42, new TestEntry(2)]);

        Assert.Equal(["ENDING SOON", "Row 1", "Row 2"], game.Texts());
    }

    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(60, 40, 30)]
    public void Cutting_entries_out_of_view_moves_nothing_and_keeps_the_start_index_on_the_first_row(int start, int amount, int firstInView)
    {
        var list = game.Show(new TestRecyclingScroll(100));
        list.ForceSetPosition(list.PositionOf(40));
        var before = game.Dump();

        list.TruncateData(start, amount);
        game.Step();

        Assert.Equal(before, game.Dump());
        // Cutting entries above shifts the data, so StartIndex has to shift with it or the rows
        // would be matched with the wrong entries.
        Assert.Equal(list.AllActiveItems[0].Item, list.Data[list.StartIndex]);
        // Cutting entries 0 to 29 moves row 40 to index 10. Cutting 60 to 99 lies behind it, so it
        // keeps index 40.
        Assert.Equal(firstInView + 10, game.Find<TestScrollableItem>("Row 40").DataIndex);
    }

    [Fact]
    public void A_row_stays_for_its_exit_and_then_the_rest_close_up()
    {
        var (list, ends) = (game.Show(new TestRecyclingScroll(0)), 0);
        list.ShowItems(TestEntry.Range(0, 3), () => ends++);
        var row = list.AllActiveItems[1];

        // Takes the entry out of the data but leaves its row in place, so the row can still play
        // its exit.
        list.RemoveItemData(row);
        game.Step();
        Assert.Equal([0, 1, 2], Numbers(list));

        // Now the row itself goes and the others close up. Two entries remain, so the last index
        // is 1.
        list.RemoveItem(row);
        list.RequestAddItemToEnd();
        Assert.Equal([0, 2], Numbers(list));
        Assert.Equal((1, 2), (list.EndIndex, ends));
    }

    [Fact]
    public void A_blocked_list_shows_its_new_entries_only_when_unblocked()
    {
        var list = game.Show(new TestRecyclingScroll(2));
        list.DisplayBlocked = true;
        list.ShowItems(TestEntry.Range(7, 1));
        game.Step();
        Assert.Equal([0, 1], Numbers(list));

        list.DisplayBlocked = false;
        // No frame runs in between: unblocking shows the held entries at once.
        Assert.Equal([7], Numbers(list));
    }

    [Fact]
    public void A_row_that_grows_above_the_viewport_moves_nothing()
    {
        var list = game.Show(new TestRecyclingScroll(100));
        list.ForceSetPosition(list.PositionOf(20));
        var before = game.Dump();

        // The first active row lies above the view here. Its growth has to be made up for in the
        // scroll position, or the visible rows would be pushed down.
        list.AllActiveItems[0].MinHeight(200);
        game.Step();

        Assert.Equal(before, game.Dump());
    }

    [Fact]
    public void A_looping_strip_comes_round_to_its_first_entry()
    {
        var strip = game.Show(new RecyclingScroll(() => new TestScrollableItem()) { Axis = Axis.Horizontal, Loop = true });
        strip.ShowItems(TestEntry.Range(0, 3));
        strip.AutoScroll(600);
        game.Wait(10);

        // 600 units a second for 10 seconds. The offset keeps growing and is not wrapped at the
        // end of the three entries.
        Assert.Equal(6000, strip.TargetScroll.Offset, 15f);
        // Entry 2 is followed by entry 0, hence the remainder.
        Assert.All(Numbers(strip).Zip(Numbers(strip)[1..]), pair => Assert.Equal((pair.First + 1) % 3, pair.Second));
        Assert.True(strip.TopPoint().X <= 0 && strip.BottomPoint().X >= Stage.Size.X);
    }

    [Fact]
    public void An_embedded_list_recycles_as_its_page_scrolls()
    {
        // The page does the scrolling, not the list, yet out of 500 entries only the 10 to 16 rows
        // around the view may exist.
        var list = new TestRecyclingScroll(500) { Embedded = true };
        var page = game.Show(new ScrollView(Kit.Column(0, new Node().Height(1000), list, Kit.Name("After"))));

        page.JumpTo(page.MaxOffset);

        game.Expect("Row 499", "After");
        Assert.InRange(list.AllActiveItems.Count, 10, 16);
    }

    [Fact]
    public void The_press_that_stops_a_fling_opens_nothing()
    {
        var (list, presses) = (game.Show(new TestRecyclingScroll(0)), 0);
        // Must be set before the entries are shown, because setting up a row is what gives it its
        // press action.
        list.OnItemSetup += (row, _) => row.ItemPressed = () => presses++;
        // Without gaps between the rows, a tap cannot land between two of them and miss.
        list.Spacing = 0;
        list.ShowItems(TestEntry.Range(0, 100));

        game.Drag(Low, High, seconds: 0.1f);
        // This tap meets a moving list: it stops the motion and must not count as a press. The
        // same tap on the resting list below does count.
        game.TapAt(High);
        Assert.Equal((0, 0), (presses, list.TargetScroll.Velocity));

        game.TapAt(High);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// A pull of 199 is too short and one of 300 is enough. From offset 600 a pull merely scrolls
    /// back towards the top.
    /// </summary>
    [Theory]
    [InlineData(0, 199, 0)]
    [InlineData(0, 300, 1)]
    [InlineData(600, 250, 0)]
    public void Only_a_long_pull_at_the_top_refreshes(float offset, float pull, int expected)
    {
        var refreshes = 0;
        game.Show(new TestRecyclingScroll(50)).OnPull(() => refreshes++).ForceSetPosition(offset);

        game.Drag(High, High - new Vector2(0, pull), rest: 0.2f);

        Assert.Equal(expected, refreshes);
    }

    [Fact]
    public void A_snapping_list_reports_swipes_slow_releases_and_each_notch()
    {
        List<string> heard = [];
        var list = game.Show(new TestRecyclingScroll(50) { Snaps = true });
        var snap = (ScrollRectSnap)list.TargetScroll;
        snap.SetCallbacks(() => Move("forward"), () => Move("back"), () => Move("release"), null);

        // 50 units in 0.25 seconds count as a swipe in the direction of the drag; the same
        // distance in a full second counts as a plain release.
        foreach (var (distance, seconds) in new[] { (50, 0.25f), (-50, 0.25f), (50, 1) })
        {
            game.Drag(Low, Low + new Vector2(0, distance), seconds);
            game.Wait(0.5f);
        }
        game.Wheel(1);
        // Follows the first notch without a wait, while Move may still have snapping switched off,
        // and must be reported all the same.
        game.Wheel(1);
        game.Wait(2);

        Assert.Equal(["forward", "back", "release", "forward", "forward"], heard);
        Assert.Equal(Stage.Size.Y / 2 + 36, game.Find<TestScrollableItem>("Row 7").WorldRect.Center.Y, 0.1f);

        void Move(string swipe)
        {
            heard.Add(swipe);
            snap.Enabled = false;
            // Snapping stays off while the list centres row 7 and comes back on when that ends, so
            // the two do not pull against each other. Row 7 has to be active, or Single throws.
            list.CenterOnElement(list.AllActiveItems.Single(row => row.DataIndex == 7), 36, 0.4f, () => snap.Enabled = true);
        }
    }
}
