namespace Tunebrix.Game;

/// <summary>
/// Shows a picture from the web, cut to its own shape: <c>cover = Kit.Cover(48)</c>, then
/// <c>cover.Load(song.image)</c>. A placeholder shows until the picture fades in; only the address asked for last is ever shown.
/// </summary>
public sealed class DownloadImage : Picture
{
    const float FadeSeconds = 0.2f;
    const float RecordRadius = 0.26f;
    const float LargestRecordRadius = 32;

    static readonly Color Groove = Theme.Accent.WithAlpha(0.14f);

    LocalCacheImage? held;
    ImageDownloadCallback? callback;
    Tween? fade;
    string? date;

    public DownloadImage() => Color = Theme.AccentWash;

    /// <summary>The element shows its picture.</summary>
    public delegate void ImageDownloadCallback(DownloadImage image);

    public enum DownloadStatus
    {
        UNINITIALIZED,
        DOWNLOADING,
        COMPLETE,
    }

    public DownloadStatus Status { get; private set; }

    /// <summary>The address asked for last.</summary>
    public string? ImageURL { get; private set; }

    /// <summary>
    /// The picture on show. Setting one ends any load; a texture taken from another <see cref="DownloadImage"/> is held for as long
    /// as it shows here, and any other stays its maker's.
    /// </summary>
    public override Texture? Texture
    {
        get => base.Texture;
        set
        {
            var shared = value is null ? null : Scene.Find<ImageCache>()?.Share(value);
            Release();
            (held, ImageURL, date, callback) = (shared, null, null, null);
            Show(value, fadeIn: false);
            if (value is not null)
                Status = DownloadStatus.COMPLETE;
        }
    }

    public bool GetDownloadComplete() => Status == DownloadStatus.COMPLETE;

    /// <summary>Loads a record's picture at the size for cards and headers.</summary>
    public void Load(Images? img, ImageDownloadCallback? loaded = null)
    {
        if (img is null)
            Log.Info("Attempted to download empty image.");
        else
            Load(img.CardUrl, img.updated, loaded);
    }

    /// <summary>Loads a record's picture at the size for rows.</summary>
    public void LoadThumbnail(Images? img, ImageDownloadCallback? loaded = null) => LoadThumbnail(img, img?.updated, loaded);

    public void LoadThumbnail(Images? img, string? date, ImageDownloadCallback? loaded = null)
    {
        if (img is not null)
            Load(string.IsNullOrEmpty(img.thumbnailUrl) ? img.url : img.thumbnailUrl, date, loaded);
    }

    /// <summary>
    /// Loads an address, now or when the node is next active. <paramref name="date"/> tells when the picture behind it last changed;
    /// <paramref name="loaded"/> is called once it shows, and not after a failure.
    /// </summary>
    public void Load(string? url, string? date = null, ImageDownloadCallback? loaded = null)
    {
        callback = loaded;
        url = url is not null && url.StartsWith("http:", StringComparison.Ordinal) ? url.Insert("http".Length, "s") : url;
        if (url != ImageURL || date != this.date || url is null)
        {
            Release();
            (ImageURL, this.date, Status) = (url, date, DownloadStatus.DOWNLOADING);
        }
        if (GetDownloadComplete())
            callback?.Invoke(this);
        else if (ActiveInScene)
            BeginLoad();
    }

    /// <summary>Goes back to the placeholder and drops a load under way. A picture that was set as a texture stays.</summary>
    public void Unload()
    {
        if (ImageURL is null)
            return;
        Release();
        Show(null, fadeIn: false);
        (ImageURL, date, callback, Status) = (null, null, null, DownloadStatus.UNINITIALIZED);
    }

    /// <summary>Takes a picture that has arrived, if it is still the one asked for.</summary>
    internal void CompleteLoad(LocalCacheImage image, bool fadeIn)
    {
        if (image != held || Status != DownloadStatus.DOWNLOADING)
            return;
        Show(image.texture, fadeIn && Texture is null);
        Status = DownloadStatus.COMPLETE;
        callback?.Invoke(this);
    }

    protected override void OnEnable()
    {
        if (Status == DownloadStatus.DOWNLOADING)
            BeginLoad();
    }

    protected override void OnDestroy()
    {
        Release();
        base.OnDestroy();
    }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        base.Paint(painter, bounds);
        if (Texture is not null || Color != Theme.AccentWash)
            return;
        var radius = Math.Min(Math.Min(bounds.Width, bounds.Height) * RecordRadius, LargestRecordRadius);
        painter.Canvas.DrawCircle(bounds.MidX, bounds.MidY, radius * 0.7f, painter.Stroke(Groove, radius * 0.6f));
        painter.Canvas.DrawCircle(bounds.MidX, bounds.MidY, radius * 0.14f, painter.Fill(Groove));
    }

    void BeginLoad()
    {
        if (string.IsNullOrEmpty(ImageURL))
            return;
        held ??= ImageCache.instance.SaveToActiveCache(ImageURL, date ?? "");
        if (held.texture is not null)
            CompleteLoad(held, fadeIn: false);
        else
            ImageCache.instance.LoadRemote(held, this);
    }

    void Show(Texture? texture, bool fadeIn)
    {
        fade?.Kill();
        base.Texture = texture;
        TextureAlpha = fadeIn ? 0 : 1;
        fade = fadeIn ? this.Animate(FadeSeconds, alpha => TextureAlpha = alpha) : null;
    }

    void Release()
    {
        if (held is null)
            return;
        if (held.texture == Texture)
            Show(null, fadeIn: false);
        held.UnloadFromActiveCache();
        held = null;
    }
}
