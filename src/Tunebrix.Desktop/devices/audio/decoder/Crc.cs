namespace Tunebrix.Desktop;

/// <summary>
/// The checksum that a protected frame carries in the 16 bits after its header: CRC-16 with the generator
/// x^16 + x^15 + x^2 + 1, started at all ones, over the header's last two bytes and then the bits that the layer protects.
/// </summary>
static class Crc
{
    const uint Generator = 0x8005;

    /// <summary>Where the protected bits start: after the header and the check word.</summary>
    public const int ProtectedStart = (MpegHeader.Size + 2) * 8;

    /// <summary>Whether the frame's check word matches its header and the <paramref name="protectedBits"/> bits after it.</summary>
    public static bool Matches(ReadOnlySpan<byte> frame, int protectedBits)
    {
        var reader = new BitReader(frame, 16);
        var crc = Update(0xFFFF, reader.Read(16), 16);
        var check = reader.Read(16);
        for (var left = protectedBits; left > 0; left -= 16)
        {
            var count = Math.Min(16, left);
            crc = Update(crc, reader.Read(count), count);
        }
        return !reader.Overrun && crc == check;
    }

    static uint Update(uint crc, uint bits, int count)
    {
        for (var i = count - 1; i >= 0; i--)
        {
            var carry = (crc >> 15 ^ bits >> i) & 1;
            crc = (crc << 1 ^ (carry == 0 ? 0u : Generator)) & 0xFFFF;
        }
        return crc;
    }
}
