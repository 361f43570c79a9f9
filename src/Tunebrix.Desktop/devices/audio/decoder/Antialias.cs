using System.Runtime.CompilerServices;

namespace Tunebrix.Desktop;

/// <summary>
/// Between the stereo stage and the IMDCT: short blocks' lines go from the order they were sent in (band by band, each band
/// window by window) to that of the subbands (each subband's six lines of a window interleaved with the other windows'), and
/// the long subbands' neighbouring lines pass the alias reduction butterflies.
/// </summary>
static class Antialias
{
    const int Butterflies = 8;

    static readonly float[] Cs = new float[Butterflies], Ca = new float[Butterflies];

    static Antialias()
    {
        for (var i = 0; i < Butterflies; i++)
        {
            var c = LayerThreeTables.AliasCoefficients[i];
            var root = Math.Sqrt(1 + c * c);
            (Cs[i], Ca[i]) = ((float)(1 / root), (float)(c / root));
        }
    }

    // The per-frame loops are compiled optimized from the first call: a preview's first seconds are decoded before tiered
    // compilation would get to them.
    /// <summary>
    /// Puts the short bands of a granule in subband order; a mixed block's long bands stay as they are. Gives how many lines may
    /// be other than zero, from the <paramref name="count"/> of the order sent: up to the end of the band that count ends in.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Reorder(Span<float> xr, int count, bool mixed, int rate, Span<float> scratch)
    {
        var bands = LayerThreeTables.ShortBands[rate];
        var first = mixed ? 3 : 0;
        var start = 3 * bands[first];
        var end = start;
        // Bands past the count are zero in either order.
        for (var sfb = first; sfb < 13 && end < count; sfb++)
        {
            var width = bands[sfb + 1] - bands[sfb];
            for (var w = 0; w < 3; w++)
                for (var j = 0; j < width; j++)
                    scratch[3 * (bands[sfb] + j) + w] = xr[end + w * width + j];
            end = 3 * bands[sfb + 1];
        }
        scratch[start..end].CopyTo(xr[start..]);
        return Math.Max(end, Math.Min(count, start));
    }

    /// <summary>
    /// The butterflies between each pair of long subbands up to those that hold <paramref name="count"/> lines; a mixed block
    /// has them between its two long subbands only and a short block none. Gives how many subbands may now be other than zero.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Reduce(Span<float> xr, in Granule g, int count)
    {
        if (count == 0)
            return 0;
        var subbands = (count + 17) / 18;
        if (g.ShortBlocks && !g.MixedBlockFlag)
            return subbands;
        var last = g.ShortBlocks ? 1 : Math.Min(31, subbands);
        for (var sb = 1; sb <= last; sb++)
        {
            var edge = 18 * sb;
            for (var i = 0; i < Butterflies; i++)
            {
                var (below, above) = (xr[edge - 1 - i], xr[edge + i]);
                xr[edge - 1 - i] = below * Cs[i] - above * Ca[i];
                xr[edge + i] = above * Cs[i] + below * Ca[i];
            }
        }
        return Math.Max(subbands, Math.Min(32, last + 1));
    }
}
