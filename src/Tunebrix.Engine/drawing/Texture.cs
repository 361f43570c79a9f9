namespace Tunebrix.Engine;

/// <summary>A picture in memory. Decoding, drawing and encoding one are safe on any thread.</summary>
public sealed class Texture(SKImage image) : IDisposable
{
    /// <summary>Larger pictures are shrunk to this many pixels as they are read.</summary>
    public const int LongestSide = 2048;

    /// <summary>A file that claims more pixels than this is refused before any memory is taken for it.</summary>
    const long MostPixels = 64_000_000;

    /// <summary>The pixels that are at hand when <see cref="Image"/> is still its file.</summary>
    Texture? reduced;

    /// <summary>For making a picture smaller without losing its detail to noise.</summary>
    public static SKSamplingOptions Resampling => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public SKImage Image => image;
    public int Width { get; } = image.Width;
    public int Height { get; } = image.Height;
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Reads a picture file, upright and no larger than <paramref name="longestSide"/>; null when it is corrupt or enormous.
    /// </summary>
    public static Texture? Decode(byte[] file, int longestSide = LongestSide)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is 0 or > MostPixels)
            return null;
        using var encoded = SKImage.FromEncodedData(data);
        if (encoded?.ToRasterImage(ensurePixelData: true) is not { } pixels)
            return null;
        var whole = new Texture(pixels);
        var scale = longestSide / (float)Math.Max(whole.Width, whole.Height);
        if (scale >= 1)
            return whole;
        using (whole)
            return whole.Resized((int)MathF.Round(whole.Width * scale), (int)MathF.Round(whole.Height * scale));
    }

    /// <summary>
    /// Reads a picture that will mostly be shown small. Only its file and a reduced copy stay in memory, the copy with at least
    /// <paramref name="shortestSide"/> pixels each way; Skia decodes the file again for whoever needs more.
    /// </summary>
    public static Texture? DecodeReduced(byte[] file, int shortestSide)
    {
        if (Decode(file) is not { } whole)
            return null;
        var shrink = 1 << int.Log2(Math.Min(whole.Width, whole.Height) / Math.Max(shortestSide, 1));
        if (shrink == 1 || Math.Max(whole.Width, whole.Height) == LongestSide)
            return whole.Prepared();
        using (whole)
        {
            var copy = whole.Resized(whole.Width / shrink, whole.Height / shrink);
            return new Texture(SKImage.FromEncodedData(file)) { reduced = copy.Prepared() };
        }
    }

    /// <summary>Paints a new picture, which starts out transparent.</summary>
    public static Texture Render(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, width), Math.Max(1, height)));
        paint(surface.Canvas);
        return new Texture(surface.Snapshot());
    }

    public Texture Resized(int width, int height) =>
        Render(width, height, canvas => canvas.DrawImage(image, canvas.DeviceClipBounds, Resampling));

    public byte[] EncodePng()
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Leaves the freeing of the pixels to another thread; a few big pictures take milliseconds.</summary>
    public void DisposeInBackground()
    {
        IsDisposed = true;
        Task.Run(Dispose);
    }

    public void Dispose()
    {
        IsDisposed = true;
        image.Dispose();
        reduced?.Dispose();
    }

    /// <summary>The cheapest image that is sharp at a width of so many pixels.</summary>
    internal SKImage ImageFor(float width) => reduced?.Width >= width ? reduced.Image : image;

    /// <summary>Has Skia make the smaller levels now, on this thread, rather than in the frame that first shrinks the picture.</summary>
    Texture Prepared()
    {
        Resized(1, 1).Dispose();
        return this;
    }
}
