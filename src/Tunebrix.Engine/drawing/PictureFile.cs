namespace Tunebrix.Engine;

/// <summary>
/// Reads a picture file of any size into one that fits a box, upright, without holding it at its full size: JPEG and WebP
/// decode straight to a fraction of their size, and PNG a band of rows at a time, each band averaged down as it comes. A file
/// that is damaged or cut short is refused rather than shown in part.
/// </summary>
public static class PictureFile
{
    /// <summary>At most this many pixels are decoded at once: 64 MB.</summary>
    const long BandPixels = 16_000_000;

    /// <summary>
    /// The most pixels of a picture that is decoded whole: a JPEG in more than one scan (progressive, or one scan for each
    /// component), whose decoder keeps all of its coefficients (3 to 6 bytes a pixel); an interlaced PNG; and the formats
    /// that cannot be decoded smaller or in bands.
    /// </summary>
    public const long MostWholePixels = 64_000_000;

    /// <summary>What reading a file gave: its picture, or none; when it was refused for its size, the most pixels allowed.</summary>
    public sealed record Result(Texture? Texture, long MostPixels = 0) : IDisposable
    {
        public void Dispose() => Texture?.Dispose();
    }

    /// <summary>
    /// Reads the file at <paramref name="path"/> no larger than <paramref name="longestSide"/>. One that claims more than
    /// <paramref name="mostPixels"/>, or more than <see cref="MostWholePixels"/> if it must be decoded whole, is refused
    /// before any of it is decoded.
    /// </summary>
    public static Result Read(string path, int longestSide, long mostPixels)
    {
        if (PictureSignature.Of(path) is not { } format)
            return new(null);
        // The size comes first, since going through the whole of an enormous file takes seconds.
        using var jpeg = format == SKEncodedImageFormat.Jpeg ? JpegCheck.Open(path) : null;
        if (format == SKEncodedImageFormat.Jpeg && jpeg is null)
            return new(null);
        using var codec = jpeg is { StrayAfterSoi: > 0 }
            ? SKCodec.Create(new MendedJpeg(path, jpeg.StrayAfterSoi, addEoi: false))
            : SKCodec.Create(path);
        if (codec is null || codec.EncodedFormat != format || (long)codec.Info.Width * codec.Info.Height is 0)
            return new(null);
        var pixels = (long)codec.Info.Width * codec.Info.Height;
        // The codec decodes all of an interlaced PNG for each band of it, so that one in many bands would take a long time.
        var interlaced = format == SKEncodedImageFormat.Png && IsInterlacedPng(path);
        var inParts = jpeg?.DecodedInRows ?? (format == SKEncodedImageFormat.Png && !interlaced || format == SKEncodedImageFormat.Webp);
        var limit = inParts ? mostPixels : Math.Min(mostPixels, MostWholePixels);
        if (pixels > limit)
            return new(null, limit);
        if (jpeg?.IsWhole() == false || format == SKEncodedImageFormat.Bmp && !BmpCheck.IsWhole(path))
            return new(null);
        using var ended = jpeg?.LacksEoi == true ? SKCodec.Create(new MendedJpeg(path, jpeg.StrayAfterSoi, addEoi: true)) : null;
        var shrunk = format == SKEncodedImageFormat.Png && pixels > BandPixels
            ? InBands(codec, longestSide)
            : Whole(ended ?? codec, DecodedSize(codec, longestSide));
        return new(shrunk is null ? null : Upright(shrunk, codec.EncodedOrigin, longestSide));
    }

    /// <summary>Whether the PNG file says in its header (IHDR) that its rows come in seven passes.</summary>
    static bool IsInterlacedPng(string path)
    {
        Span<byte> header = stackalloc byte[29];
        using var file = File.OpenRead(path);
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header[28] == 1;
    }

    /// <summary>The smallest size that the codec decodes to that still fills the box, where the picture is larger.</summary>
    static SKSizeI DecodedSize(SKCodec codec, int longestSide)
    {
        var longest = Math.Max(codec.Info.Width, codec.Info.Height);
        var scale = Math.Min(1, longestSide / (float)longest);
        var size = codec.GetScaledDimensions(scale);
        // The codec gives the nearest scale that it can, which may fall short.
        while (Math.Max(size.Width, size.Height) < Math.Min(longestSide, longest) && scale < 1)
            size = codec.GetScaledDimensions(scale = Math.Min(1, scale * 1.125f));
        return size;
    }

