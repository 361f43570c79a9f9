namespace Tunebrix.Engine;

/// <summary>
/// Reads the run-length codes of a compressed BMP (RLE8, RLE4) for a file that ends before its last row. The codec reports
/// an uncompressed BMP that is cut short as incomplete, but paints what a compressed one leaves out transparent and calls it
/// a success. As other viewers read them, the codes must reach the end of the last row before the end of the bitmap or of
/// the file; an end of line or a delta that skips pixels on the way stays allowed, since the format has them for
/// transparent parts.
/// </summary>
public static class BmpCheck
{
    const int Rle8 = 1, Rle4 = 2;

    /// <summary>Whether the file's pixels are whole: true for any BMP that is not run-length coded.</summary>
    public static bool IsWhole(string path)
    {
        using var file = new BufferedStream(File.OpenRead(path), 1 << 16);
        Span<byte> header = stackalloc byte[34];
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            return true;
        // The file header (14 bytes), then an information header whose size tells its kind; those of 40 bytes and more
        // hold the width at 18, the height at 22 and the compression at 30. The smaller OS/2 header has no compression.
        var (offset, size) = (BitConverter.ToInt32(header[10..]), BitConverter.ToInt32(header[14..]));
        var width = BitConverter.ToInt32(header[18..]);
        var (height, compression) = (Math.Abs((long)BitConverter.ToInt32(header[22..])), BitConverter.ToInt32(header[30..]));
        if (size < 40 || compression is not (Rle8 or Rle4) || offset < header.Length)
            return true;
        file.Seek(offset, SeekOrigin.Begin);
        return ReachesLastPixel(file, width, height, compression == Rle4);
    }

    /// <summary>
    /// Follows the codes: a run (a count and a value), or 0 and an escape: end of line, end of bitmap, a delta of columns
    /// and rows, or a count of pixels given as they are, padded to a whole number of 16-bit words.
    /// </summary>
    static bool ReachesLastPixel(Stream codes, long width, long height, bool fourBits)
    {
        for (long row = 0, column = 0; row < height;)
        {
            var (count, escape) = (codes.ReadByte(), codes.ReadByte());
            if (escape < 0)
                return false;
            if (count > 0)
            {
                column += count;
                continue;
            }
            switch (escape)
            {
                case 0:
                    (row, column) = (row + 1, 0);
                    break;
                case 1:
                    return row > height - 1 || row == height - 1 && column >= width;
                case 2:
                    var (right, down) = (codes.ReadByte(), codes.ReadByte());
                    if (down < 0)
                        return false;
                    (row, column) = (row + down, column + right);
                    break;
                default:
                    column += escape;
                    var bytes = fourBits ? (escape + 1) / 2 : escape;
                    for (var i = 0; i < bytes + bytes % 2; i++)
                    {
                        if (codes.ReadByte() < 0)
                            return false;
                    }
                    break;
            }
        }
        return true;
    }
}
