using Tunebrix.Desktop;

namespace Tunebrix.Tests;

public sealed class LayerThreeTests
{
    // Frames cut from a stream, with a reference for the frames from the first compared on: 16-bit samples, which a sample may
    // miss by a step. Where frames lead, the bit reservoir and the overlap hold by then what they hold in the whole stream.
    [Theory]
    [InlineData("mixed-start-stop", 4)] // MPEG-1 mono: start and stop blocks with the mixed flag set
    [InlineData("intensity-top-band", 4)] // MPEG-2 intensity stereo whose right channel reaches into the band below the top one
    [InlineData("count1-overrun", 0)] // a count1 codeword that runs past part2_3_length, which the values before it survive
    public void CutStreamsDecodeToTheirReference(string name, int leadFrames)
    {
        var (frames, output) = Decode(Clips.Read(name + ".mp3"), new MpegDecoder());
        var reference = Clips.Read(name + ".pcm");
        var compared = output.AsSpan(leadFrames * (output.Length / frames), reference.Length / 2);
        for (var i = 0; i < compared.Length; i++)
            Assert.InRange(compared[i] - BitConverter.ToInt16(reference, 2 * i) / 32768.0, -1 / 16384.0, 1 / 16384.0);
    }

    [Fact]
    public void AFrameWhoseMainDataWasNotHeldSoundsAsSilence()
    {
        var file = Clips.Read("mixed-start-stop.mp3");
        var (at, header) = Frames(file)[0]; // main_data_begin is 511
        var output = new float[header.Samples];
        Array.Fill(output, 1f);
        Assert.True(new MpegDecoder().Decode(file.AsSpan(at), header, output));
        Assert.All(output, sample => Assert.Equal(0, sample));
    }

    // Side information of a mono MPEG-1 frame without a checksum: bit offsets of the first granule's fields, set in both.
    const int GranuleBits = 59;

    // The frame damaged; the reservoir holds its main data after the four before.
    const int DamagedFrame = 4;

    [Theory]
    [InlineData(50, 12, 4095)] // part2_3_length past the main data
    [InlineData(62, 9, 289)] // big_values past the 576 lines
    [InlineData(83, 3, 0b100)] // window switching with block_type 0
    [InlineData(83, 6, 0b000100)] // a reserved table (4) where big_values codes values
    public void DamagedSideInformationFailsTheFrame(int bit, int count, int value)
    {
        var file = Clips.Read("mixed-start-stop.mp3");
        var frames = Frames(file);
        var decoder = new MpegDecoder();
        var output = new float[1152];
        foreach (var (at, header) in frames[..DamagedFrame])
            decoder.Decode(file.AsSpan(at), header, output);
        var (damagedAt, damagedHeader) = frames[DamagedFrame];
        var frame = file.AsSpan(damagedAt, damagedHeader.Length).ToArray();
        for (var i = 0; i < 2 * count; i++)
        {
            var at = bit + i % count + i / count * GranuleBits;
            var (index, mask) = (at / 8, 0x80 >> (at % 8));
            frame[index] = (byte)((value >> (count - 1 - i % count) & 1) != 0 ? frame[index] | mask : frame[index] & ~mask);
        }
        Assert.False(decoder.Decode(frame, damagedHeader, output));
        Assert.All(output, sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        var file = Clips.Read("intensity-top-band.mp3");
        var frames = Frames(file);
        var (decoder, output) = (new MpegDecoder(), new float[2304]);
        Decode(file, decoder);
        decoder.Reset();
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var (at, header) in frames)
            decoder.Decode(file.AsSpan(at), header, output);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static (int At, MpegHeader Header)[] Frames(byte[] file)
    {
        var found = MpegFrames.Find(file) ?? throw new InvalidDataException("no frames");
        return [.. found.Runs.SelectMany(run => MpegFrames.Frames(file, run))];
    }

    static (int Frames, float[] Output) Decode(byte[] file, MpegDecoder decoder)
    {
        var frames = Frames(file);
        var output = new float[frames.Sum(frame => frame.Header.Samples * frame.Header.Channels)];
        var written = 0;
        foreach (var (at, header) in frames)
        {
            Assert.True(decoder.Decode(file.AsSpan(at), header, output.AsSpan(written)));
            written += header.Samples * header.Channels;
        }
        return (frames.Length, output);
    }
}
