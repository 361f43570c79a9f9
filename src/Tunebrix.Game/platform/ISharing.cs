namespace Tunebrix.Game;

/// <summary>Passes something on to other apps. What the player then does with it is not reported.</summary>
public interface ISharing
{
    /// <summary>Opens the device's share sheet with a text and perhaps a picture file.</summary>
    void Share(string text, string? picturePath = null);

    /// <summary>Opens the story composer with two picture files and a link.</summary>
    void ShareStory(string backgroundPath, string stickerPath, string attachmentUrl);
}
