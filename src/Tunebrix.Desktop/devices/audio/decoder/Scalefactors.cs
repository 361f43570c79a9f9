namespace Tunebrix.Desktop;

/// <summary>
/// The scalefactors of one channel's granule: one for each long band, or one for each short band of each window. The right
/// channel's also carry intensity stereo's positions, so with each band goes the value that marks a position as illegal.
/// </summary>
sealed class Scalefactors
{
    const int LongCount = 22;
    const int ShortCount = 13;

    // The illegal position of MPEG-1's intensity stereo, whose is_pos has three bits.
    const int Mpeg1Illegal = 7;

    /// <summary>By long band; band 21 has none sent and stays 0.</summary>
    public readonly int[] Long = new int[LongCount];

    /// <summary>At short band * 3 + window; band 12 has none sent and stays 0.</summary>
    public readonly int[] Short = new int[ShortCount * 3];

    /// <summary>The is_pos that marks intensity stereo as off in each long band and in each short band.</summary>
    public readonly int[] LongIllegal = new int[LongCount];

    public readonly int[] ShortIllegal = new int[ShortCount];

    /// <summary>Reads the scalefactors of MPEG-1; the second granule takes those of the first where scfsi says so.</summary>
    public void ReadMpeg1(ref BitReader bits, in Granule g, int scfsi, int gr)
    {
        var slen1 = LayerThreeTables.Slen1[g.ScalefacCompress];
        var slen2 = LayerThreeTables.Slen2[g.ScalefacCompress];
        Array.Fill(LongIllegal, Mpeg1Illegal);
        Array.Fill(ShortIllegal, Mpeg1Illegal);
        if (g.ShortBlocks)
        {
            Array.Clear(Short);
            var first = 0;
            if (g.MixedBlockFlag)
            {
                Array.Clear(Long);
                for (var sfb = 0; sfb < 8; sfb++)
                    Long[sfb] = (int)bits.Read(slen1);
                first = 3;
            }
            for (var sfb = first; sfb < 12; sfb++)
                for (var w = 0; w < 3; w++)
                    Short[sfb * 3 + w] = (int)bits.Read(sfb < 6 ? slen1 : slen2);
            return;
        }
        // Band groups 0-5, 6-10, 11-15 and 16-20; the first two with slen1, the others with slen2.
        ReadGroup(ref bits, 0, 6, slen1, gr == 1 && (scfsi & 8) != 0);
        ReadGroup(ref bits, 6, 11, slen1, gr == 1 && (scfsi & 4) != 0);
        ReadGroup(ref bits, 11, 16, slen2, gr == 1 && (scfsi & 2) != 0);
        ReadGroup(ref bits, 16, 21, slen2, gr == 1 && (scfsi & 1) != 0);
        Long[21] = 0;
    }

    void ReadGroup(ref BitReader bits, int from, int to, int slen, bool kept)
    {
        if (kept)
            return;
        for (var sfb = from; sfb < to; sfb++)
            Long[sfb] = (int)bits.Read(slen);
    }

    /// <summary>
    /// Reads the scalefactors of MPEG-2 and 2.5, whose lengths scalefac_compress packs into four partitions; the right channel of
    /// intensity stereo packs them otherwise and keeps intensity_scale in the lowest bit. Sets preflag, which this says too.
    /// </summary>
    public void ReadMpeg2(ref BitReader bits, ref Granule g, bool intensityRight)
    {
        Span<int> slen = stackalloc int[4];
        var way = Split(g.ScalefacCompress, intensityRight, slen);
        g.Preflag = way == 2;
        Array.Clear(Long);
        Array.Clear(Short);
        Array.Clear(LongIllegal);
        Array.Clear(ShortIllegal);
        var blocks = !g.ShortBlocks ? 0 : g.MixedBlockFlag ? 2 : 1;
        var sizes = LayerThreeTables.PartitionSizes.Slice(way * 12 + blocks * 4, 4);
        var k = 0;
        for (var part = 0; part < 4; part++)
        {
            var illegal = (1 << slen[part]) - 1;
            for (var n = 0; n < sizes[part]; n++, k++)
            {
                var value = (int)bits.Read(slen[part]);
                if (blocks == 0 || blocks == 2 && k < 6)
                    (Long[k], LongIllegal[k]) = (value, illegal);
                else
                {
                    var at = blocks == 2 ? k - 6 + 9 : k;
                    Short[at] = value;
                    ShortIllegal[at / 3] = illegal;
                }
            }
        }
    }

    // The lengths of the four partitions, and which of the six ways of nr_of_sfb they follow.
    static int Split(int compress, bool intensityRight, Span<int> slen)
    {
        if (!intensityRight)
        {
            if (compress < 400)
                (slen[0], slen[1], slen[2], slen[3]) = ((compress >> 4) / 5, (compress >> 4) % 5, (compress & 15) >> 2, compress & 3);
            else if (compress < 500)
            {
                var c = compress - 400;
                (slen[0], slen[1], slen[2], slen[3]) = ((c >> 2) / 5, (c >> 2) % 5, c & 3, 0);
                return 1;
            }
            else
            {
                var c = compress - 500;
                (slen[0], slen[1], slen[2], slen[3]) = (c / 3, c % 3, 0, 0);
                return 2;
            }
            return 0;
        }
        var half = compress >> 1;
        if (half < 180)
            (slen[0], slen[1], slen[2], slen[3]) = (half / 36, half % 36 / 6, half % 36 % 6, 0);
        else if (half < 244)
        {
            var c = half - 180;
            (slen[0], slen[1], slen[2], slen[3]) = (c % 64 >> 4, c % 16 >> 2, c % 4, 0);
            return 4;
        }
        else
        {
            var c = half - 244;
            (slen[0], slen[1], slen[2], slen[3]) = (c / 3, c % 3, 0, 0);
            return 5;
        }
        return 3;
    }
}
