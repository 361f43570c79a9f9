namespace Tunebrix.Game;

/// <summary>
/// Brings pictures to <see cref="DownloadImage"/> elements from memory, from disk or from the web. Elements that show the same
/// address and date share one texture, which is freed when the last of them lets go.
/// </summary>
public sealed class ImageCache(ImageDiskCache disk) : Component
{
    // A picture is scaled when it is first drawn, so a burst of arrivals is spread over frames.
    const int IMAGES_PER_BATCH = 5;
    const float DELAY_BETWEEN_SAVE = 2;

    /// <summary>In units. The pictures of rows and tiles are at most this big, and are shown without being decoded again.</summary>
    const float LARGEST_TILE = 176;

    readonly Dictionary<(string Url, string Date), LocalCacheImage> localCache = [];
    readonly Queue<DownloadImageEvent> downloadQueue = [];
    Routine? saveHashKeysRoutine;

    public static ImageCache instance => Scene.Current.Get<ImageCache>();

    /// <summary>How many textures are in memory.</summary>
    public int activeTextures => localCache.Values.Count(image => image.texture is not null);

    /// <summary>Checks and trims the pictures on disk, once at the start.</summary>
    public static void Setup() => instance.SetUpDisk();

    /// <summary>Counts one more holder of a picture, whether or not it has arrived.</summary>
    internal LocalCacheImage SaveToActiveCache(string url, string date)
    {
        var image = localCache.GetValueOrDefault((url, date)) ?? (localCache[(url, date)] = new LocalCacheImage(this, url, date));
        image.referenceCount++;
        return image;
    }

    /// <summary>Counts one more holder of a texture; null when it is not the cache's.</summary>
    internal LocalCacheImage? Share(Texture texture) =>
        localCache.Values.FirstOrDefault(image => image.texture == texture) is { } known ? SaveToActiveCache(known.url, known.date) : null;

    internal void LoadRemote(LocalCacheImage image, DownloadImage targetImage)
    {
        if (!image.waiting.Contains(targetImage))
            image.waiting.Add(targetImage);
        if (image.loading)
            return;
        image.loading = true;
        if (disk.Read(image.url, image.date) is { } stored)
            Scene.Run(Decode(stored), read => FinishReading(image, read.Texture));
        else
            Download(image);
    }

    // A picture on its way stays listed until it arrives, so that a new holder joins that load and starts no second one.
    internal void DropIfUnheld(LocalCacheImage image)
    {
        if (image.referenceCount > 0 || image.loading)
            return;
        image.texture?.DisposeInBackground();
        localCache.Remove((image.url, image.date));
    }

    protected override void Update()
    {
        for (var count = 0; count < IMAGES_PER_BATCH && downloadQueue.TryDequeue(out var arrival); count++)
            Stage.Guard(arrival.Show);
    }

    protected override void OnDestroy()
    {
        if (saveHashKeysRoutine is not null)
            disk.SaveIndex();
    }

    static async Task<Decoded> Decode(Task<byte[]?> source)
    {
        var (shortestSide, decoder) = ((int)(LARGEST_TILE * Stage.PixelScale), Stage.Decoder);
        var file = await source.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        return new Decoded(file, file is null ? null : await decoder.Run(() => Texture.DecodeReduced(file, shortestSide)));
    }

    void SetUpDisk() => Scene.Run(disk.Setup(), _ => { });

    void FinishReading(LocalCacheImage image, Texture? texture)
    {
        if (texture is null)
            Download(image);
        else
            Finish(image, texture);
    }

    void Download(LocalCacheImage image) => Scene.Run(Decode(Http.Download(image.url)), fetched =>
    {
        if (fetched is { File: { } file, Texture: not null })
            Scene.Run(disk.Write(image.url, image.date, file), _ => { });
        else if (fetched.File is not null)
            Log.Warning($"{image.url} is not a picture.");
        Finish(image, fetched.Texture);
    });

    void Finish(LocalCacheImage image, Texture? texture)
    {
        (image.texture, image.loading) = (texture, false);
        if (texture is not null)
        {
            image.waiting.ForEach(element => downloadQueue.Enqueue(new(element, image)));

            // Saving waits for the disk, so it is put off until pictures stop coming and the list is at rest.
            saveHashKeysRoutine?.Stop();
            saveHashKeysRoutine = After(DELAY_BETWEEN_SAVE, SaveIndex);
        }
        image.waiting.Clear();
        DropIfUnheld(image);
    }

    void SaveIndex()
    {
        saveHashKeysRoutine = null;
        disk.SaveIndex();
    }

    /// <summary>A picture that has arrived, waiting for its turn to be shown in an element.</summary>
    sealed record DownloadImageEvent(DownloadImage Element, LocalCacheImage Image)
    {
        public void Show() => Element.CompleteLoad(Image, fadeIn: true);
    }

    /// <summary>A picture file and its texture. It is disposed when it arrives for a scene that has gone.</summary>
    sealed record Decoded(byte[]? File, Texture? Texture) : IDisposable
    {
        public void Dispose() => Texture?.Dispose();
    }
}
