namespace Tunebrix.Desktop;

/// <summary>
/// The DCT-II X[m] = Σ x[n]·cos((2n + 1)mπ/2N) of a power-of-two length, by halving: the even outputs are the half-length
/// transform of x[n] + x[N-1-n], the odd ones the sums of neighbours in that of (x[n] - x[N-1-n]) / 2cos((2n + 1)π/2N).
/// </summary>
static class FastDct
{
    const int Largest = 32;

    // For each length N from 2 to Largest, 1 / 2cos((2n + 1)π/2N) for n below N/2, stored at N/2 + n.
    static readonly float[] Twiddles = MakeTwiddles();

    static float[] MakeTwiddles()
    {
        var twiddles = new float[Largest];
        for (var half = 1; half < Largest; half *= 2)
        {
            for (var n = 0; n < half; n++)
                twiddles[half + n] = (float)(0.5 / Math.Cos((2 * n + 1) * Math.PI / (4 * half)));
        }
        return twiddles;
    }

    /// <summary>Transforms <paramref name="data"/> in place, using <paramref name="scratch"/> of the same length.</summary>
    public static void Transform(Span<float> data, Span<float> scratch)
    {
        var n = data.Length;
        if (n == 1)
            return;
        var half = n / 2;
        var twiddles = Twiddles.AsSpan(half, half);
        for (var i = 0; i < half; i++)
        {
            var (a, b) = (data[i], data[n - 1 - i]);
            scratch[i] = a + b;
            scratch[half + i] = (a - b) * twiddles[i];
        }
        Transform(scratch[..half], data[..half]);
        Transform(scratch[half..n], data[half..n]);
        for (var m = 0; m < half - 1; m++)
        {
            data[2 * m] = scratch[m];
            data[2 * m + 1] = scratch[half + m] + scratch[half + m + 1];
        }
        data[n - 2] = scratch[half - 1];
        data[n - 1] = scratch[n - 1];
    }
}
