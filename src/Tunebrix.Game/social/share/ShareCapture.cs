namespace Tunebrix.Game;

/// <summary>Draws the cards that are shared, a square for the share sheet or a tall one for a story, and saves them.</summary>
public sealed partial class ShareCapture
{
    public const int IMAGE_WIDTH = 1080;
    public const int IMAGE_HEIGHT = 1920;
    public const string NotSaved = "The picture could not be saved, so nothing was shared. Please try again.";

    /// <summary>The captures share one file, and it belongs to the last.</summary>
    readonly Visit capture = new();

    /// <summary>The card is in its file.</summary>
    public delegate void CaptureCallbackDelegate();

    /// <summary><paramref name="filePath"/> lies below the data folder. A failure is reported in place of the callback.</summary>
    public void CaptureAndSave(SongDetailsData data, Texture? albumArt, string filePath, bool square, CaptureCallbackDelegate c) =>
        Save(Card(data, albumArt, square), filePath, c);

    /// <inheritdoc cref="CaptureAndSave(SongDetailsData, Texture?, string, bool, CaptureCallbackDelegate)"/>
    public void CaptureAndSave(ContestDetailsData data, Texture? albumArt, string filePath, bool square, CaptureCallbackDelegate c) =>
        Save(Card(data, albumArt, square), filePath, c);

    /// <summary>A PNG file without an alpha channel. It takes a while, and may run on any thread.</summary>
    static byte[]? EncodeOpaque(Texture card)
    {
        using var pixels = card.Image.PeekPixels();
        using var opaque = pixels.WithAlphaType(SKAlphaType.Opaque);
        using var png = opaque.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return png?.ToArray();
    }

    void Save(Texture card, string filePath, CaptureCallbackDelegate callback)
    {
        capture.End();
        var isLatest = capture.Watch();
        Scene.Current.Run(() => EncodeOpaque(card), png =>
        {
            card.Dispose();
            if (!isLatest())
                return;

            if (png is not null && TextureUtility.SaveToPersistentData(filePath, png, makeFolder: true))
                callback();
            else
                UIManager.OpenNativeOneButtonPopup("Error", NotSaved);
        });
    }
}
