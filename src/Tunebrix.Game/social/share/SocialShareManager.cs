namespace Tunebrix.Game;

/// <summary>Makes the card and the link for a song or a contest, and hands them to the share sheet or the story composer.</summary>
public sealed class SocialShareManager(ISharing sharing) : Component
{
    public const string NOT_SAVED = "The picture could not be saved, so nothing was shared. Please try again.";
    const string TYPE_SONG = "song/";
    const string TYPE_CONTEST = "contest/";
    const string SHARE_DIRECTORY = "social";
    const string SHARE_FILENAME = "share.png";
    const string STICKER_FILENAME = "sticker.png";
    const string USER_PIC = "userpic.png";

    /// <summary>Numbers the shares: there is one card file, and it belongs to the last.</summary>
    int latestShare;

    public static SocialShareManager instance => Scene.Current.Get<SocialShareManager>();

    static string SHARE_URL_PREFIX => GameConfig.Current.WebPage("/share/");

    public static string GetSocialDirectory() => $"{Devices.Current.DataFolder}/{SHARE_DIRECTORY}/";

    public static string GetSongShareURL(SongDetailsData d) => SHARE_URL_PREFIX + TYPE_SONG + Uri.EscapeDataString(d.trackId ?? "");

    public static string GetContestShareURL(ContestDetailsData d) => SHARE_URL_PREFIX + TYPE_CONTEST + d.id;

    public static string GetContestShareURL(ContestData d) => SHARE_URL_PREFIX + TYPE_CONTEST + d.contest?.id;

    /// <summary>The song's link follows the message.</summary>
    public static void ShareGeneral(SongDetailsData d, Texture? t, string message) =>
        instance.ShareOnSheet(ShareCapture.Capture(d, t, square: true), message + GetSongShareURL(d));

    public static void ShareGeneral(ContestDetailsData d, Texture? t, string message) =>
        instance.ShareOnSheet(ShareCapture.Capture(d, t, square: true), message);

    public static void ShareInstagramStory(SongDetailsData d, Texture? t) =>
        instance.ShareAsStory(ShareCapture.Capture(d, t, square: false), GetSongShareURL(d));

    public static void ShareInstagramStory(ContestDetailsData d, Texture? t) =>
        instance.ShareAsStory(ShareCapture.Capture(d, t, square: false), GetContestShareURL(d));

    public static void SaveCachedProfilePic(Texture? pic)
    {
        if (pic is { IsDisposed: false })
            Write(USER_PIC, pic.EncodePng());
    }

    public static Texture? LoadCachedProfilePic() =>
        File.Exists(PathOf(USER_PIC)) ? Texture.Decode(File.ReadAllBytes(PathOf(USER_PIC))) : null;

    static string PathOf(string filename) => GetSocialDirectory() + filename;

    static bool Write(string filename, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(GetSocialDirectory());
            File.WriteAllBytes(PathOf(filename), png);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save {filename}: {error.Message}");
            return false;
        }
    }

    static void WriteStickerOnce()
    {
        if (File.Exists(PathOf(STICKER_FILENAME)))
            return;

        using var sticker = ShareCapture.Sticker();
        Write(STICKER_FILENAME, sticker.EncodePng());
    }

    void ShareOnSheet(Texture card, string message) => Save(card, () => sharing.Share(message, PathOf(SHARE_FILENAME)));

    void ShareAsStory(Texture card, string attachmentURL) => Save(card, () =>
    {
        Log.Info("Image saved to device");
        WriteStickerOnce();
        sharing.ShareStory(PathOf(SHARE_FILENAME), PathOf(STICKER_FILENAME), attachmentURL);
    });

    void Save(Texture card, Action saved)
    {
        var share = ++latestShare;
        Scene.Run(() => ShareCapture.EncodeOpaque(card), png =>
        {
            card.Dispose();
            if (share != latestShare)
                return;

            if (png is not null && Write(SHARE_FILENAME, png))
                saved();
            else
                UIManager.OpenNativeOneButtonPopup("Error", NOT_SAVED);
        });
    }
}
