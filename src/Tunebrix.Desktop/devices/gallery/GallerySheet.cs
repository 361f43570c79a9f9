/*
 * The sheet opens first, then the system's dialog if it is wanted, so a dropped file can answer
 * while the dialog is up. DesktopGallery.Drop and the dialog both end in Answer, which passes the
 * path on through Close; Cancel closes without calling picked.
 */
namespace Tunebrix.Desktop;

/// <summary>Waits in the window for a picture file to be chosen or dropped.</summary>
public sealed class GallerySheet(string title, Action<string> picked) : Layer
{
    const string DropOnly = "Drop a picture file on this window.";
    const string DialogOrDrop = "Choose a picture in the file dialog, or drop one on this window.";

    readonly Text note = Kit.Note(DropOnly).Centered();

    public void Show(bool useFileDialog)
    {
        Open();
        if (!useFileDialog)
            return;
        note.Value = DialogOrDrop;
        var scene = Scene;
        PictureFileDialog.Show(title, (shown, path) => scene.Post(() => DialogEnded(shown, path)));
    }

    public void Answer(string path) => Close(() => picked(path));

    public override void Cancel() => Close();

    protected override Node Build() =>
        Kit.Sheet(
            Kit.Title(title),
            Kit.Column(12, Kit.Emblem(Glyph.ImagePlus), note).Outlined(Theme.Line, 2).Rounded(Theme.CardRadius).Pad(24),
            Kit.SecondaryButton("Cancel").OnPress(Cancel, "CancelPick"));

    void DialogEnded(bool shown, string? path)
    {
        // Without a dialog the sheet stays open for a drop. A dialog that ended with no file
        // cancels the pick.
        if (!shown)
            note.Value = DropOnly;
        else if (path is null)
            Cancel();
        else
            Answer(path);
    }
}
