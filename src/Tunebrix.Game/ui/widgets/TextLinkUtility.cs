namespace Tunebrix.Game;

/// <summary>Makes the links in a tagged text open in the in-app browser; a link's id is its address.</summary>
public static class TextLinkUtility
{
    public static T WithWebLinks<T>(this T text) where T : Text => text.OnLink(address =>
    {
        Log.Info("Opening text URL: " + address);
        GameManager.OpenURL(address);
    });
}
