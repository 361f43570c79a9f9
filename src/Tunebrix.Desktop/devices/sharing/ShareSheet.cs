/*
 * DesktopSharing passes in the picture and sticker as file bytes, or null where there is no file.
 * The sheet decodes them into textures for the preview, but saves the picture's bytes as they
 * came, without the sticker. Copying and saving leave the sheet open and report on the button or
 * in the note.
 */
namespace Tunebrix.Desktop;

/// <summary>Stands in the window for a phone's share sheet or story composer.</summary>
sealed class ShareSheet(string title, string text, byte[]? png, byte[]? stickerPng, string pictureFolder, bool useFileDialog) : Layer
{
    const float PreviewSide = 280;
    const float TallestPreview = 400;

    readonly Texture? picture = png is null ? null : Texture.Decode(png);
    readonly Texture? sticker = stickerPng is null ? null : Texture.Decode(stickerPng);
    readonly Text note = Kit.Caption("Nothing is posted from here: paste it wherever you like.").Centered().Wrapped(4);
    readonly PillButton copyButton = Kit.SecondaryButton("Copy Text");

    public void Show() => Open();

    public override void Cancel() => Close();

    protected override Node Build() =>
        Kit.Sheet(
            Kit.TitleBesideClose(title),
            picture is null ? null : Preview(picture),
            Kit.Column(0, Kit.Note(text).Centered().Wrapped(5)).Background(Theme.Page).Rounded(Theme.RowRadius).Pad(12),
            note,
            Kit.Row(
                8,
                copyButton.OnPress(CopyTextPressed).Grow(),
                picture is null ? null : Kit.PrimaryButton("Save Picture").OnPress(SavePicturePressed).Grow()),
            Kit.CloseButton().OnPress(Cancel, "CloseShare"));

    /// <summary>
    /// The sheet owns both textures. The sticker is decoded even when there is no picture to show
    /// it on, so each is released on its own.
    /// </summary>
    protected override void OnDestroy()
    {
        picture?.Dispose();
        sticker?.Dispose();
    }

    Picture Preview(Texture shown)
    {
        // The smaller ratio keeps the picture's shape within both limits: 1080 by 1920 gives
        // min(0.259, 0.208), so about 225 by 400. A small picture is enlarged: 140 by 100 becomes
        // 280 by 200.
        var scale = Math.Min(PreviewSide / shown.Width, TallestPreview / shown.Height);
        var badge = sticker is null ? null : new Picture { Texture = sticker, Contain = true, Rotation = -8 };
        return new Picture { Texture = shown }.Rounded(Theme.CardRadius).Size(shown.Width * scale, shown.Height * scale)
            .With(badge?.Size(84, 28).Pin(Anchor.TopRight, 8, 16));
    }

    void CopyTextPressed()
    {
        Stage.Host.Clipboard = text;
        copyButton.Caption = "Copied";
    }

    void SavePicturePressed()
    {
        var (scene, name) = (Scene, $"tunebrix-{Stage.Clock.GetLocalNow():yyyyMMdd-HHmmss}.png");
        var unasked = Path.Combine(pictureFolder, name);
        // If no dialog could be shown, the picture goes to the picture folder unasked. If the
        // player dismissed the dialog, path is null and SaveAs does nothing.
        if (useFileDialog)
            PictureFileDialog.ShowSave(name, (shown, path) => scene.Post(() => SaveAs(shown ? path : unasked)));
        else
            SaveAs(unasked);
    }

    void SaveAs(string? path)
    {
        if (path is null || png is null)
            return;

        try
        {
            // The picture folder may not exist yet, and WriteAllBytes does not create it.
            new FileInfo(path).Directory?.Create();
            File.WriteAllBytes(path, png);
            (note.Value, note.Color) = ($"Saved as {path}", Theme.Rise);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            (note.Value, note.Color) = ($"The picture could not be saved. {error.Message}", Theme.Fall);
        }
    }
}
