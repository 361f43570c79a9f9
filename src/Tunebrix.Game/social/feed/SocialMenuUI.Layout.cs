/*
 * Builds the frame of the social screen: a header that holds the search bar, and below it the feed
 * with the error overlay stacked over it. Build wires the search field and the close button to the
 * handlers that drive the search popup.
 */
namespace Tunebrix.Game;

partial class SocialMenuUI
{
    const float SearchBarHeight = 56;

    public readonly SocialUI allUI = new();
    public readonly ErrorOverlay overlay = new();
    public readonly TextField searchInput = Kit.SearchField("Search contests and players");
    public readonly PillButton closeSearchButton = Kit.IconButton(Glyph.X, size: 44).Styled(ButtonLook.Glass);

    readonly ScreenHeader header;
    /// <summary>
    /// Build gives the search bar's box this same height, so a change to the constant keeps the
    /// collapsing size and the drawn size equal.
    /// </summary>
    readonly CollapseHeader searchCollapseHeader = new() { showSize = SearchBarHeight };

    public SocialMenuUI() =>
        header = new ScreenHeader("Social", "", Kit.SmallButton("All Activity").Styled(ButtonLook.Glass).OnPress(AllPressed));

    public float HeaderHeight => header.Height;

    protected override Node Build()
    {
        searchInput.Selected += SearchSelected;
        searchInput.Changed += SearchTextUpdated;
        var searchBar = Kit.Row(8, searchInput.Grow(), closeSearchButton.OnPress(CloseSearchPressed))
            .Dock(Anchor.Bottom).Margin(Theme.PageMargin);
        return Kit.TabPage(
            header.With(Kit.Stack(searchBar).Height(SearchBarHeight).Clipped().Attach(searchCollapseHeader)),
            Kit.Stack(allUI, overlay).Grow());
    }
}
