using System.Buffers.Binary;

namespace Tunebrix.Desktop;

/// <summary>
/// Reads the fields of MPEG audio, which are stored most significant bit first and need not start on a byte. A read past the
/// end gives zeros and leaves <see cref="Overrun"/> set, so that a damaged frame shows in one check after its fields are read
/// rather than in an exception at whichever field it happened to cut.
/// </summary>
ref struct BitReader(ReadOnlySpan<byte> data, int position = 0)
{
    readonly ReadOnlySpan<byte> data = data;

    /// <summary>Bits read from the start of the data.</summary>
    public int Position { get; private set; } = position;

    public readonly int Length => data.Length * 8;

    public readonly int Left => Length - Position;

    /// <summary>Whether a read went past the end of the data.</summary>
    public readonly bool Overrun => Position > Length;

    /// <summary>The next <paramref name="count"/> bits (0 to 32), without moving on.</summary>
    public readonly uint Peek(int count)
    {
        if (count == 0)
            return 0;
        var (at, shift) = (Position >> 3, Position & 7);
        ulong bits;
        if (at + 8 <= data.Length)
            bits = BinaryPrimitives.ReadUInt64BigEndian(data[at..]);
        else
        {
            bits = 0;
            for (var i = 0; i < 8; i++)
                bits = bits << 8 | (at + i < data.Length && at + i >= 0 ? data[at + i] : 0u);
        }
        // A shift of up to 7 leaves at least 57 bits, more than a read takes.
        return (uint)(bits << shift >> (64 - count));
    }

    public uint Read(int count)
    {
        var bits = Peek(count);
        Position += count;
        return bits;
    }

    public bool ReadBit() => Read(1) != 0;

    public void Skip(int count) => Position += count;

    public void Seek(int position) => Position = position;
}
