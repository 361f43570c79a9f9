/*
 * Mounts the two share popups and gives the rest of the game static ways to open them. The share
 * sheet is first filled by its Show and then registered as an active screen.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Popups.SHARE)] public readonly ShareUI sharePopup = new();
    [Mount(Popups.SONG_SHARE)] public readonly SongSharePopup songSharePopup = new();

    /// <inheritdoc cref="ShareUI.Show(SongDetailsData, Texture?)"/>
    public static void ShowSharePopup(SongDetailsData d, Texture? t)
    {
        instance.sharePopup.Show(d, t);
        AddActiveScreen(instance.sharePopup, false);
    }

    public static void ShowSharePopup(ContestDetailsData d, Texture? t)
    {
        instance.sharePopup.Show(d, t);
        AddActiveScreen(instance.sharePopup, false);
    }

    /// <summary>
    /// The contest and the draft may be null; they are passed on for the preview.
    /// </summary>
    public static void ShowSongShare(SongDetailsData s, ContestDetailsData? cd, DraftData? dd) => instance.songSharePopup.Show(s, cd, dd);
}
