namespace Tunebrix.Engine;

/// <summary>
/// A JPEG file as the codec can decode it: without the stray bytes between SOI and the first marker, which its sniffing
/// of the file's first three bytes refuses, and with EOI after the last byte where that marker is missing, since the codec
/// leaves the last row of MCUs out until the marker comes.
/// </summary>
sealed class MendedJpeg(string path, long strayAfterSoi, bool addEoi) : Stream
{
    /// <summary>SOI, which the file starts with and after which the stray bytes are left out.</summary>
    const int SoiBytes = 2;
    static readonly byte[] Eoi = [0xFF, 0xD9];
    readonly FileStream file = File.OpenRead(path);

    /// <summary>What is read of the file itself, without the stray bytes.</summary>
    long Kept => file.Length - strayAfterSoi;

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => Kept + (addEoi ? Eoi.Length : 0);
    public override long Position { get; set; }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    /// <summary>Fills the buffer but at the end, as the codec takes a short read for the end of the stream.</summary>
    public override int Read(Span<byte> buffer)
    {
        var total = 0;
        for (int read; total < buffer.Length && (read = ReadPart(buffer[total..])) > 0;)
            total += read;
        return total;
    }

    /// <summary>Reads from one part: SOI, what follows the stray bytes, or the added EOI.</summary>
    int ReadPart(Span<byte> buffer)
    {
        if (Position >= Length)
            return 0;
        if (Position >= Kept)
        {
            // The marker follows only the file's last byte.
            var added = (int)Math.Min(buffer.Length, Length - Position);
            Eoi.AsSpan((int)(Position - Kept), added).CopyTo(buffer);
            Position += added;
            return added;
        }
        var (from, most) = Position < SoiBytes ? (Position, SoiBytes - Position) : (Position + strayAfterSoi, Kept - Position);
        file.Position = from;
        var read = file.Read(buffer[..(int)Math.Min(buffer.Length, most)]);
        Position += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin) => Position = origin switch
    {
        SeekOrigin.Current => Position + offset,
        SeekOrigin.End => Length + offset,
        _ => offset,
    };

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            file.Dispose();
        base.Dispose(disposing);
    }
}
