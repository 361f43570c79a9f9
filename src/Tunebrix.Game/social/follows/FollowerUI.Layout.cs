/*
 * Builds the page: a top bar with back, title and invite, then the search bar, then the list. The
 * search bar and the invite button are fields because each Setup decides whether they show.
 */
namespace Tunebrix.Game;

partial class FollowerUI
{
    readonly Text title = Kit.CardTitle();
    readonly PillButton inviteButton = Kit.SmallButton("Invite").WithIcon(Glyph.UserPlus).Styled(ButtonLook.Glass);
    readonly TextField searchInput = Kit.SearchField("Search all players");
    readonly Box searchBar = Kit.Column(0).Background(Theme.Ink).Pad(Theme.PageMargin, 0, Theme.PageMargin, Theme.PageMargin);
    readonly FollowerScroll scroll = new();
    readonly Text placeholderText = Kit.CardTitle();
    readonly Text placeholderHint = Kit.Note();

    protected override Node Build()
    {
        searchInput.Changed += SearchFieldInputUpdated;
        // The notice keeps these two text objects, so ShowWhenEmpty can reword it without building
        // another.
        scroll.Placeholder = Kit.Notice(Glyph.Users, placeholderText, placeholderHint);
        return Kit.Page(
            Kit.TopBar(Kit.BackButton().OnPress(BackPressed), title, inviteButton.OnPress(InvitePressed)),
            searchBar.With(searchInput),
            scroll.Grow());
    }
}
