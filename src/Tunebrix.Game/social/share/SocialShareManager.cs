/*
 * Takes a share from the request to the platform's dialog. The static methods have ShareCapture
 * draw a card and save it, and the callback then passes the file's path and the link to ISharing.
 * All cards go to the same file, so a newer request replaces an older one, whose callback does not
 * run. The same folder keeps the story sticker and the player's cached profile picture.
 */
namespace Tunebrix.Game;

/// <summary>Makes the card and the link for a song or a contest, and hands them to the share sheet or the story composer.</summary>
public sealed class SocialShareManager(ISharing sharing) : Component
{
    const string TYPE_SONG = "song/";
    const string TYPE_CONTEST = "contest/";
    const string SHARE_DIRECTORY = "social";
    const string SHARE_FILENAME = "share.png";
    const string STICKER_FILENAME = "sticker.png";
    const string USER_PIC = "userpic.png";
    /// <summary>
    /// Relative to the data folder, as saving expects it, while PathOf gives the full path that
    /// reading and sharing need.
    /// </summary>
    const string CardFile = SHARE_DIRECTORY + "/" + SHARE_FILENAME;

    readonly ShareCapture capture = new();

    public static SocialShareManager instance => Scene.Current.Get<SocialShareManager>();

    static string SHARE_URL_PREFIX => GameConfig.Current.WebPage("/share/");

    public static string GetSocialDirectory() => $"{Devices.Current.DataFolder}/{SHARE_DIRECTORY}/";

    /// <summary>
    /// Escaping keeps the track id a single segment of the path: "a b/c" becomes "a%20b%2Fc". A
    /// missing id leaves the link ending in "song/".
    /// </summary>
    public static string GetSongShareURL(SongDetailsData d) => SHARE_URL_PREFIX + TYPE_SONG + Uri.EscapeDataString(d.trackId ?? "");

    public static string GetContestShareURL(ContestDetailsData d) => SHARE_URL_PREFIX + TYPE_CONTEST + d.id;

    public static string GetContestShareURL(ContestData d) => SHARE_URL_PREFIX + TYPE_CONTEST + d.contest?.id;

    /// <summary>The song's link follows the message.</summary>
    public static void ShareGeneral(SongDetailsData d, Texture? t, string message) =>
        instance.capture.CaptureAndSave(d, t, CardFile, square: true, () => instance.GeneralCaptureCallback(message + GetSongShareURL(d)));

    public static void ShareGeneral(ContestDetailsData d, Texture? t, string message) =>
        instance.capture.CaptureAndSave(d, t, CardFile, square: true, () => instance.GeneralCaptureCallback(message));

    public static void ShareInstagramStory(SongDetailsData d, Texture? t) =>
        instance.capture.CaptureAndSave(d, t, CardFile, square: false, () => instance.InstagramSongCaptureCallback(d));

    public static void ShareInstagramStory(ContestDetailsData d, Texture? t) =>
        instance.capture.CaptureAndSave(d, t, CardFile, square: false, () => instance.InstagramContestCaptureCallback(d));

    public static void SaveCachedProfilePic(Texture? pic)
    {
        // Without a usable picture the file saved earlier stays as it is.
        if (pic is { IsDisposed: false })
            Write(USER_PIC, pic);
    }

    /// <summary>
    /// Reads and decodes the file on each call, and gives null when no picture has been saved yet.
    /// </summary>
    public static Texture? LoadCachedProfilePic() =>
        File.Exists(PathOf(USER_PIC)) ? Texture.Decode(File.ReadAllBytes(PathOf(USER_PIC))) : null;

    static string PathOf(string filename) => GetSocialDirectory() + filename;

    static void Write(string filename, Texture picture) =>
        TextureUtility.SaveToPersistentData($"{SHARE_DIRECTORY}/{filename}", picture.EncodePng(), makeFolder: true);

    void GeneralCaptureCallback(string shareMessage) => sharing.Share(shareMessage, PathOf(SHARE_FILENAME));

    void InstagramSongCaptureCallback(SongDetailsData song)
    {
        Log.Info("Image saved to device");
        ShareStory(GetSongShareURL(song));
    }

    void InstagramContestCaptureCallback(ContestDetailsData contest) => ShareStory(GetContestShareURL(contest));

    void ShareStory(string attachmentURL)
    {
        // The sticker is the same for each story, so it is drawn once and then reused from disk. A
        // change to its drawing shows only where the file does not exist yet, or under a new file
        // name.
        if (!File.Exists(PathOf(STICKER_FILENAME)))
        {
            // Disposed of at the end of this block, after Write has encoded it.
            using var sticker = ShareCapture.Sticker();
            Write(STICKER_FILENAME, sticker);
        }

        sharing.ShareStory(PathOf(SHARE_FILENAME), PathOf(STICKER_FILENAME), attachmentURL);
    }
}
