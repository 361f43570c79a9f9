/*
 * Brings the Contests feed into its states: fresh, scrolled, filtered, loading, refreshing, empty
 * and failed. Most of this is a matter of timing, since a network rule set before sign-in hits the
 * first load, while one set afterwards hits only a later request. Filter is the shared way to a
 * tab.
 */
namespace Tunebrix.Workbench;

/// <summary>The Contests screen around its cards.</summary>
static class FeedScenes
{
    const string Feed = "GET /v2/contests/feed";

    [Scene("feed")]
    static void Top(Driver game) => game.StartSignedIn();

    [Scene("feed-scrolled")]
    static void Scrolled(Driver game) => game.StartSignedIn().Wheel(2);

    [Scene("feed-filtered", Settle = 1.5f)]
    static void Filtered(Driver game) => Filter(game.StartSignedIn(), "Quick Picks");

    [Scene("feed-end")]
    static void End(Driver game)
    {
        Filter(game.StartSignedIn(), "News");
        game.Wait(1);
        // Stops at whichever comes first, the end of the scroll or the closing text. The pause
        // after each turn gives further cards time to load, which moves the end away again.
        while (!UIManager.instance.contests.soloContests.scrollRect.IsAtEnd && !game.Sees("all caught up"))
        {
            game.Wheel(1);
            game.Wait(0.5f);
        }
        game.Wheel(1);
    }

    [Scene("feed-fantasy", Settle = 1.5f)]
    static void Fantasy(Driver game) => game.StartSignedIn().Tap("#FantasyPressed");

    /// <summary>
    /// Deletes the saved mark that the welcome was seen, so signing in treats the player as new.
    /// </summary>
    [Scene("feed-welcome")]
    static void Welcome(Driver game) => game.StartSignedIn(arrange: Saved.WelcomeSeen.Delete);

    [Scene("feed-song-tutorial")]
    static void SongTutorial(Driver game)
    {
        Welcome(game);
        // Moves on one step at a time with a pause between, rather than four steps at once, so
        // each card gets its moment on screen.
        for (var card = 0; card < 4; card++)
        {
            game.Wheel(1);
            game.Wait(0.6f);
        }
    }

    [Scene("feed-loading")]
    static void Loading(Driver game)
    {
        game.Network.Hold(Feed);
        game.StartSignedIn();
    }

    [Scene("feed-refreshing")]
    static void Refreshing(Driver game)
    {
        // Held only after sign-in, so the cards already loaded stay on the page while the pull
        // asks for them again.
        game.StartSignedIn().Network.Hold(Feed);
        game.Drag(new Vector2(187, 500), new Vector2(187, 250));
    }

    [Scene("feed-empty")]
    static void Empty(Driver game)
    {
        game.Network.Replace(Feed, new ContentFeedData());
        game.StartSignedIn();
    }

    [Scene("feed-failed")]
    static void Failed(Driver game)
    {
        game.Network.Drop(Feed);
        game.Network.Drop("GET /v1/ticker");
        game.StartSignedIn();
    }

    [Scene("feed-category-tabs", Settle = 1.5f)]
    static void CategoryTabs(Driver game)
    {
        game.StartSignedIn();
        // The tabs have to be switched on before there is a GENRES tab to tap.
        UIManager.instance.contests.soloContests.ShowsCategoryTabs = true;
        game.Tap("GENRES");
    }

    static void Filter(Driver game, string tab)
    {
        game.Tap("#ToggleFilterPressed");
        // Lets the filter bar open before one of its tabs is tapped.
        game.Wait(0.5f);
        game.Tap(tab);
    }
}
