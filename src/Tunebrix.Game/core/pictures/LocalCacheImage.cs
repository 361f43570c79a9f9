namespace Tunebrix.Game;

/// <summary>One version of a picture in memory, or on its way there, with the count of the elements that hold it.</summary>
sealed class LocalCacheImage(ImageCache cache, string url, string date)
{
    public readonly string url = url;
    public readonly string date = date;

    /// <summary>The elements to tell when it arrives.</summary>
    public readonly List<DownloadImage> waiting = [];

    public Texture? texture;
    public int referenceCount;
    public bool loading;

    public void UnloadFromActiveCache()
    {
        referenceCount--;
        cache.DropIfUnheld(this);
    }
}
