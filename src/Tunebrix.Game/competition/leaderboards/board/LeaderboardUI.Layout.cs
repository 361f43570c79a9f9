/*
 * Builds the page of one board, with the title, description and podium on ink above the scrolling
 * rows. BuildTitle and BuildList are protected, like the two texts, so a derived board can arrange
 * them in a page of its own. Pulling the list calls Refresh.
 */
namespace Tunebrix.Game;

partial class LeaderboardUI
{
    protected readonly Text titleText = Kit.ScreenTitle().ShrinkToFit(0.7f);
    protected readonly Text descriptionText = Kit.Caption().FontSize(13).Colored(Theme.MutedOnInk);

    readonly Podium highlightCard = new();
    /// <summary>
    /// Hidden until PlaceCopyOver fills it, since SetData makes the row active; it then stands in
    /// for the player's row.
    /// </summary>
    readonly LeaderboardElement currentUserLeaderboardElement = new LeaderboardElement().PassThrough().Hidden();

    readonly RecyclingScroll scroll = new(() => new LeaderboardElement())
    {
        Placeholder = Kit.Notice(Glyph.Trophy, "Nobody is ranked yet", "Be the first label on this board."),
    };

    /// <summary>The rows, under the copy of the player's that plays a change of rank.</summary>
    protected Node BuildList() =>
        Kit.Stack(scroll.OnPull(Refresh), currentUserLeaderboardElement.Dock(Anchor.Top).Margin(Theme.PageMargin, 0)).Clipped().Grow();

    protected Node BuildTitle(Node? trailing = null) =>
        Kit.Row(0, Kit.BackButton().OnPress(BackPressed), titleText.Grow().Margin(right: 16), trailing).Margin(left: -14).Height(44);

    protected override Node Build() =>
        Kit.TabPage(
            Kit.Column(0, BuildTitle(), descriptionText.Margin(left: 30), highlightCard.Margin(top: 8))
                .Background(Theme.Ink).Pad(16, RoyaltiesDisplay.BarHeight, 16, 0),
            BuildList());
}
