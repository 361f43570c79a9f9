using System.Runtime.CompilerServices;

namespace Tunebrix.Desktop;

/// <summary>
/// Turns a granule's quantized values into spectral values: |is|^(4/3) scaled by global_gain, subblock_gain and the band's
/// scalefactor (with scalefac_scale and preflag's pretab), in the order the lines were sent.
/// </summary>
static class Requantization
{
    // The largest quantized value: 15 with 13 linbits.
    const int LargestValue = 15 + 8191;

    // The steps of 2^(1/4) that a granule's gain can take, from the lowest (largest scalefactors) to global_gain 255.
    const int LowestStep = -400;
    const int HighestStep = 255 - 210;

    static readonly float[] Powers = new float[LargestValue + 1];
    static readonly float[] Steps = new float[HighestStep - LowestStep + 1];

    static Requantization()
    {
        for (var i = 0; i < Powers.Length; i++)
            Powers[i] = (float)Math.Pow(i, 4.0 / 3.0);
        for (var i = 0; i < Steps.Length; i++)
            Steps[i] = (float)Math.Pow(2, (i + LowestStep) / 4.0);
    }

    static float Step(int quarters) => Steps[Math.Max(quarters, LowestStep) - LowestStep];

    // The per-frame loops are compiled optimized from the first call: a preview's first seconds are decoded before tiered
    // compilation would get to them.
    /// <summary>
    /// Requantizes the first <paramref name="count"/> lines of <paramref name="values"/> into <paramref name="xr"/> and zeroes
    /// the rest. <paramref name="mixedLongBands"/> is how many long bands a mixed block starts with.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Run(ReadOnlySpan<int> values, int count, in Granule g, Scalefactors sf, int rate, int mixedLongBands, Span<float> xr)
    {
        var gain = g.GlobalGain - 210;
        var shift = 2 * (g.ScalefacScale + 1); // quarters per scalefactor step: 2^(0.5 or 1)
        var i = 0;
        if (!g.ShortBlocks || g.MixedBlockFlag)
        {
            var longBands = LayerThreeTables.LongBands[rate];
            var last = g.ShortBlocks ? mixedLongBands : 22;
            for (var sfb = 0; sfb < last && i < count; sfb++)
            {
                var pre = g.Preflag ? LayerThreeTables.Pretab[sfb] : 0;
                var step = Step(gain - shift * (sf.Long[sfb] + pre));
                var end = Math.Min(longBands[sfb + 1], count);
                for (; i < end; i++)
                    xr[i] = Scale(values[i], step);
            }
        }
        if (g.ShortBlocks)
        {
            var shortBands = LayerThreeTables.ShortBands[rate];
            for (var sfb = g.MixedBlockFlag ? 3 : 0; sfb < 13 && i < count; sfb++)
            {
                var width = shortBands[sfb + 1] - shortBands[sfb];
                for (var w = 0; w < 3 && i < count; w++)
                {
                    var step = Step(gain - 8 * g.SubblockGain[w] - shift * sf.Short[sfb * 3 + w]);
                    var end = Math.Min(i + width, count);
                    for (; i < end; i++)
                        xr[i] = Scale(values[i], step);
                }
            }
        }
        xr[i..].Clear();
    }

    // Huffman values reach 15 + 2^13 - 1 at most, which the powers cover.
    static float Scale(int value, float step) => MathF.CopySign(Powers[Math.Abs(value)], value) * step;
}
