namespace Tunebrix.Engine;

/// <summary>
/// The formats that a picked picture may have, told by the bytes that their files begin with: PNG, JPEG and WebP, which the
/// game asks for, and GIF, BMP and icons, which browsers show. Anything else is refused before the codec sees it, since the codec
/// takes any file that begins with two zero bytes and two small numbers for a WBMP, which has no real signature, and shows
/// a movie, a sound book or a colour profile as noise.
/// </summary>
public static class PictureSignature
{
    static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    static readonly byte[] Gif87a = "GIF87a"u8.ToArray(), Gif89a = "GIF89a"u8.ToArray();

    const int IconHeaderSize = 6;

    /// <summary>The format that the file's first bytes name, or null for none of those taken.</summary>
    public static SKEncodedImageFormat? Of(string path)
    {
        Span<byte> head = stackalloc byte[12];
        using var file = File.OpenRead(path);
        return Of(head[..file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)]);
    }

    static SKEncodedImageFormat? Of(ReadOnlySpan<byte> head)
    {
        if (head.StartsWith(Png))
            return SKEncodedImageFormat.Png;
        // SOI; the JPEG check reads on from there, past any stray bytes before the first marker.
        if (head.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8]))
            return SKEncodedImageFormat.Jpeg;
        // A RIFF file (its tag and length) whose form is WEBP.
        if (head.Length == 12 && head.StartsWith("RIFF"u8) && head[8..].SequenceEqual("WEBP"u8))
            return SKEncodedImageFormat.Webp;
        if (head.StartsWith(Gif87a) || head.StartsWith(Gif89a))
            return SKEncodedImageFormat.Gif;
        // An icon's or cursor's directory: a reserved zero, the type (1 an icon, 2 a cursor) and how many pictures it holds.
        if (head.Length >= IconHeaderSize && head[..2].SequenceEqual((ReadOnlySpan<byte>)[0, 0]) && head[2] is 1 or 2 && head[3] == 0
            && (head[4] | head[5]) != 0)
            return SKEncodedImageFormat.Ico;
        // The Windows bitmap's file header.
        return head.StartsWith("BM"u8) ? SKEncodedImageFormat.Bmp : null;
    }
}
