namespace Tunebrix.LocalBackend;

/// <summary>
/// The file format's variable-length integer: one to nine bytes, big-endian, seven bits from each of the first eight bytes
/// whose high bit says another follows, and all eight bits of a ninth.
/// </summary>
static class Varint
{
    public const int MostBytes = 9;

    /// <summary>The integer at the start of the bytes and how many bytes it takes, or a length of 0 where they end first.</summary>
    public static (long Value, int Length) Read(ReadOnlySpan<byte> bytes)
    {
        var value = 0L;
        for (var at = 0; at < MostBytes - 1; at++)
        {
            if (at >= bytes.Length)
                return (0, 0);
            value = (value << 7) | (bytes[at] & 0x7FL);
            if ((bytes[at] & 0x80) == 0)
                return (value, at + 1);
        }
        return bytes.Length < MostBytes ? (0, 0) : ((value << 8) | bytes[MostBytes - 1], MostBytes);
    }
}
