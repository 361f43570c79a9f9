using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tunebrix.Desktop;

/// <summary>
/// The polyphase synthesis filter bank of one channel: 32 subband samples in, 32 PCM samples out, with the history it keeps.
/// </summary>
/// <remarks>
/// The matrixing V[i] = Σ N[i][k]·S[k], N[i][k] = cos((16 + i)(2k + 1)π/64), is the 32-point DCT-II X[m] of the subband
/// samples read out in another order, since cos(mθ) for m = 16 + i past 32 folds back onto m below 32. That DCT runs as a
/// product of vectors, column by column, which measured five times faster than the halving fast DCT in scalar code. The 1024
/// values of V are a ring held twice over, so that the sixteen windowed taps of every output sample read forward without
/// wrapping.
/// </remarks>
sealed class Synthesis
{
    public const int Subbands = 32;

    const int VLength = 1024;

    readonly float[] v = new float[2 * VLength];
    readonly float[] x = new float[Subbands];
    readonly float[] sums = new float[Subbands];

    // Where the newest 64 values of V start within the ring.
    int front;

    /// <summary>
    /// One time slot: subbands[0..32] (already frequency-inverted where layer III needs it) to 32 samples written at
    /// output[0], output[stride], output[2*stride]... so that two channels interleave.
    /// </summary>
    public void Run(ReadOnlySpan<float> subbands, Span<float> output, int stride)
    {
        Dct(subbands[..Subbands], x);
        front = (front - 64) & (VLength - 1);
        Matrix(x, v.AsSpan(front, 64));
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

    // X = Σ_k S[k]·C[k], C[k] the column cos((2k + 1)mπ/64) for m = 0 to 31. The blocks of X add up side by side, so that no
    // product waits on the one before.
    static void Dct(ReadOnlySpan<float> s, Span<float> x)
    {
        ref var column = ref MemoryMarshal.GetArrayDataReference(SynthesisTables.DctColumns);
        var (a0, a1, a2, a3, a4, a5, a6, a7) = (Vector128<float>.Zero, Vector128<float>.Zero, Vector128<float>.Zero,
            Vector128<float>.Zero, Vector128<float>.Zero, Vector128<float>.Zero, Vector128<float>.Zero, Vector128<float>.Zero);
        for (var k = 0; k < Subbands; k++)
        {
            var sk = Vector128.Create(s[k]);
            var at = (nuint)(k * Subbands);
            a0 += Vector128.LoadUnsafe(ref column, at) * sk;
            a1 += Vector128.LoadUnsafe(ref column, at + 4) * sk;
            a2 += Vector128.LoadUnsafe(ref column, at + 8) * sk;
            a3 += Vector128.LoadUnsafe(ref column, at + 12) * sk;
            a4 += Vector128.LoadUnsafe(ref column, at + 16) * sk;
            a5 += Vector128.LoadUnsafe(ref column, at + 20) * sk;
            a6 += Vector128.LoadUnsafe(ref column, at + 24) * sk;
            a7 += Vector128.LoadUnsafe(ref column, at + 28) * sk;
        }
        ref var to = ref MemoryMarshal.GetReference(x);
        a0.StoreUnsafe(ref to, 0);
        a1.StoreUnsafe(ref to, 4);
        a2.StoreUnsafe(ref to, 8);
        a3.StoreUnsafe(ref to, 12);
        a4.StoreUnsafe(ref to, 16);
        a5.StoreUnsafe(ref to, 20);
        a6.StoreUnsafe(ref to, 24);
        a7.StoreUnsafe(ref to, 28);
    }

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
        ref var vs = ref MemoryMarshal.GetReference(v);
        ref var d = ref MemoryMarshal.GetArrayDataReference(SynthesisTables.Window);
        var lanes = Vector<float>.Count;
        for (var j = 0; j < Subbands; j += lanes)
        {
            var sum = Vector<float>.Zero;
            for (var i = 0; i < 8; i++)
            {
                sum += Vector.LoadUnsafe(ref vs, (nuint)(128 * i + j)) * Vector.LoadUnsafe(ref d, (nuint)(64 * i + j));
                sum += Vector.LoadUnsafe(ref vs, (nuint)(128 * i + 96 + j)) * Vector.LoadUnsafe(ref d, (nuint)(64 * i + 32 + j));
            }
            sum.CopyTo(sums[j..]);
        }
    }
}
