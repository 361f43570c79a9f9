/*
 * Shows a tournament's standings, or a reminder if it has not started. Setup chooses between the
 * two by the start time: it either requests the board by its id or clears it, then fills the
 * banner and texts, which both cases share. When a reply arrives, the leader's element is hidden
 * first and filled again only from a board with entries.
 */
using static Tunebrix.Game.LeaderboardElement;

namespace Tunebrix.Game;

/// <summary>The board of one weekly tournament under its banner; before the tournament starts, a reminder to come back.</summary>
public sealed partial class WeeklyContestLeaderboard : LeaderboardUI
{
    LeaderboardCardData? cardData;

    public override void ShowBegin()
    {
        base.ShowBegin();
        topLeaderboardElement.Active = false;
    }

    public override void ShowEnd()
    {
        base.ShowEnd();

        // Only now is the board on the stack, so that the back button reaches the tutorial first.
        TutorialManager.ShowOnce(TutorialManager.Tutorial.WEEKLY_PRIZE, Saved.WeeklyPrize);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        cardData = null;
        bannerImage.Unload();
        topLeaderboardElement.Cleanup();
        timer.Active = reminderPopup.Active = false;
    }

    public override void Setup(LeaderboardCardData d)
    {
        // The branch has to run before the assignments below, because Cleanup drops cardData and
        // hides the timer and the popup.
        var started = TimeUtility.HasTimeBeenReached(d.start);
        if (started)
            Setup(d.id);
        else
            Cleanup();

        (cardData, titleText.Value, descriptionText.Value) = (d, d.DisplayName, d.description);
        (timer.Active, reminderPopup.Active) = (started, !started);
        timer.SetTime(d.start, d.end);
        bannerImage.Load(d.imageD);
        reminderText.Value = $"This Tournament starts in {TimeUtility.GetTimeUntilMessageLong(d.start)}. "
            + "Come back then to check your Leaderboard standing and compete!";
    }

    public void ReminderPressed() => BackPressed();

    /// <summary>
    /// The type is ignored: each board of the tournament has the same description, and none is
    /// shown without a card.
    /// </summary>
    protected override string GetDescriptionText(LeaderboardType t) => cardData?.description ?? "";

    protected override void LeaderboardReceivedCallback(Reply<LeaderboardData> reply)
    {
        // Hidden before the base handles the reply, so that a leader from an earlier board does
        // not remain and one set during that call is not hidden again.
        topLeaderboardElement.Active = false;
        base.LeaderboardReceivedCallback(reply);
    }

    protected override void ShowLeaderboardData(LeaderboardData d)
    {
        base.ShowLeaderboardData(d);
        topLeaderboardElement.SetLeaderboardType(leaderboardType);
        // The first entry is the leader; an empty board leaves the element without new data.
        if (d.entries is [var leader, ..])
            topLeaderboardElement.SetData(leader);
    }
}
