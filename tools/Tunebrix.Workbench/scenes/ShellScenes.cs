/*
 * Stages what frames the screens: tab dots, headers, popups, banners, loading and error states,
 * and flying rewards. Most scenes start a signed-in game and then call the interface directly
 * instead of playing up to the moment. `Folded` and `Error` work on the page that `SampleTab`
 * installs, and `Widgets` shows a page of loose parts without signing in. Scenes that set off a
 * movement set their own `Settle`, as the picture depends on how far it has run.
 */
using static Tunebrix.Game.UniversalNavUI;

namespace Tunebrix.Workbench;

/// <summary>What surrounds the screens: bars, headers, popups and rewards.</summary>
static class ShellScenes
{
    static readonly Vector2 Middle = Stage.Size / 2;

    [Scene("shell-tabs")]
    static void Tabs(Driver game)
    {
        game.StartSignedIn();
        // `instance` is here the navigation bar, through the static import at the top, and not
        // `UIManager.instance` as in other scenes.
        instance.ShowDot(ButtonCategory.MARKETPLACE);
        instance.ShowDot(ButtonCategory.NOTIFICATIONS);
    }

    [Scene("shell-sliding", Settle = 0.08f)]
    static void Sliding(Driver game)
    {
        // Without the wait, movement from the start could still be running when the tab is tapped.
        game.StartSignedIn().Wait(1);
        game.Tap("#LeaderboardsPressed");
    }

    [Scene("shell-header-folded")]
    static void Folded(Driver game)
    {
        SampleTab.Install(game);
        game.Wheel(5);
    }

    [Scene("shell-modal", Settle = 0.6f)]
    static void Modal(Driver game)
    {
        game.StartSignedIn();
        UIManager.instance[UILayer.Popups].Add(new SamplePopup("DAY 3")).Show();
        UIManager.instance.confetti.Burst();
    }

    [Scene("shell-ok-popup")]
    static void OkPopup(Driver game)
    {
        game.StartSignedIn();
        UIManager.ShowOneButtonPopup(APIManager.ConnectionError, false);
    }

    [Scene("shell-verified")]
    static void Verified(Driver game)
    {
        game.StartSignedIn();
        UIManager.ShowPopup(UIManager.Popups.VERIFIED, false);
    }

    [Scene("shell-dialog")]
    static void Dialog(Driver game)
    {
        game.StartSignedIn();
        UIManager.OpenNativeTwoButtonPopup("Leave League", "Are you sure that you want to leave?", "Yes", "No", null);
    }

    [Scene("shell-loading")]
    static void Loading(Driver game)
    {
        game.StartSignedIn();
        // Held only after the start, so that signing in is not caught by it and just the page's
        // own request stays unanswered.
        game.Network.Hold("GET /v1/users/");
        UIManager.ShowHomePanelForUser(1);
    }

    [Scene("shell-error")]
    static void Error(Driver game) => SampleTab.Install(game)[0].List.Add(new ErrorOverlay()).Show();

    [Scene("shell-notice")]
    static void Notice(Driver game)
    {
        game.StartSignedIn();
        UIManager.instance[UILayer.Banners].Add(new NotificationDropdown())
            .ShowNotification("Swap window open", "Swap one artist before the week starts and keep your points.");
    }

    [Scene("shell-rewards", Settle = 0.85f)]
    static void Rewards(Driver game)
    {
        game.StartSignedIn();
        // The two rewards get different points, so that their flights do not cover each other.
        Balances.Grant(500).Fly(Middle);
        Balances.GrantPasses(5).Fly(Middle + new Vector2(100, -200), icons: 5);
    }

    [Scene("shell-level-up", Settle = 0.85f)]
    static void LevelUp(Driver game)
    {
        game.StartSignedIn();
        UIManager.GetRoyaltiesDisplay().AddRoyalties(1_234_567, true);
    }

    [Scene("shell-widgets")]
    static void Widgets(Driver game)
    {
        // `OnInk` goes with a dark ground: `dark` is placed on `Theme.Night` below, while `light`
        // sits on a plain card.
        var (light, dark) = (new TabBar("Global", "Friends", "Leagues"), new TabBar("Challenges", "Quick Picks", "Pop") { OnInk = true });
        var counter = new CounterTextObject(Kit.Figure());
        game.Show(Kit.Column(
            12,
            Kit.Column(12, Art.Logo(150), dark, new FilterHighlight(Kit.Tab("Following"), Kit.Tab("Everyone")) { OnInk = true })
                .Background(Theme.Night).Pad(12, 24, 12, 0),
            Kit.Card(new FilterHighlight(Kit.Tab("Profile"), Kit.Tab("History")), light, new ColorSlider(), counter).Margin(12, 0),
            Kit.Card(Kit.Row(8, Timer(-5, 5), Timer(77, 200), Timer(-9, -1))).Margin(12, 0),
            Kit.Row(8, Timer(-20, 77, onInk: true)).AsCard().Background(Theme.Brand).Pad(16).Margin(12, 0),
            Kit.Row(12, Art.Coin(56), Art.Pass(56), Art.Star(56), Art.Spinner()).Justify(Align.Center),
            Kit.Row(12, Enumerable.Range(1, 4).Select(place => Art.Trophy(56, place))).Justify(Align.Center)));
        // Tabs count from 0, so this marks "Global" and the next line marks "Quick Picks".
        light.HighlightTab(0);
        dark.HighlightTab(1);
        counter.AddValue(46_200);

        // Start and end are hours from now. `Timer(-5, 5)` is running with five hours left,
        // `Timer(77, 200)` has yet to start and so needs the "Starts in " prefix, and `Timer(-9,
        // -1)` ended an hour ago and needs `endedText`.
        static TimerElement Timer(int start, int end, bool onInk = false) =>
            new TimerElement { endedText = "ENDED", OnInk = onInk }.Set(timer => timer.SetTime(In(start), In(end), "Starts in "));

        // Negative hours give a time in the past. The "O" format writes the same text in every
        // culture.
        static string In(int hours) => TimeUtility.Now.AddHours(hours).ToString("O");
    }
}
