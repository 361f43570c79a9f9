/*
 * Declares the panel's controls and arranges them in one card: title and buttons, invites,
 * leagues, and the field for a code. Build also connects the controls to the handlers in the other
 * half of the class, which later shows, hides and fills them.
 */
namespace Tunebrix.Game;

partial class UserLeaguesPanel
{
    readonly PillButton createButton = Kit.SmallButton("Create").WithIcon(Glyph.Plus);
    /// <summary>
    /// Starts hidden, and SetupInvites shows it when there are invites.
    /// </summary>
    readonly Box invitesGroup = Kit.Column(8).Hidden();
    readonly Box invitesParent = Kit.Column(8);
    readonly RecyclingScroll scroll = new(() => new UserLeagueCard()) { Embedded = true, Inset = default, Spacing = 0, PoolSize = 4 };
    readonly Text noLeaguesText = Kit.Note();
    readonly Box joinGroup = Kit.Row(8);
    readonly TextField codeInputField = Kit.Field("Enter a league code");
    readonly PillButton joinButton = Kit.SecondaryButton("JOIN");
    readonly LeagueCreationOptions leagueCreationOptions = new();

    protected override Node Build()
    {
        // Set here because a field initializer could not refer to noLeaguesText, whose wording
        // Setup chooses.
        scroll.Placeholder = Kit.Row(12, Kit.Emblem(Glyph.Users, 44), noLeaguesText.Grow()).Pad(8, 4);
        // The field starts empty and has raised no change yet, so the button must be switched off
        // by hand.
        joinButton.Interactable = false;
        codeInputField.Changed += code => joinButton.Interactable = code != "";
        // Submitting from the field bypasses the button, so LeagueEntryCodeSent has to turn away
        // an empty code itself.
        codeInputField.Submitted += LeagueEntryCodeSent;
        return this.AsColumn(8).AsCard().Pad(16, 12, 16, 16).With(
            Kit.Row(4, Kit.CardTitle("Leagues").Grow(), RefreshButton(), createButton.OnPress(CreateLeaguesPressed)),
            invitesGroup.With(Kit.Tag("INVITES"), invitesParent),
            scroll.Margin(-8, 0),
            joinGroup.With(codeInputField.Grow(), joinButton.OnPress(JoinPressed)),
            leagueCreationOptions);
    }

    PillButton RefreshButton() => Kit.IconButton(Glyph.RotateCw, size: Theme.SmallButtonHeight).OnPress(RefreshLeagues);
}
