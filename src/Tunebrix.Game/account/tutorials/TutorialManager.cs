/*
 * Keeps the tutorial popups in one array and opens them by enum value, through a method of their
 * own, or only while a saved flag allows it. The plain Show methods neither read nor write a flag
 * themselves. The challenge and draft tutorials have a longer path: their Handle methods go
 * through ShowUnlessSeen, which hooks a handler to the popup's closing, and that handler saves the
 * flag and then runs the caller's callback.
 */
namespace Tunebrix.Game;

/// <summary>Holds the popups that explain the game, and shows one on request.</summary>
public sealed partial class TutorialManager : Node
{
    public const string HAS_SEEN_CHALLENGE_TUTORIAL_KEY = "HasSeenChallengeTutorial";
    public const string HAS_SEEN_DRAFT_TUTORIAL_KEY = "HasSeenDraftTutorial";

    /// <summary>
    /// Indexed by the Tutorial enum in ShowTutorial, so the constructor's list must keep the enum's
    /// order: LEVEL is 6 and levelTutorial is the seventh entry. A new tutorial has to go into both
    /// at the same place, or the ones after it open the wrong popup.
    /// </summary>
    readonly Modal[] tutorialModals;
    /// <summary>
    /// Waits here from the showing of the popup until it closes. A second request before then
    /// replaces it, even with null.
    /// </summary>
    Action? onChallengeTutorialShown;
    Action? onDraftTutorialShown;

    public TutorialManager() => tutorialModals =
    [
        feedTutorial, contestPageTutorial, rankingsTutorial, labelTutorial, quickPickTutorial, totalEarningsTutorial, levelTutorial,
        challengeTutorial, draftTutorial, purchaseConfirmationTutorial, oneOutOfFiveStreamsTutorial, crowdFavoriteTutorial,
        genresTutorial, weeklyTournamentTutorial, weeklyPrizeTutorial,
    ];

    /// <summary>The tutorials; <see cref="MAX"/> only counts them.</summary>
    public enum Tutorial
    {
        FEED,
        CONTESTS,
        RANKINGS,
        LABEL,
        QUICK_PICKS,
        TOTAL_EARNINGS,
        LEVEL,
        CHALLENGES,
        DRAFTS,
        PURCHASE,
        ONE_OUT_OF_FIVE,
        CROWD_FAVORITE,
        GENRES,
        WEEKLY_TOURNAMENT,
        WEEKLY_PRIZE,
        /// <summary>
        /// Equals 15, the length of tutorialModals, so passing it to ShowTutorial would throw an
        /// index error.
        /// </summary>
        MAX,
    }

    public static TutorialManager instance => UIManager.instance.tutorialManager;

    public static void ShowTutorial(Tutorial t) => instance.tutorialModals[(int)t].Show();

    /// <summary>Shows a tutorial the first time that it is asked for on this device.</summary>
    public static void ShowOnce(Tutorial t, SavedValue<bool> shown)
    {
        // It is the presence of a saved value that counts, not whether it is true. ShowUnlessSeen
        // saves false before it shows anything, so a value that has been through there counts as
        // shown here.
        if (shown.Exists)
            return;
        ShowTutorial(t);
        shown.Save(true);
    }

    public void ShowFeedTutorial() => feedTutorial.Show();

    public void ShowContestPageTutorial() => contestPageTutorial.Show();

    public void ShowRankingsTutorial() => rankingsTutorial.Show();

    public void ShowLabelTutorial() => labelTutorial.Show();

    public void ShowQuickPickTutorial() => quickPickTutorial.Show();

    public void ShowTotalEarningsTutorial() => totalEarningsTutorial.Show();

    public void ShowLevelTutorial() => levelTutorial.Show();

    public void ShowChallengeTutorial() => challengeTutorial.Show();

    public void ShowDraftTutorial() => draftTutorial.Show();

    public void ShowPurchaseConfirmationTutorial() => purchaseConfirmationTutorial.Show();

    public void ShowOneOutOfFiveStreamsTutorial() => oneOutOfFiveStreamsTutorial.Show();

    public void ShowCrowdFavoriteTutorial() => crowdFavoriteTutorial.Show();

    public void ShowGenresTutorial() => genresTutorial.Show();

    public void ShowWeeklyTournamentTutorial() => weeklyTournamentTutorial.Show();

    /// <summary>Shows the tutorial unless it has been seen. Only when it is shown does the callback run, as it closes.</summary>
    public void HandleChallengeTutorial(Action? onFinishedCallback)
    {
        if (ShowUnlessSeen(challengeTutorial, Saved.HasSeenChallengeTutorial, HideChallengeTutorialCallback))
            onChallengeTutorialShown = onFinishedCallback;
    }

    /// <inheritdoc cref="HandleChallengeTutorial"/>
    public void HandleDraftTutorial(Action? onFinishedCallback)
    {
        if (ShowUnlessSeen(draftTutorial, Saved.HasSeenDraftTutorial, HideDraftTutorialCallback))
            onDraftTutorialShown = onFinishedCallback;
    }

    protected override Node Build() => this.With(tutorialModals);

    static bool ShowUnlessSeen(Modal tutorial, SavedValue<bool> seen, Action closed)
    {
        // Stores an explicit false first, so that the Load below has a saved value to read.
        if (!seen.Exists)
            seen.Save(false);
        if (seen.Load())
            return false;
        // Removing before adding keeps the handler hooked just once when the tutorial is asked for
        // again before it was closed. It stays hooked afterwards, so a later plain Show also ends
        // in the handler.
        tutorial.OnHide -= closed;
        tutorial.OnHide += closed;
        tutorial.Show();
        return true;
    }

    void HideChallengeTutorialCallback()
    {
        // Saved on closing rather than on opening: if the game ends while the popup is up, the
        // tutorial is shown again next time.
        Saved.HasSeenChallengeTutorial.Save(true);
        Callbacks.RunOnce(ref onChallengeTutorialShown);
    }

    void HideDraftTutorialCallback()
    {
        Saved.HasSeenDraftTutorial.Save(true);
        Callbacks.RunOnce(ref onDraftTutorialShown);
    }
}
