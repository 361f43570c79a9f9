/*
 * Words the player's place and leaves the tournament itself to an embedded WeeklyLeaderboardCard,
 * which is cleaned up once the popup has hidden.
 */
namespace Tunebrix.Game;

/// <summary>Tells the player how a weekly tournament that they did not win has ended.</summary>
public sealed class WeeklyEndedPopup : Modal
{
    readonly Text placeText = Kit.Note().Centered();
    readonly WeeklyLeaderboardCard popup = new();

    public void Setup(WeeklyContestNotificationData d)
    {
        placeText.Value = d.place > 0 ? $"You finished {DataDisplayUtility.AddOrdinal(d.place)}." : "";
        // The card centres its rows on userPos, so this must come before its Setup. A placement
        // already there is kept.
        d.weeklyLeaderboard?.userPos ??= d.weeklyLeaderboardEntry;
        // Keeps an earlier tournament from showing when this notification has none.
        popup.Cleanup();
        if (d.weeklyLeaderboard is not null)
            popup.Setup(d.weeklyLeaderboard);
    }

    public override void HideEnd()
    {
        popup.Cleanup();
        base.HideEnd();
    }

    protected override Node Build() =>
        Kit.Dialog(
            Kit.Column(4, Kit.Title("Tournament Ended"), placeText),
            popup,
            Kit.CloseButton().OnPress(Hide))
            .Pad(12, 16, 12, 12).Margin(Theme.PageMargin, 0);
}
