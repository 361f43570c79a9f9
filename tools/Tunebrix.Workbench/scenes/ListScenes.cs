/*
 * Shows the recycling list with test rows in its layouts and states. Show puts a list on a page
 * under a top bar and returns it, so a scene can go on to fill it or change its state. Lists made
 * with 0 entries start bare, and the scene then chooses between items, loading and failure.
 */
namespace Tunebrix.Workbench;

/// <summary>The recycling list in its shapes and states.</summary>
static class ListScenes
{
    [Scene("list-flung", Settle = 0.3f)]
    static void Flung(Driver game)
    {
        Show(game, new TestRecyclingScroll());
        // Covers 400 units in 0.15 seconds, and the short settle time catches the list while it is
        // still running.
        game.Drag(new Vector2(180, 200), new Vector2(180, 600), seconds: 0.15f);
    }

    [Scene("list-grid-and-strip")]
    static void GridAndStrip(Driver game)
    {
        var strip = new RecyclingScroll(() => new TestScrollableItem()) { Axis = Axis.Horizontal, Inset = default, Loop = true };
        var grid = Show(game, new TestRecyclingScroll(0) { Columns = 2 });
        // The looping strip sits in the header of the grid, so it scrolls away with the rows while
        // turning sideways by itself.
        grid.Header.With(strip.Margin(top: 12).Height(64));
        strip.ShowItems(TestEntry.Range(0, 5));
        grid.ShowItems(TestEntry.Range(0, 15).Select(entry => entry with { Length = 96 }));
        // Points at a row of the grid, so that the wheel moves the grid and not the strip.
        game.Wheel(1, over: "Row 1");
    }

    [Scene("list-loading")]
    static void Loading(Driver game) => Show(game, new TestRecyclingScroll(0)).ShowLoading();

    [Scene("list-placeholders")]
    static void Placeholders(Driver game) =>
        game.Show(Kit.Page(new RecyclingScroll(() => new TestScrollableItem().MinHeight(60)) { InitializeEmpty = true }.Grow()));

    [Scene("list-empty")]
    static void Empty(Driver game) =>
        Show(game, new TestRecyclingScroll(0) { Placeholder = Kit.Notice(Glyph.Users, "No followers yet", "Win to get noticed.") })
            .ShowItems([]);

    [Scene("list-failed")]
    static void Failed(Driver game)
    {
        var list = Show(game, new TestRecyclingScroll(0));
        // Hands over the action for trying again, which here puts the list back into its loading
        // state.
        list.ShowFailed(list.ShowLoading);
    }

    [Scene("list-page-failed")]
    static void PageFailed(Driver game)
    {
        var list = Show(game, new TestRecyclingScroll(0));
        // Plain strings become headings between the entries. As the rows are already there when
        // the failure is shown, it appears as a failed further page, not as a failed list.
        list.ShowItems(["ENDING SOON", .. TestEntry.Range(0, 2), "PAST CHALLENGES", .. TestEntry.Range(2, 4)]);
        list.ShowFailed(list.ShowLoading);
    }

    [Scene("list-pulled", Settle = 0)]
    static void Pulled(Driver game)
    {
        var list = Show(game, new TestRecyclingScroll(20));
        // The pull handler must be in place before the pointer moves. The pointer is pressed and
        // never released, and the scene has no settle time, so the list stays pulled down.
        list.OnPull(list.BeginRefresh);
        game.Stage.Input.MovePointer(new Vector2(180, 600));
        game.Stage.Input.Press();
        game.Stage.Input.MovePointer(new Vector2(180, 450));
    }

    [Scene("list-refreshing")]
    static void Refreshing(Driver game)
    {
        var list = Show(game, new TestRecyclingScroll(5));
        // Begun while five entries are on show, so the loading state that follows counts as a
        // refresh of them.
        list.BeginRefresh();
        list.ShowLoading();
    }

    static TestRecyclingScroll Show(Driver game, TestRecyclingScroll list)
    {
        game.Show(Kit.Page(Kit.TopBar(Kit.BackButton(), Kit.ScreenTitle("List")), list.Grow()));
        return list;
    }
}
