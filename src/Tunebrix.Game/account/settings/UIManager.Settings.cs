namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Popups.SETTINGS)] public readonly SettingsUI settingsPopup = new();
    [Mount(Popups.DOCUMENTATION)] public readonly DocumentationUI documentation = new();
    [Mount(Popups.PRIVACY_POLICY)] public readonly PrivacyPolicyPopup privacyPolicyPopup = new();

    /// <inheritdoc cref="SettingsUI.Setup"/>
    public static void ShowSettings(UserLeagueData? league, bool isAdmin, int id)
    {
        instance.settingsPopup.Setup(league, isAdmin, id);
        ShowPopup(Popups.SETTINGS, exclusive: false);
    }

    public static void ShowDocumentation(string filename, string titleText, string buttonText) =>
        QueuePopup(Popups.DOCUMENTATION, exclusive: false, () => instance.documentation.Setup(filename, titleText, buttonText));

    public static void ShowDocumentationWithText(string text, string titleText, string buttonText)
    {
        instance.documentation.SetupWithText(text, titleText, buttonText);
        ShowPopup(Popups.DOCUMENTATION, exclusive: false);
    }
}
