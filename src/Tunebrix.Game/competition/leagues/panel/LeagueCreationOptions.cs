/*
 * Open sets which choices can be pressed and shows the dialog. Either choice ends in Create, which
 * passes it to the league creation screen and closes the dialog.
 */
namespace Tunebrix.Game;

/// <summary>The choice between founding a public and a private league. Whoever is in a public league cannot start another.</summary>
public sealed class LeagueCreationOptions : Modal
{
    /// <summary>
    /// Held in a field because Open switches it on and off; the private choice never changes and is
    /// made in Build.
    /// </summary>
    readonly Button publicLeagueButton =
        Choice(Glyph.Globe, "Public League", "The top three win royalties every season. You can start one if you are in none.");

    public void Open(bool inPublicLeague)
    {
        // Set at each opening, since the same dialog is shown again after the player has joined or
        // left a league.
        publicLeagueButton.Interactable = !inPublicLeague;
        Show();
    }

    public void CreatePublicLeaguePressed() => Create(publicLeague: true);

    public void CreatePrivateLeaguePressed() => Create(publicLeague: false);

    public void CloseCreateLeaguesPressed() => Hide();

    protected override Node Build() =>
        Kit.Dialog(
            Kit.TitleBesideClose("Create a League"),
            publicLeagueButton.OnPress(CreatePublicLeaguePressed),
            Choice(Glyph.Lock, "Private League", "Just you, your friends and the bragging rights.").OnPress(CreatePrivateLeaguePressed),
            Kit.CloseButton().OnPress(CloseCreateLeaguesPressed));

    /// <summary>
    /// Must stay static, because a field initializer calls it and cannot use an instance method.
    /// </summary>
    static Button Choice(Glyph glyph, string title, string text) =>
        Kit.Pressable(Kit.Emblem(glyph, 48), Kit.Lines(Kit.CardTitle(title), Kit.Note(text).FontSize(13)))
            .Background(Theme.Card).Outlined(Theme.Line, 1.5f).Rounded(Theme.CardRadius).Pad(12);

    void Create(bool publicLeague)
    {
        UIManager.ShowLeagueCreation(publicLeague);
        Hide();
    }
}
