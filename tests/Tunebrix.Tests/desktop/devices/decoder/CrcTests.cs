using Tunebrix.Desktop;

namespace Tunebrix.Tests;

public sealed class CrcTests
{
    [Theory]
    [InlineData("l1-fl2.bit")]
    [InlineData("l2-44k-joint-192-crc.mp2")]
    public void AProtectedFrameDecodesUnlessABitItProtectsIsWrong(string name)
    {
        var stream = Frames.Read(name);
        foreach (var (at, header) in Frames.Of(stream))
        {
            Assert.True(header.Checked);
            var frame = stream[at..(at + header.Length)];
            var output = new float[header.Samples * header.Channels];
            Assert.True(new MpegDecoder().Decode(frame, header, output));

            // The last byte holds samples, which the checksum leaves out; the first after the check word holds allocations.
            frame[^1] ^= 1;
            Assert.True(new MpegDecoder().Decode(frame, header, output));
            frame[6] ^= 0x10;
            Array.Fill(output, 1);
            Assert.False(new MpegDecoder().Decode(frame, header, output));
            Assert.All(output, sample => Assert.Equal(0, sample));
        }
    }

    [Theory]
    [InlineData("l3-44k-stereo-128-crc.mp3")] // 32 bytes of side information
    [InlineData("l3-22k-mono-32-crc.mp3")] // 9 bytes
    public void ALayerThreeChecksumCoversTheSideInformation(string name)
    {
        var stream = Frames.Read(name);
        foreach (var (at, header) in Frames.Of(stream))
        {
            var frame = stream[at..(at + header.Length)];
            var sideInformation = (header.SideInfoEnd - MpegHeader.Size) * 8;
            Assert.True(Crc.Matches(frame, sideInformation));
            frame[header.SideInfoEnd + 2] ^= 0x80; // the main data's first bit, which it leaves out
            Assert.True(Crc.Matches(frame, sideInformation));
            frame[header.SideInfoEnd + 1] ^= 0x01; // the side information's last bit
            Assert.False(Crc.Matches(frame, sideInformation));
        }
    }
}
