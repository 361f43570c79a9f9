/*
 * Lays out the invite screen: the strip of invited players, the search field with its two scopes,
 * and the results. Without a flow around it, the screen adds its own top bar and labels the last
 * button DONE.
 */
namespace Tunebrix.Game;

partial class LeagueInviteScreen
{
    /// <summary>
    /// Also limits a gathered batch, as AddUserToInviteList compares against the length of the
    /// strip.
    /// </summary>
    const int Slots = 6;

    readonly LeagueInviteProfileElement[] inviteElements = Kit.Many(Slots, () => new LeagueInviteProfileElement());
    readonly TextField searchInput = Kit.SearchField("Search for players to invite");
    readonly PillButton clearButton = Kit.IconButton(Glyph.X).Styled(ButtonLook.Glass);
    readonly Text placeholderText = Kit.Note().Centered();

    /// <summary>
    /// Built on first use because its handlers are instance methods, which a field initializer
    /// cannot reach. The tab order must follow State, whose values serve as positions.
    /// </summary>
    FilterHighlight filter =>
        field ??= new(Kit.Tab("Following").OnPress(FollowersPressed), Kit.Tab("Everyone").OnPress(EveryonePressed)) { OnInk = true };

    RecyclingScroll userScroll => field ??= new(() => new UserSearchElement { Invites = true, InviteScreen = this })
    {
        Placeholder = Kit.Column(16, Kit.Emblem(Glyph.UserPlus), placeholderText).Justify(Align.Center).Pad(48),
    };

    protected override Node Build()
    {
        searchInput.Changed += SearchTextUpdated;
        return Kit.Page(
            targetFlow is null ? Kit.TopBar(Kit.BackButton().OnPress(BackPressed), Kit.CardTitle("INVITE PLAYERS")) : null,
            Kit.Column(
                12,
                Kit.Row(0, inviteElements).Justify(Align.Stretch),
                Kit.Row(8, searchInput.Grow(), clearButton.OnPress(ClearSearchPressed)).Margin(top: 4),
                filter.Margin(top: -4)).Background(Theme.Ink).Pad(16, 4, 16, 0),
            userScroll.Grow(),
            Kit.Footer(Kit.PrimaryButton(targetFlow is null ? "DONE" : "CONTINUE").OnPress(ContinuePressed)));
    }
}
