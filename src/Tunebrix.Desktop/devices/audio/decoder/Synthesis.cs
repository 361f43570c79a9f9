using System.Numerics;

namespace Tunebrix.Desktop;

/// <summary>
/// The polyphase synthesis filter bank of one channel: 32 subband samples in, 32 PCM samples out, with the history it keeps.
/// </summary>
/// <remarks>
/// The matrixing V[i] = Σ N[i][k]·S[k], N[i][k] = cos((16 + i)(2k + 1)π/64), is a 32-point DCT-II of the subband samples read
/// out in another order, so it runs as a fast DCT. The 1024 values of V are a ring held twice over, so that the sixteen windowed
/// taps of every output sample read forward without wrapping.
/// </remarks>
sealed class Synthesis
{
    public const int Subbands = 32;

    const int VLength = 1024;

    readonly float[] v = new float[2 * VLength];
    readonly float[] dct = new float[Subbands];
    readonly float[] scratch = new float[Subbands];
    readonly float[] sums = new float[Subbands];

    // Where the newest 64 values of V start within the ring.
    int front;

    /// <summary>
    /// One time slot: subbands[0..32] (already frequency-inverted where layer III needs it) to 32 samples written at
    /// output[0], output[stride], output[2*stride]... so that two channels interleave.
    /// </summary>
    public void Run(ReadOnlySpan<float> subbands, Span<float> output, int stride)
    {
        subbands[..Subbands].CopyTo(dct);
        FastDct.Transform(dct, scratch);
        front = (front - 64) & (VLength - 1);
        Matrix(dct, v.AsSpan(front, 64));
        v.AsSpan(front, 64).CopyTo(v.AsSpan(front + VLength, 64));
        Window(v.AsSpan(front, VLength), sums);
        for (var j = 0; j < Subbands; j++)
            output[j * stride] = sums[j];
    }

    public void Reset()
    {
        Array.Clear(v);
        front = 0;
    }

    // V from X, the DCT-II of the subband samples, since cos(mθ) for m = 16 + i past 32 folds back onto m below 32.
    static void Matrix(ReadOnlySpan<float> x, Span<float> v)
    {
        for (var i = 0; i < 16; i++)
            v[i] = x[16 + i];
        v[16] = 0;
        for (var i = 17; i < 48; i++)
            v[i] = -x[48 - i];
        for (var i = 48; i < 64; i++)
            v[i] = -x[i - 48];
    }

    // The windowed sum: U takes from each 128 values of V the first 32 and the last 32, W = U·D, and sample j sums W[j + 32i].
    static void Window(ReadOnlySpan<float> v, Span<float> sums)
    {
        var d = SynthesisTables.Window.AsSpan();
        var lanes = Vector<float>.Count;
        for (var j = 0; j < Subbands; j += lanes)
        {
            var sum = Vector<float>.Zero;
            for (var i = 0; i < 8; i++)
            {
                sum += new Vector<float>(v[(128 * i + j)..]) * new Vector<float>(d[(64 * i + j)..]);
                sum += new Vector<float>(v[(128 * i + 96 + j)..]) * new Vector<float>(d[(64 * i + 32 + j)..]);
            }
            sum.CopyTo(sums[j..]);
        }
    }
}
