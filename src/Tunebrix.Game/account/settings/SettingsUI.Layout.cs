namespace Tunebrix.Game;

partial class SettingsUI
{
    const int GenreSlots = 4;

    readonly Text titleText = Kit.Title();
    readonly Box genreGroup = Kit.Row(6).Clipped();
    readonly Box defaultButtons = Kit.Column(0);
    readonly Button labelNameButton = Kit.MenuButton(Glyph.PenLine, "Change Label Name");
    readonly Button passwordUpdateButton = Kit.MenuButton(Glyph.KeyRound, "Update Password");
    readonly Button leagueEditButton = Kit.MenuButton(Glyph.Pencil, "Edit League");
    readonly Button switchServerButton = Kit.MenuButton(Glyph.Server, "Switch Server").Hidden();
    readonly Text logoutText = Kit.Name().Colored(Theme.Fall);

    protected override Node Build() =>
        Sheet(
            titleText,
            defaultButtons.With(
                GenreCard(),
                labelNameButton.OnPress(ChangeLabelNamePressed),
                passwordUpdateButton.OnPress(UpdatePasswordPressed),
                Kit.Divider().Margin(12, 4),
                Kit.MenuButton(Glyph.BookOpen, "How to Play").OnPress(HowToPlayPressed),
                Kit.MenuButton(Glyph.Mail, "Contact Us").OnPress(ContactUsPressed),
                Kit.MenuButton(Glyph.Info, "About").OnPress(AboutPressed),
                Kit.Divider().Margin(12, 4),
                Kit.MenuButton(Glyph.FileText, "Terms of Service").OnPress(TermsPressed),
                Kit.MenuButton(Glyph.ShieldCheck, "Privacy Policy").OnPress(PrivacyPressed),
                Kit.MenuButton(Glyph.ShoppingBag, "Marketplace Policy").OnPress(MarketplacePolicyPressed)),
            leagueEditButton.OnPress(EditLeaguePressed),
            switchServerButton.OnPress(SwitchServerPressed),
            Kit.Pressable(logoutText).Justify(Align.Center).Background(Theme.FallWash).Round().Height(Theme.ButtonHeight).Margin(12, 0)
                .OnPress(LogoutPressed));

    static Box Chip(GenreData genre) =>
        Kit.Pill(GenreStyleLibrary.StyleOf(genre).flatDetailsColor, genre.humanName ?? "").Pad(8, 0);

    Button GenreCard() =>
        Kit.Pressable(Kit.Lines(Kit.Tag("YOUR GENRES"), genreGroup).Gap(8), new Icon(Glyph.Pencil, 18, Theme.Accent))
            .Background(Theme.Page).Pad(12).Margin(bottom: 8).OnPress(EditGenresPressed);
}
