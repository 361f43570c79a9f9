namespace Tunebrix.Desktop;

/// <summary>
/// Joint stereo of a granule: middle/side to left/right, and intensity stereo, where the right channel's spectrum ends and the
/// left carries the sum that the right channel's scalefactors (is_pos) split. Works on the lines in the order they were sent.
/// </summary>
static class Stereo
{
    const int Mpeg1Positions = 7;
    const int Mpeg2Positions = 32;

    // MPEG-1's is_pos of equal left and right: tan(3π/12) = 1.
    const int Middle = 3;

    static readonly float Half = (float)Math.Sqrt(0.5);

    // The factors of left and right by is_pos: MPEG-1's tangents, then MPEG-2's powers for intensity_scale 0 and 1.
    static readonly float[] Mpeg1Left = new float[Mpeg1Positions], Mpeg1Right = new float[Mpeg1Positions];
    static readonly float[][] Mpeg2Left = [new float[Mpeg2Positions], new float[Mpeg2Positions]];
    static readonly float[][] Mpeg2Right = [new float[Mpeg2Positions], new float[Mpeg2Positions]];

    static Stereo()
    {
        for (var p = 0; p < Mpeg1Positions; p++)
        {
            var ratio = Math.Tan(p * Math.PI / 12);
            (Mpeg1Left[p], Mpeg1Right[p]) = p == 6 ? (1f, 0f) : ((float)(ratio / (1 + ratio)), (float)(1 / (1 + ratio)));
        }
        for (var scale = 0; scale < 2; scale++)
            for (var p = 0; p < Mpeg2Positions; p++)
            {
                var io = Math.Pow(2, -0.25 * (scale + 1));
                Mpeg2Left[scale][p] = (float)(p % 2 == 1 ? Math.Pow(io, (p + 1) / 2) : 1);
                Mpeg2Right[scale][p] = (float)(p % 2 == 0 ? Math.Pow(io, p / 2) : 1);
            }
    }

    /// <summary>
    /// Applies the joint stereo of <paramref name="header"/>'s mode_extension to the granule's two channels. <paramref name="g"/>
    /// and <paramref name="sf"/> are the right channel's; <paramref name="count"/> lines hold all that is not zero in either.
    /// </summary>
    public static void Run(Span<float> left, Span<float> right, in Granule g, Scalefactors sf, MpegHeader header, int count, int mixedLongBands)
    {
        var midSide = (header.ModeExtension & 2) != 0;
        if ((header.ModeExtension & 1) == 0)
        {
            if (midSide)
                MidSide(left, right, 0, count);
            return;
        }
        var rate = LayerThreeTables.RateNumber(header);
        var mpeg1 = header.Version == MpegHeader.Mpeg1;
        var scale = g.ScalefacCompress & 1; // intensity_scale
        var factors = mpeg1 ? (Mpeg1Left, Mpeg1Right) : (Mpeg2Left[scale], Mpeg2Right[scale]);
        var longBands = LayerThreeTables.LongBands[rate];
        var shortBands = LayerThreeTables.ShortBands[rate];
        var longEnd = 22;
        if (g.ShortBlocks)
        {
            var first = g.MixedBlockFlag ? 3 : 0;
            var allEmpty = true;
            for (var w = 0; w < 3; w++)
            {
                // The window's intensity part starts past the last short band in which the right channel is not zero.
                var bound = first;
                for (var sfb = 12; sfb >= first; sfb--)
                {
                    var width = shortBands[sfb + 1] - shortBands[sfb];
                    if (!right.Slice(3 * shortBands[sfb] + w * width, width).ContainsAnyExcept(0f))
                        continue;
                    bound = sfb + 1;
                    break;
                }
                allEmpty &= bound == first;
                for (var sfb = first; sfb < 13; sfb++)
                {
                    var width = shortBands[sfb + 1] - shortBands[sfb];
                    var start = 3 * shortBands[sfb] + w * width;
                    var (position, illegal) = sfb < 12 ? (sf.Short[sfb * 3 + w], sf.ShortIllegal[sfb])
                        : Last(sf.Short[11 * 3 + w], sf.ShortIllegal[11], bound <= 11, mpeg1);
                    Band(left, right, start, width, sfb >= bound, position, illegal, factors, midSide);
                }
            }
            if (!g.MixedBlockFlag)
                return;
            longEnd = mixedLongBands;
            if (!allEmpty)
            {
                MidSideIf(midSide, left, right, 0, longBands[longEnd]);
                return;
            }
        }
        var longBound = 0;
        for (var sfb = longEnd - 1; sfb >= 0; sfb--)
            if (right[longBands[sfb]..longBands[sfb + 1]].ContainsAnyExcept(0f))
            {
                longBound = sfb + 1;
                break;
            }
        for (var sfb = 0; sfb < longEnd; sfb++)
        {
            var (position, illegal) = sfb < 21 ? (sf.Long[sfb], sf.LongIllegal[sfb]) : Last(sf.Long[20], sf.LongIllegal[20], longBound <= 20, mpeg1);
            var start = longBands[sfb];
            Band(left, right, start, longBands[sfb + 1] - start, sfb >= longBound, position, illegal, factors, midSide);
        }
    }

    // The last band has no is_pos of its own: it takes the band before's where that one is intensity coded too, and otherwise
    // the position that keeps the sum in the middle, since the band before holds a scalefactor rather than a position.
    static (int Position, int Illegal) Last(int before, int illegalBefore, bool beforeIntensity, bool mpeg1) =>
        beforeIntensity ? (before, illegalBefore) : (mpeg1 ? Middle : 0, -1);

    static void Band(Span<float> left, Span<float> right, int start, int width, bool intensity, int position, int illegal,
        (float[] Left, float[] Right) factors, bool midSide)
    {
        if (!intensity || position == illegal || position >= factors.Left.Length)
        {
            MidSideIf(midSide, left, right, start, start + width);
            return;
        }
        var (l, r) = (factors.Left[position], factors.Right[position]);
        for (var i = start; i < start + width; i++)
        {
            var v = left[i];
            (left[i], right[i]) = (v * l, v * r);
        }
    }

    static void MidSideIf(bool midSide, Span<float> left, Span<float> right, int from, int to)
    {
        if (midSide)
            MidSide(left, right, from, to);
    }

    static void MidSide(Span<float> left, Span<float> right, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            var (m, s) = (left[i], right[i]);
            (left[i], right[i]) = ((m + s) * Half, (m - s) * Half);
        }
    }
}
