namespace Tunebrix.Game;

/// <summary>The settings sheet: the player's own, or those of a league that they belong to.</summary>
public sealed partial class SettingsUI : BottomSheet
{
    public const string ABOUT = "TextAssets/About";
    public const string MARKETPLACE_POLICY = "TextAssets/MarketplacePolicy";

    /// <summary>Those who signed in by phone or through another service have no password to change.</summary>
    static bool HasPassword =>
        APIManager.currentUser is { email.Length: > 0 }
        && Saved.Token.Load().Length > 0 && !Saved.AppleToken.Exists && !Saved.GoogleToken.Exists;

    /// <param name="league">Null for the player's own settings.</param>
    /// <param name="isAdmin">Whether the player runs that league.</param>
    /// <param name="id">The label whose page opens the sheet.</param>
    public void Setup(UserLeagueData? league, bool isAdmin, int id)
    {
        (this.league, isLeagueAdmin) = (league, isAdmin);
        titleText.Value = forLeague ? "League Settings" : "Settings";
        logoutText.Value = !forLeague ? "Log Out" : isAdmin ? "Delete League" : "Leave League";
        leagueEditButton.Active = forLeague && isAdmin;
        defaultButtons.Active = !forLeague;
        labelNameButton.Active = id == APIManager.currentLabel?.id;
        passwordUpdateButton.Active = HasPassword;
        SetGenres(APIManager.currentUser?.selectedGenres ?? []);
    }

    public void SetGenres(GenreContainerData[] genres)
    {
        genreGroup.DestroyChildren();
        genreGroup.With(genres.Select(entry => entry.genre).OfType<GenreData>().Take(GenreSlots).Select(Chip));
    }

    public void HowToPlayPressed() => WebSite.Open(WebSite.HowToPlay);

    public void TermsPressed() => WebSite.Open(WebSite.Terms);

    public void PrivacyPressed() => WebSite.Open(WebSite.Privacy);

    public void AboutPressed() => UIManager.ShowDocumentation(ABOUT, "About", "Close");

    public void MarketplacePolicyPressed() => UIManager.ShowDocumentation(MARKETPLACE_POLICY, "", "Close");

    public void ContactUsPressed()
    {
        var address = GameConfig.Current.SupportAddress;
        if (!Devices.Current.Addresses.Open("mailto:" + address))
            UIManager.OpenNativeOneButtonPopup("Contact Us", $"No mail program could be started. You can write to us at {address}.");
    }

    public void UpdatePasswordPressed()
    {
        UIManager.ShowScreen(UIManager.Screens.LOGIN, exclusive: true);
        EmailAccountUI.ShowUpdatePassword();
    }

    public void ChangeLabelNamePressed()
    {
        UIManager.ShowScreen(UIManager.Screens.LOGIN, exclusive: true);
        LoginUI.ShowLabelNameScreen();
        LoginUI.instance.labelNameScreen.SetupForEdit(true);
        LoginUI.instance.labelNameScreen.SetupBackButton(true);
    }

    public void EditGenresPressed() => UIManager.ShowPopup(UIManager.Popups.GENRE, exclusive: true);

    public void LogoutPressed()
    {
        if (forLeague)
            ConfirmLeaving();
        else
            AuthController.Logout();
    }

    public void SwitchServerPressed()
    {
        if (APIManager.instance.appStatus is var server and (APP_STATUS.PRODUCTION or APP_STATUS.REVIEW))
            Saved.Server.Save(server == APP_STATUS.PRODUCTION ? GameManager.REVIEW_KEY : GameManager.PRODUCTION_KEY);
        AuthController.Logout();
    }
}
