namespace Tunebrix.Game;

/// <summary>Lets the player choose one of their own pictures.</summary>
public interface IPhotoGallery
{
    /// <summary>
    /// Asks for a picture, in place of any pick that is still open. <paramref name="picked"/> gets its path on the main thread, and
    /// is not called when the player cancels. False when access to the gallery is denied.
    /// </summary>
    bool Pick(string title, Action<string> picked);
}
