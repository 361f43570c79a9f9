namespace Tunebrix.Desktop;

/// <summary>A computer has no share sheet, so the player gets the picture and the text to take wherever they like.</summary>
/// <param name="pictureFolder">Where a picture is saved when there is no file dialog to ask.</param>
/// <param name="useFileDialog">Whether to try the system's dialog.</param>
public sealed class DesktopSharing(string pictureFolder, bool useFileDialog) : ISharing
{
    public void Share(string text, string? picturePath = null) => Show("Ready to Share", text, picturePath, null);

    public void ShareStory(string backgroundPath, string stickerPath, string attachmentUrl) =>
        Show("Your Story", attachmentUrl, backgroundPath, stickerPath);

    static byte[]? Read(string? path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    void Show(string title, string text, string? picturePath, string? stickerPath)
    {
        Layer.Opened<ShareSheet>()?.Cancel();
        new ShareSheet(title, text, Read(picturePath), Read(stickerPath), pictureFolder, useFileDialog).Show();
    }
}
