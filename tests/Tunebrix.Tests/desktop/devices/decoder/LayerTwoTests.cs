namespace Tunebrix.Tests;

public sealed class LayerTwoTests
{
    // The greatest difference from a reference in 16 bits that still counts as full accuracy: 2^-14 of full scale.
    const double FullAccuracy = 1.0 / 16384;

    /// <summary>Streams of a few frames with what they decode to, rounded to 16 bits; the README says how each was made.</summary>
    public static readonly TheoryData<string> Streams =
    [
        "l2-44k-joint-192-crc.mp2", // 96 kbit/s a channel at 44.1 kHz: the allocation table of 30 subbands; joint stereo, checksums
        "l2-48k-dual-384.mp2", // 48 kHz: the table of 27 subbands; two independent channels
        "l2-48k-stereo-64.mp2", // 32 kbit/s a channel: the table of 8 subbands
        "l2-32k-mono-48.mp2", // 32 kHz at 48 kbit/s: the table of 12 subbands
        "l2-24k-joint-64.mp2", // MPEG-2 at 24 kHz: the table of the lower sampling frequencies
        "l1-fl2.bit", // layer I, joint stereo with its bound moving from frame to frame, checksums; a compliance stream
    ];

    [Theory]
    [MemberData(nameof(Streams))]
    public void AStreamDecodesToFullAccuracy(string name)
    {
        var (samples, decoded) = Frames.Decode(Frames.Read(name));
        var reference = Frames.Read(Path.ChangeExtension(name, ".pcm"));

        Assert.All(decoded, Assert.True);
        Assert.Equal(reference.Length / 2, samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            var expected = (short)(reference[2 * i] | reference[2 * i + 1] << 8) / 32768.0;
            if (Math.Abs(samples[i] - expected) > FullAccuracy)
                Assert.Fail($"sample {i}: {samples[i]} where {expected}");
        }
    }

    [Fact]
    public void AFrameWithAForbiddenAllocationOrCutShortDecodesToSilence()
    {
        var stream = Frames.Read("l1-fl2.bit");
        var (at, header) = Frames.Of(stream)[0];
        // The frame without its checksum, so that the allocation comes right after the header: a first allocation of 15.
        var frame = stream[at..(at + header.Length)];
        var unprotected = header with { Checked = false };
        frame[4] = 0xF0;
        var decoder = new Tunebrix.Desktop.MpegDecoder();
        var output = new float[384 * 2];
        Array.Fill(output, 1);

        Assert.False(decoder.Decode(frame, unprotected, output));
        Assert.All(output, sample => Assert.Equal(0, sample));
        Assert.False(decoder.Decode(stream.AsSpan(at, header.Length - 1), header, output));

        // A frame whose allocation claims more sample bits than the frame holds: all subbands at 15 bits a sample.
        frame.AsSpan(4, 128).Fill(0xEE);
        Assert.False(decoder.Decode(frame, unprotected, output));
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        var streams = new[] { "l2-44k-joint-192-crc.mp2", "l2-32k-mono-48.mp2", "l1-fl2.bit" }.Select(Frames.Read).ToArray();
        var frames = streams.Select(Frames.Of).ToArray();
        var (decoder, output) = (new Tunebrix.Desktop.MpegDecoder(), new float[1152 * 2]);
        for (var pass = 0; pass < 2; pass++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < streams.Length; i++)
            {
                foreach (var (at, header) in frames[i])
                    decoder.Decode(streams[i].AsSpan(at, header.Length), header, output);
            }
            if (pass == 1)
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
