/*
 * Opens each tutorial and splash directly, without playing up to the point where the game would
 * show it. The tutorial scenes go through Open and the splash scenes through Play; both sign a
 * player in first and then call the game's own UI.
 */
using static Tunebrix.Game.TutorialManager;

namespace Tunebrix.Workbench;

/// <summary>The tutorials and the splashes.</summary>
static class TutorialScenes
{
    [Scene("tutorial-feed")]
    static void Feed(Driver game) => Open(game, Tutorial.FEED);

    [Scene("tutorial-contests")]
    static void Contests(Driver game) => Open(game, Tutorial.CONTESTS);

    [Scene("tutorial-rankings")]
    static void Rankings(Driver game) => Open(game, Tutorial.RANKINGS);

    [Scene("tutorial-label")]
    static void Label(Driver game) => Open(game, Tutorial.LABEL);

    [Scene("tutorial-quick-picks")]
    static void QuickPicks(Driver game) => Open(game, Tutorial.QUICK_PICKS);

    [Scene("tutorial-total-earnings")]
    static void TotalEarnings(Driver game) => Open(game, Tutorial.TOTAL_EARNINGS);

    [Scene("tutorial-level")]
    static void Level(Driver game) => Open(game, Tutorial.LEVEL);

    [Scene("tutorial-challenges")]
    static void Challenges(Driver game) => Open(game, Tutorial.CHALLENGES);

    [Scene("tutorial-drafts")]
    static void Drafts(Driver game) => Open(game, Tutorial.DRAFTS);

    [Scene("tutorial-purchase")]
    static void Purchase(Driver game) => Open(game, Tutorial.PURCHASE);

    [Scene("tutorial-one-out-of-five")]
    static void OneOutOfFive(Driver game) => Open(game, Tutorial.ONE_OUT_OF_FIVE);

    [Scene("tutorial-crowd-favorite")]
    static void CrowdFavorite(Driver game) => Open(game, Tutorial.CROWD_FAVORITE);

    [Scene("tutorial-genres")]
    static void Genres(Driver game) => Open(game, Tutorial.GENRES);

    [Scene("tutorial-weekly-tournament")]
    static void WeeklyTournament(Driver game) => Open(game, Tutorial.WEEKLY_TOURNAMENT);

    [Scene("tutorial-weekly-prize")]
    static void WeeklyPrize(Driver game) => Open(game, Tutorial.WEEKLY_PRIZE);

    [Scene("splash-challenge")]
    static void ChallengeSplash(Driver game) => Play(game, SplashScreen.CHALLENGE);

    [Scene("splash-fantasy")]
    static void FantasySplash(Driver game) => Play(game, SplashScreen.FANTASY_CONTEST);

    /// <summary>
    /// Plays the same splash as ChallengeSplash; only the Settle of 1.55 sets it apart, so that the
    /// splash is seen partway through its motion.
    /// </summary>
    [Scene("splash-lifting", Settle = 1.55f)]
    static void Lifting(Driver game) => Play(game, SplashScreen.CHALLENGE);

    /// <summary>
    /// ShowTutorial comes from TutorialManager through the static using. It is called only after
    /// the sign-in, so that the tutorial has a running game to appear over.
    /// </summary>
    static void Open(Driver game, Tutorial tutorial)
    {
        game.StartSignedIn();
        ShowTutorial(tutorial);
    }

    static void Play(Driver game, string splashType)
    {
        game.StartSignedIn();
        // Initialize sets the splash type and must come before Show, since the one splashScreen
        // instance serves every type. The scenes here pass null as its first argument.
        UIManager.instance.splashScreen.Initialize(null, splashType);
        UIManager.instance.splashScreen.Show();
    }
}
