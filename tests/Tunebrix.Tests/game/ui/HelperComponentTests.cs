/*
 * Tests small layout and scrolling helpers by attaching them to bare nodes, showing these on the
 * Driver's stage and comparing sizes, positions or scroll offsets. Layout and movement advance
 * only with the game's steps, so a step or a wait stands between most changes and their checks.
 */
namespace Tunebrix.Tests;

public sealed class HelperComponentTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The node starts at 300 by 200, a ratio of 1.5. With a most of 1 it becomes 300 by 300 if the
    /// width is kept, or 200 by 200 if the height is. With a least of 2 the height shrinks to 150;
    /// a most of 0 sets no upper limit.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, 300, 300)]
    [InlineData(0, 1, false, 200, 200)]
    [InlineData(2, 0, true, 300, 150)]
    [InlineData(1, 2, true, 300, 200)]
    public void A_shape_is_brought_between_two_ratios(float least, float most, bool preserveWidth, float width, float height)
    {
        var node = game.Show(new Node().Size(300, 200).Attach(new AspectRatioClamp(least, most, preserveWidth)));
        game.Step();
        Assert.Equal(new Vector2(width, height), node.Size);
    }

    /// <summary>
    /// A limit of 0 leaves that axis alone: the width stays 300 while the height is cut from 520 to
    /// 400.
    /// </summary>
    [Fact]
    public void A_limit_caps_only_its_own_axis()
    {
        var node = new Node().Pin(Anchor.Center).With(new Node().Size(300, 520)).Attach(new ContentSizeFitterLimiter(new Vector2(0, 400)));
        Assert.Equal(new Vector2(300, 400), game.Show(node).Size);
    }

    [Fact]
    public void Backgrounds_reach_beyond_the_safe_area_and_a_locked_node_stays_where_it_is()
    {
        game.Stage.SafeArea = new Insets(Top: 44, Bottom: 34);
        var (whole, head, pin) = (new Node().Attach(new IgnoreSafeArea()), new Node().Attach(new SafeAreaOffsetter()), new LockPosition());
        var safe = game.Show(new Node { Margin = game.Stage.SafeArea }.With(whole, head, new Node().Size(10).Attach(pin)));
        pin.SetPosition(new Vector2(1, 2));
        Assert.Equal((34, 812), (head.WorldRect.Bottom, head.WorldRect.Top));

        // Moving the parent would carry its children along, so this shows that the background and
        // the locked node correct themselves on the next step.
        safe.X = 50;
        game.Step();

        Assert.Equal(new Rect(Vector2.Zero, Stage.Size), whole.WorldRect);
        Assert.Equal(new Vector2(1, 2), pin.Node.WorldPosition);
    }

    [Fact]
    public void A_header_passes_its_drags_to_a_list_and_a_shield_keeps_them_from_it()
    {
        var list = new TestRecyclingScroll();
        list.Header.With(Kit.Card(Kit.Name("Shield")).Attach(new ReflectAllTrigger()));
        game.Show(Kit.Page(list.Grow(), Kit.Card(Kit.Name("Handle")).Attach(new PropogateDrag(list.TargetScroll))));

        game.Drag("Shield", new Vector2(0, 20), rest: 0.2f);
        game.Wheel(1, over: "Shield");
        Assert.Equal(0, list.TargetScroll.Offset);

        game.Drag("Handle", new Vector2(0, 200), rest: 0.2f);
        // The range allows up to 20 of the 200 dragged not to reach the list.
        Assert.InRange(list.TargetScroll.Offset, 180, 200);
    }

    [Fact]
    public void A_list_holds_its_place_with_empty_rows_and_travels_to_a_row()
    {
        var list = game.Show(new RecyclingScroll(() => new TestScrollableItem()) { InitializeEmpty = true });
        game.Step();
        // Before there is data the list fills the view with 8 rows whose Item is null.
        Assert.Equal(8, list.ActiveItems[0].Count(row => row.Item is null));

        list.ShowItems(TestEntry.Range(1, 50));
        // Inserted at index 3, counted from zero, so it follows entries 1 to 3 and must appear in
        // the fourth row.
        list.InsertData(new TestEntry(99), 3);
        var (row, arrived) = (list.AllActiveItems[3], false);
        list.ScrollToElement(3, 400, () => arrived = true, speedBased: true);
        game.Until(() => arrived);
        Assert.Equal(new TestEntry(99), row.Item);
        // On arrival the row's upper edge lies at the top of the stage, with half a unit of
        // tolerance.
        Assert.Equal(Stage.Size.Y, row.WorldRect.Top, 0.5f);

        row = list.AllActiveItems[^2];
        list.CenterOnElementUpdate(row, 0, speed: 1000);
        game.Wait(1);
        Assert.Equal(Stage.Size.Y / 2, row.WorldPosition.Y, 0.5f);
    }
}
