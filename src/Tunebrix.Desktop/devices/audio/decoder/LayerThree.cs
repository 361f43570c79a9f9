namespace Tunebrix.Desktop;

/// <summary>
/// Decodes layer III frames: the side information, the main data that the bit reservoir gathers across frames, and for each
/// granule and channel the scalefactors, Huffman values, requantization, stereo, reorder, alias reduction and IMDCT, whose
/// time slots go through the channel's synthesis filter bank. Keeps the reservoir and the IMDCT's overlap between frames.
/// </summary>
sealed class LayerThree
{
    const int Lines = 576;
    const int Slots = 18;

    // main_data_begin reaches back at most this far (nine bits); an MPEG-2 stream's eight reach less.
    const int ReservoirBytes = 511;

    // The largest layer III frame: 320 kbit/s at 32 kHz, or 160 kbit/s at 8 kHz, with padding.
    const int LargestFrame = 1441;

    readonly byte[] reservoir = new byte[ReservoirBytes + LargestFrame];
    readonly SideInformation side = new();
    readonly Scalefactors[] scalefactors = [new(), new()];
    readonly int[] values = new int[Lines];
    readonly float[][] xr = [new float[Lines], new float[Lines]];
    readonly int[] counts = new int[2];
    readonly float[] scratch = new float[Lines];
    readonly float[] slots = new float[Lines];
    readonly Imdct imdct = new();
    int held;
    int channelsBefore = 2;

    public void Reset()
    {
        held = 0;
        imdct.Reset();
    }

    /// <summary>
    /// Decodes one frame into <paramref name="output"/>. A frame whose main_data_begin reaches before the main data held (the
    /// first frames after a cut or <see cref="Reset"/>) sounds as silence through the filter banks, with the tail of the frame
    /// before, as other players play it. False, with zeros out, where the frame is damaged.
    /// </summary>
    public bool Decode(ReadOnlySpan<byte> frame, MpegHeader header, Synthesis[] synthesis, Span<float> output)
    {
        var channels = header.Channels;
        var sideStart = MpegHeader.Size + (header.Checked ? 2 : 0);
        var mainStart = header.SideInfoEnd + (header.Checked ? 2 : 0);
        if (frame.Length < header.Length || mainStart > header.Length || header.Length - mainStart > LargestFrame)
            return Damaged(output);
        // The right channel's overlap starts afresh where a mono stream turns stereo, as its filter bank does.
        if (channels == 2 && channelsBefore == 1)
            imdct.Reset(1);
        channelsBefore = channels;

        var sideBits = new BitReader(frame[..mainStart], sideStart * 8);
        var sideRead = side.Read(ref sideBits, header);
        var before = Keep(frame[mainStart..header.Length]);
        if (!sideRead || header.Checked && !Crc.Matches(frame, (header.SideInfoEnd - MpegHeader.Size) * 8))
            return Damaged(output);
        var begin = before - side.MainDataBegin;
        var granules = header.Version == MpegHeader.Mpeg1 ? 2 : 1;
        var bits = 0;
        for (var i = 0; i < granules * channels; i++)
            bits += side.Granules[i / channels * 2 + i % channels].Part23Length;
        if (begin >= 0 && begin * 8 + bits > held * 8)
            return Damaged(output);

        var reader = new BitReader(reservoir.AsSpan(0, held), Math.Max(begin, 0) * 8);
        for (var gr = 0; gr < granules; gr++)
        {
            for (var ch = 0; ch < channels; ch++)
                if (begin >= 0)
                    Read(ref reader, header, gr, ch);
                else
                {
                    // Nothing to read from: the granule is all zeros.
                    xr[ch].AsSpan().Clear();
                    counts[ch] = 0;
                }
            var joint = header.Mode == ChannelMode.JointStereo && header.ModeExtension != 0;
            if (joint && begin >= 0)
            {
                var count = Math.Max(counts[0], counts[1]);
                Stereo.Run(xr[0], xr[1], side.Granules[gr * 2 + 1], scalefactors[1], header, count, MixedLongBands(header));
                counts[0] = counts[1] = count;
            }
            for (var ch = 0; ch < channels; ch++)
                Synthesize(header, side.Granules[gr * 2 + ch], ch, synthesis[ch], output[(gr * Lines * channels + ch)..]);
        }
        return true;
    }

    static bool Damaged(Span<float> output)
    {
        output.Clear();
        return false;
    }

    // Mixed blocks start with the long bands of the two lowest subbands' 36 lines.
    static int MixedLongBands(MpegHeader header) => header.Version == MpegHeader.Mpeg1 ? 8 : 6;

    // Adds a frame's main data to the reservoir, after as much of what came before as main_data_begin can reach; gives that.
    int Keep(ReadOnlySpan<byte> main)
    {
        var kept = Math.Min(held, ReservoirBytes);
        reservoir.AsSpan(held - kept, kept).CopyTo(reservoir);
        main.CopyTo(reservoir.AsSpan(kept));
        held = kept + main.Length;
        return kept;
    }

    void Read(ref BitReader reader, MpegHeader header, int gr, int ch)
    {
        ref var g = ref side.Granules[gr * 2 + ch];
        var end = reader.Position + g.Part23Length;
        var sf = scalefactors[ch];
        if (header.Version == MpegHeader.Mpeg1)
            sf.ReadMpeg1(ref reader, g, side.Scfsi[ch], gr);
        else
            sf.ReadMpeg2(ref reader, ref g, ch == 1 && header.Mode == ChannelMode.JointStereo && (header.ModeExtension & 1) != 0);
        // Scalefactors that overran part2_3_length leave no Huffman code; a last count1 codeword that overruns it is dropped.
        var count = reader.Position > end ? 0 : Huffman.Decode(reservoir.AsSpan(0, held), reader.Position, g, end, values);
        if (count == 0)
            values.AsSpan().Clear();
        Requantization.Run(values, count, g, sf, LayerThreeTables.RateNumber(header), MixedLongBands(header), xr[ch]);
        counts[ch] = count;
        reader.Seek(end);
    }

    void Synthesize(MpegHeader header, in Granule g, int ch, Synthesis synthesis, Span<float> output)
    {
        var lines = xr[ch].AsSpan();
        var count = counts[ch];
        if (g.ShortBlocks)
            count = Antialias.Reorder(lines, count, g.MixedBlockFlag, LayerThreeTables.RateNumber(header), scratch);
        var subbands = Antialias.Reduce(lines, g, count);
        imdct.Run(lines, g, ch, subbands, slots);
        var channels = header.Channels;
        for (var ss = 0; ss < Slots; ss++)
            synthesis.Run(slots.AsSpan(ss * 32, 32), output[(ss * 32 * channels)..], channels);
    }
}
