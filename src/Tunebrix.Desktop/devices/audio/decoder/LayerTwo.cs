namespace Tunebrix.Desktop;

/// <summary>
/// Layer II: twelve granules of three samples a subband. The allocation table of the frame's rate gives each subband its
/// quantization; scfsi tells which of the three parts of a frame (four granules each) share a scalefactor; samples of 3, 5
/// and 9 levels come three to a code word.
/// </summary>
sealed class LayerTwo
{
    const int Granules = 12;
    const int Parts = 3;

    // levels: the quantization levels of each channel's subband (0: nothing allocated); scale: scalefactor / levels of each part,
    // which the requantization multiplies by 2c - levels + 1.
    // Each is indexed by channel, then (for scale) part, then subband.
    readonly int[] levels = new int[2 * Synthesis.Subbands];
    readonly int[] scfsi = new int[2 * Synthesis.Subbands];
    readonly float[] scale = new float[2 * Parts * Synthesis.Subbands];
    readonly float[][] samples = [new float[3 * Synthesis.Subbands], new float[3 * Synthesis.Subbands]];
    readonly int[] codes = new int[3];

    public bool Decode(ReadOnlySpan<byte> frame, MpegHeader header, Synthesis[] synthesis, Span<float> output)
    {
        var table = LayerTwoTables.For(header);
        var (channels, sblimit) = (header.Channels, table.Sblimit);
        var bound = header.Mode == ChannelMode.JointStereo ? Math.Min(4 * (header.ModeExtension + 1), sblimit) : sblimit;
        var reader = new BitReader(frame, header.Checked ? Crc.ProtectedStart : MpegHeader.Size * 8);

        var granuleBits = 0;
        for (var sb = 0; sb < sblimit; sb++)
        {
            for (var ch = 0; ch < channels; ch++)
            {
                // Past the bound the channels share one allocation, and their samples.
                var count = sb < bound || ch == 0 ? table.Levels[sb][reader.Read(table.Nbal[sb])] : levels[sb];
                levels[At(ch, sb)] = count;
                if (count != 0 && (sb < bound || ch == 0))
                    granuleBits += LayerTwoTables.CodeBits(count) * (LayerTwoTables.Grouped(count) ? 1 : 3);
            }
        }
        for (var sb = 0; sb < sblimit; sb++)
        {
            for (var ch = 0; ch < channels; ch++)
                scfsi[At(ch, sb)] = levels[At(ch, sb)] == 0 ? 0 : (int)reader.Read(2);
        }
        if (header.Checked && !Crc.Matches(frame, reader.Position - Crc.ProtectedStart))
            return false;
        for (var sb = 0; sb < sblimit; sb++)
        {
            for (var ch = 0; ch < channels; ch++)
            {
                if (levels[At(ch, sb)] != 0)
                    ReadScalefactors(ref reader, ch, sb);
            }
        }
        if (reader.Position + Granules * granuleBits > reader.Length)
            return false;

        foreach (var slots in samples)
            Array.Clear(slots);
        for (var gr = 0; gr < Granules; gr++)
        {
            ReadGranule(ref reader, gr / 4, channels, sblimit, bound);
            for (var ch = 0; ch < channels; ch++)
            {
                for (var t = 0; t < 3; t++)
                {
                    var at = (gr * 3 + t) * Synthesis.Subbands * channels + ch;
                    synthesis[ch].Run(samples[ch].AsSpan(t * Synthesis.Subbands, Synthesis.Subbands), output[at..], channels);
                }
            }
        }
        return true;
    }

    // scfsi 0: one scalefactor a part; 1: the first serves parts 0 and 1; 2: one serves all; 3: the second serves parts 1 and 2.
    void ReadScalefactors(ref BitReader reader, int ch, int sb)
    {
        var count = levels[At(ch, sb)];
        var first = Scale(reader.Read(6), count);
        var (second, third) = scfsi[At(ch, sb)] switch
        {
            0 => (Scale(reader.Read(6), count), Scale(reader.Read(6), count)),
            1 => (first, Scale(reader.Read(6), count)),
            2 => (first, first),
            _ => Duplicate(Scale(reader.Read(6), count)),
        };
        var at = ch * Parts * Synthesis.Subbands + sb;
        (scale[at], scale[at + Synthesis.Subbands], scale[at + 2 * Synthesis.Subbands]) = (first, second, third);
    }

    static int At(int ch, int sb) => ch * Synthesis.Subbands + sb;

    static (float, float) Duplicate(float value) => (value, value);

    static float Scale(uint index, int count) => LayerTwoTables.Scalefactors[index] / count;

    // The three samples of each subband in one granule, requantized and scaled, into samples[ch][t * 32 + sb]; the subbands
    // from sblimit on stay silent.
    void ReadGranule(ref BitReader reader, int part, int channels, int sblimit, int bound)
    {
        for (var sb = 0; sb < sblimit; sb++)
        {
            for (var ch = 0; ch < channels; ch++)
            {
                var count = levels[At(ch, sb)];
                var slots = samples[ch];
                if (count == 0)
                {
                    (slots[sb], slots[Synthesis.Subbands + sb], slots[2 * Synthesis.Subbands + sb]) = (0, 0, 0);
                    continue;
                }
                if (sb < bound || ch == 0)
                    ReadCodes(ref reader, count);
                var factor = scale[(ch * Parts + part) * Synthesis.Subbands + sb];
                for (var t = 0; t < 3; t++)
                    slots[t * Synthesis.Subbands + sb] = (2 * codes[t] - count + 1) * factor;
            }
        }
    }

    void ReadCodes(ref BitReader reader, int count)
    {
        var bits = LayerTwoTables.CodeBits(count);
        if (LayerTwoTables.Grouped(count))
        {
            LayerTwoTables.Ungroup(count, (int)reader.Read(bits)).CopyTo(codes);
            return;
        }
        for (var t = 0; t < 3; t++)
            codes[t] = (int)reader.Read(bits);
    }
}
