namespace Tunebrix.Desktop;

/// <summary>Asks for a picture with the system's file dialog, where there is one, and takes a file dropped on the window as well.</summary>
public sealed class DesktopGallery(bool useFileDialog) : IPhotoGallery
{
    /// <summary>Answers the open pick, if there is one.</summary>
    public static void Drop(string path) => Layer.Opened<GallerySheet>()?.Answer(path);

    public bool Pick(string title, Action<string> picked)
    {
        Layer.Opened<GallerySheet>()?.Cancel();
        new GallerySheet(title, picked).Show(useFileDialog);
        return true;
    }
}