    static SKImage? Whole(SKCodec codec, SKSizeI size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Decodes bands of whole rows and averages each block of pixels into one, so that the result is between one and two
    /// times the box; the few columns and rows that do not fill a block are left out. A block is square but where the
    /// picture is thinner than it, so that a long strip keeps a row. The codec reads the file from its start for each band,
    /// so a picture of 12,000 × 12,000 pixels, in nine bands, takes some seconds.
    /// </summary>
    static SKImage? InBands(SKCodec codec, int longestSide)
    {
        var full = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var k = Math.Max(1, Math.Max(full.Width, full.Height) / longestSide);
        var (across, down) = (Math.Min(k, full.Width), Math.Min(k, full.Height));
        var (width, height) = (full.Width / across, full.Height / down);
        var bandRows = Math.Min(Math.Max(1, (int)(BandPixels / full.Width) / down) * down, height * down);
        using var band = new SKBitmap(full.WithSize(full.Width, bandRows));
        var shrunk = new byte[width * height * 4];
        var sums = new int[width * 4];
        var area = across * down;
        for (var top = 0; top < height * down; top += bandRows)
        {
            var rows = Math.Min(bandRows, height * down - top);
            var options = new SKCodecOptions(new SKRectI(0, top, full.Width, top + rows));
            if (codec.StartIncrementalDecode(full, band.GetPixels(), band.RowBytes, options) != SKCodecResult.Success
                || codec.IncrementalDecode() != SKCodecResult.Success)
                return null;
            var pixels = band.GetPixelSpan();
            for (var y = 0; y < rows; y += down)
            {
                Array.Clear(sums);
                for (var row = y; row < y + down; row++)
                    AddRow(pixels.Slice(row * band.RowBytes, width * across * 4), across, sums);
                var into = shrunk.AsSpan((top + y) / down * width * 4, width * 4);
                for (var i = 0; i < into.Length; i++)
                    into[i] = (byte)((sums[i] + area / 2) / area);
            }
        }
        return SKImage.FromPixelCopy(full.WithSize(width, height), shrunk);
    }

    /// <summary>Adds each run of <paramref name="k"/> pixels of a row to the sums of the pixel that they make.</summary>
    static void AddRow(ReadOnlySpan<byte> row, int k, int[] sums)
    {
        for (int x = 0, i = 0; x < sums.Length; x += 4)
        {
            for (var end = i + k * 4; i < end; i += 4)
            {
                sums[x] += row[i];
                sums[x + 1] += row[i + 1];
                sums[x + 2] += row[i + 2];
                sums[x + 3] += row[i + 3];
            }
        }
    }

    /// <summary>The picture turned as its file says that it was taken, and shrunk to fit the box; it takes over the image.</summary>
    static Texture Upright(SKImage image, SKEncodedOrigin origin, int longestSide)
    {
        var scale = Math.Min(1, longestSide / (float)Math.Max(image.Width, image.Height));
        // A strip keeps at least a pixel across.
        var (width, height) = (Math.Max(1, (int)MathF.Round(image.Width * scale)), Math.Max(1, (int)MathF.Round(image.Height * scale)));
        if (origin == SKEncodedOrigin.TopLeft && scale == 1)
            return new Texture(image);
        using var source = image;
        var sideways = origin >= SKEncodedOrigin.LeftTop; // the last four turn by a quarter
        return Texture.Render(sideways ? height : width, sideways ? width : height, canvas =>
        {
            canvas.SetMatrix(Turning(origin, width, height));
            canvas.DrawImage(source, SKRect.Create(width, height), Texture.Resampling);
        });
    }

    /// <summary>Takes a picture of <paramref name="width"/> × <paramref name="height"/> as stored to the way it is seen.</summary>
    static SKMatrix Turning(SKEncodedOrigin origin, float width, float height) => origin switch
    {
        SKEncodedOrigin.TopRight => new(-1, 0, width, 0, 1, 0, 0, 0, 1),
        SKEncodedOrigin.BottomRight => new(-1, 0, width, 0, -1, height, 0, 0, 1),
        SKEncodedOrigin.BottomLeft => new(1, 0, 0, 0, -1, height, 0, 0, 1),
        SKEncodedOrigin.LeftTop => new(0, 1, 0, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightTop => new(0, -1, height, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightBottom => new(0, -1, height, -1, 0, width, 0, 0, 1),
        SKEncodedOrigin.LeftBottom => new(0, 1, 0, -1, 0, width, 0, 0, 1),
        _ => SKMatrix.Identity,
    };
}
