namespace Tunebrix.Desktop;

/// <summary>
/// Layer I: twelve time slots of one sample a subband, each subband coded with a fixed number of bits that its allocation gives
/// and scaled by one scalefactor for the whole frame.
/// </summary>
sealed class LayerOne
{
    const int Slots = 12;

    // allocation: bits a sample (0: none); scale: scalefactor / levels, which the requantization multiplies by 2c - levels + 1.
    readonly int[,] allocation = new int[2, Synthesis.Subbands];
    readonly float[,] scale = new float[2, Synthesis.Subbands];
    readonly float[][] slots = [new float[Synthesis.Subbands], new float[Synthesis.Subbands]];

    public bool Decode(ReadOnlySpan<byte> frame, MpegHeader header, Synthesis[] synthesis, Span<float> output)
    {
        var channels = header.Channels;
        var bound = header.Mode == ChannelMode.JointStereo ? 4 * (header.ModeExtension + 1) : Synthesis.Subbands;
        var reader = new BitReader(frame, header.Checked ? Crc.ProtectedStart : MpegHeader.Size * 8);
        var sampleBits = 0;
        for (var sb = 0; sb < Synthesis.Subbands; sb++)
        {
            for (var ch = 0; ch < channels; ch++)
            {
                // Past the bound the channels share one allocation, and their samples.
                if (sb >= bound && ch == 1)
                {
                    allocation[1, sb] = allocation[0, sb];
                    continue;
                }
                var value = (int)reader.Read(4);
                if (value == 15)
                    return false; // allocation 15 is forbidden
                allocation[ch, sb] = value == 0 ? 0 : value + 1;
                sampleBits += allocation[ch, sb];
            }
        }
        if (header.Checked && !Crc.Matches(frame, reader.Position - Crc.ProtectedStart))
            return false;
        for (var sb = 0; sb < Synthesis.Subbands; sb++)
        {
            for (var ch = 0; ch < channels; ch++)
            {
                var bits = allocation[ch, sb];
                if (bits != 0)
                    scale[ch, sb] = LayerTwoTables.Scalefactors[reader.Read(6)] / ((1 << bits) - 1);
            }
        }
        if (reader.Position + Slots * sampleBits > reader.Length)
            return false;

        for (var s = 0; s < Slots; s++)
        {
            for (var sb = 0; sb < Synthesis.Subbands; sb++)
            {
                var code = 0;
                for (var ch = 0; ch < channels; ch++)
                {
                    var bits = allocation[ch, sb];
                    // Past the bound channel 1 takes channel 0's sample, scaled by its own scalefactor.
                    if (bits != 0 && (sb < bound || ch == 0))
                        code = (int)reader.Read(bits);
                    slots[ch][sb] = bits == 0 ? 0 : (2 * code - (1 << bits) + 2) * scale[ch, sb];
                }
            }
            for (var ch = 0; ch < channels; ch++)
                synthesis[ch].Run(slots[ch], output[(s * Synthesis.Subbands * channels + ch)..], channels);
        }
        return true;
    }
}
