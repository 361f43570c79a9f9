/*
 * Opens the settings sheet, the pages behind it and the privacy notice on a signed-in game.
 * `About`, `MarketplacePolicy` and `Password` run `Own` first, as they tap controls on the sheet
 * it leaves open.
 */
namespace Tunebrix.Workbench;

/// <summary>The settings sheet, and the documents and notices.</summary>
static class SettingsScenes
{
    [Scene("settings")]
    static void Own(Driver game)
    {
        game.StartSignedIn();
        // The settings control is on the label page, so this tab has to be opened first.
        game.Tap("Label");
        game.Tap("#SettingsPressed");
    }

    [Scene("settings-league")]
    static void League(Driver game)
    {
        game.StartSignedIn();
        UIManager.ShowSettings(new UserLeagueData { league = new LeagueData() }, isAdmin: true, -1);
    }

    [Scene("settings-about")]
    static void About(Driver game)
    {
        Own(game);
        game.Tap("#AboutPressed");
    }

    [Scene("settings-marketplace-policy")]
    static void MarketplacePolicy(Driver game)
    {
        Own(game);
        game.Tap("#MarketplacePolicyPressed");
    }

    [Scene("settings-password")]
    static void Password(Driver game)
    {
        Own(game);
        game.Tap("#UpdatePasswordPressed");
    }

    [Scene("settings-privacy-notice")]
    static void PrivacyNotice(Driver game)
    {
        game.StartSignedIn();
        UIManager.ShowPopup(UIManager.Popups.PRIVACY_POLICY, exclusive: false);
    }
}
