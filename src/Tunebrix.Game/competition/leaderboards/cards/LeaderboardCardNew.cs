/*
 * Shows one board as a podium above a short list. The podium uses the entries that came with the
 * card, while the list may fetch its own page. Cleanup reaches the rows too, which drops that
 * fetch before the card is given other data.
 */
namespace Tunebrix.Game;

/// <summary>A board in the Rankings tab: its name, its podium and the rows around the player.</summary>
public sealed class LeaderboardCardNew : ScrollableItem<LeaderboardCardData>
{
    static readonly Gradient Backdrop = Gradient.Diagonal(Theme.Dusk, Theme.Ink);

    readonly Text nameText = Kit.CardTitle().Colored(Color.White);
    readonly PillButton seeMoreButton = Kit.SmallButton("See All").Styled(ButtonLook.Glass);
    readonly Podium highlights = new();
    readonly LeaderboardRows filteredElements = new();

    public override void Cleanup()
    {
        base.Cleanup();
        highlights.Cleanup();
        filteredElements.Cleanup();
    }

    public void SeeMorePressed()
    {
        if (Data is not null)
            LeaderboardsMenuUI.LeaderboardCardPressed(Data);
    }

    protected override void Show(LeaderboardCardData data)
    {
        nameText.Value = data.DisplayName;
        seeMoreButton.Active = data.season is null;
        highlights.Show(data.entries);
        var type = Placements.GetLeaderboardType(data.tag);
        // Without a placement the first three entries are shown at once. Otherwise the player's
        // row stands alone until the page arrives: for rank 10 it starts at offset 8, so rank 9
        // comes first.
        if (data.userPos is null)
            filteredElements.SetFilteredElements(data.entries, type);
        else
            filteredElements.ShowNearPlayer(data, type);
    }

    protected override Node Build() =>
        this.AsColumn().AsCard().With(
            Kit.Column(4, Kit.Row(8, nameText.Grow(), seeMoreButton.OnPress(SeeMorePressed)).Height(32), highlights)
                .Background(Backdrop).Rounded(Theme.CardTop).Pad(16, 12, 16, 0),
            filteredElements.Pad(8));
}
