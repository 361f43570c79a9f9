using SkiaSharp;

namespace Tunebrix.LocalBackend;

/// <summary>One of the three sizes in which every picture is served.</summary>
sealed record PictureSize(string FileName, int LongestSide)
{
    public const string ContentType = "image/jpeg";
    const int Quality = 92;

    public static readonly PictureSize Full = new("full.jpg", 1200);
    public static readonly PictureSize Reduced = new("reduced.jpg", 600);
    public static readonly PictureSize Thumbnail = new("thumbnail.jpg", 256);
    public static readonly PictureSize[] All = [Full, Reduced, Thumbnail];

    public static PictureSize? Find(string fileName) => All.FirstOrDefault(size => size.FileName == fileName);

    /// <summary>Encodes what <paramref name="draw"/> draws at the given width and height, shrunk to fit this size.</summary>
    public byte[] Encode(int width, int height, Action<SKCanvas> draw)
    {
        var scale = Math.Min(1, (float)LongestSide / Math.Max(width, height));
        using var bitmap = new SKBitmap(Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        canvas.Scale((float)bitmap.Width / width, (float)bitmap.Height / height);
        draw(canvas);

        using var pixels = bitmap.PeekPixels();
        // Halved colour resolution would fray the hard edges between saturated colours.
        var options = new SKJpegEncoderOptions(Quality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore);
        using var data = pixels.Encode(options);
        return data?.ToArray() ?? throw new InvalidOperationException("The picture could not be encoded.");
    }
}
