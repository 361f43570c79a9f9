/*
 * Fills a card from one board without any request of its own. The top rows come from the board's
 * entries through LeaderboardRows, and the player's row combines the signed-in user with the
 * placement in userPos. See All hands the whole card to LeaderboardsMenuUI.
 */
namespace Tunebrix.Game;

/// <summary>A plainer card for a board than <see cref="LeaderboardCardNew"/>: its description, its top rows and the player's.</summary>
public sealed class LeaderboardCard : ScrollableItem<LeaderboardCardData>
{
    readonly Text titleText = Kit.CardTitle();
    readonly Text descriptionText = Kit.Note();
    readonly PillButton seeAllButton = Kit.SmallButton("See All");
    readonly LeaderboardRows topPlayers = new();
    readonly LeaderboardElement currentUserElement = new();

    public override void Cleanup()
    {
        base.Cleanup();
        topPlayers.Cleanup();
        currentUserElement.Cleanup();
    }

    public void SeeAllPressed() => LeaderboardsMenuUI.LeaderboardCardPressed(this);

    protected override void Show(LeaderboardCardData data)
    {
        (titleText.Value, descriptionText.Value) = (data.DisplayName, data.description);
        seeAllButton.Active = data.season is null;
        // Gives the season a board made from this card's id and texts, replacing any it held.
        // Without a season nothing is assigned.
        data.season?.leaderboard = new DraftLeaderboardData { id = data.id, description = data.description, title = data.title };

        // A player with no placement gets a blank one, so their row is still filled.
        var (type, own) = (Placements.GetLeaderboardType(data.tag), data.userPos ?? new());
        topPlayers.SetFilteredElements(data.entries, type);
        currentUserElement.SetLeaderboardType(type);
        currentUserElement.SetData(APIManager.currentUser, own.curPosition, own.lastPosition, own.score);
    }

    protected override Node Build() =>
        this.AsColumn(8).AsCard().Pad(8).With(
            Kit.Column(4, Kit.Row(8, titleText.Grow(), seeAllButton.OnPress(SeeAllPressed)), descriptionText).Pad(8, 4),
            topPlayers,
            Kit.Divider(),
            currentUserElement);
}
