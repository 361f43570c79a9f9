namespace Tunebrix.Game;

/// <summary>The pages of the game's web site that its screens link to.</summary>
public static class WebSite
{
    public const string HowToPlay = "/how-to-play/";
    public const string Terms = "/tou/";
    public const string Privacy = "/privacy/";

    /// <summary>Opens a page in the in-app browser.</summary>
    public static void Open(string path) => GameManager.OpenURL(GameConfig.Current.WebPage(path));
}
