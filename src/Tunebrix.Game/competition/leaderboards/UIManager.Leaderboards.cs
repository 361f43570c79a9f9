/*
 * Opens the boards and the weekly popups through static methods that work on the shared instance.
 * Each one shows its screen first and then fills it through Setup, so a Setup method can count on
 * its view having been shown. The two SlideIn helpers do the showing for the overloads that take
 * an id or a record. Every route also stops the audio stream.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Screens.LEADERBOARDS)] public readonly LeaderboardsMenuUI leaderboardsMenu = new();
    [Mount(Popups.WEEKLY_CONTEST_LEADERBOARD, UILayer.Pages)] public readonly WeeklyContestLeaderboard weeklyContestLeaderboard = new();
    [Mount(Popups.WEEKLY_WINNER)] public readonly WeeklyWinnerPopup weeklyWinnerPopup = new();
    [Mount(Popups.WEEKLY_ENDED)] public readonly WeeklyEndedPopup weeklyEndedPopup = new();

    public static void ShowLeaderboard(int id) => SlideInLeaderboard().Setup(id);

    public static void ShowLeaderboard(LeaderboardCardData d) => SlideInLeaderboard().Setup(d);

    public static void ShowLeaderboard(LeaderboardData d) => SlideInLeaderboard().Setup(d);

    public static void ShowWeeklyLeaderboard(LeaderboardCardData d) => SlideInWeeklyLeaderboard().Setup(d);

    public static void ShowWeeklyLeaderboard(LeaderboardData d) => SlideInWeeklyLeaderboard().Setup(d);

    public static void ShowWeeklyWinnerPopup(WeeklyContestNotificationData d)
    {
        ShowPopup(Popups.WEEKLY_WINNER, true);
        instance.weeklyWinnerPopup.Setup(d);
        AudioManager.StopStream();
    }

    public static void ShowWeeklyEndedPopup(WeeklyContestNotificationData d)
    {
        ShowPopup(Popups.WEEKLY_ENDED, true);
        instance.weeklyEndedPopup.Setup(d);
        AudioManager.StopStream();
    }

    /// <summary>The board lies inside the Rankings tab, which therefore has to be in front.</summary>
    static LeaderboardUI SlideInLeaderboard()
    {
        var menu = instance.leaderboardsMenu;
        // Skipped when the tab is already in front, as it is when one of its own cards was
        // pressed.
        if (TopActiveScreen() != menu)
            ShowScreen(Screens.LEADERBOARDS, true);
        menu.expandedLeaderboard.Show(RightTransitionPoint);
        AudioManager.StopStream();
        return menu.expandedLeaderboard;
    }

    /// <summary>
    /// The weekly board is mounted as a popup of its own, so unlike the other boards it does not
    /// need the Rankings tab in front.
    /// </summary>
    static WeeklyContestLeaderboard SlideInWeeklyLeaderboard()
    {
        ShowPopup(Popups.WEEKLY_CONTEST_LEADERBOARD, RightTransitionPoint, true);
        SubscribeScreen(instance.weeklyContestLeaderboard);
        AudioManager.StopStream();
        return instance.weeklyContestLeaderboard;
    }
}
