using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tunebrix.Desktop;

/// <summary>
/// The hybrid filter bank's second half for each channel: the IMDCT of each subband's 18 lines (36 outputs for a long block,
/// three of 12 for a short one), windowed by block type and overlapped with the half that the granule before left, then the
/// frequency inversion of odd subbands, giving 18 time slots of 32 subband samples for the synthesis filter bank.
/// </summary>
sealed class Imdct
{
    const int Lines = 18;
    const int Subbands = 32;

    // The long IMDCT computes outputs 0-8 and 18-26; 9-17 and 27-35 follow by symmetry. Its cosines are kept by input line, each
    // line's 18 rows padded to a whole number of vectors, so that one line is added into all the rows at once.
    static readonly int Rows = (Lines + Vector<float>.Count - 1) / Vector<float>.Count * Vector<float>.Count;
    static readonly float[] LongCosines = new float[Lines * Rows];

    static readonly float[] ShortCosines = new float[6 * 12];

    // The windows of block types 0, 1 and 3 over 36 outputs (type 2's slot holds the short window over 12).
    static readonly float[][] Windows = [new float[36], new float[36], new float[12], new float[36]];

    readonly float[][] overlap = [new float[Subbands * Lines], new float[Subbands * Lines]];
    readonly float[] outputs = new float[36];
    readonly float[] sums = new float[Rows];

    static Imdct()
    {
        for (var row = 0; row < Lines; row++)
        {
            var i = row < 9 ? row : row + 9;
            for (var k = 0; k < Lines; k++)
                LongCosines[k * Rows + row] = (float)Math.Cos(Math.PI / 72 * (2 * i + 1 + 18) * (2 * k + 1));
        }
        for (var i = 0; i < 12; i++)
            for (var k = 0; k < 6; k++)
                ShortCosines[i * 6 + k] = (float)Math.Cos(Math.PI / 24 * (2 * i + 1 + 6) * (2 * k + 1));
        for (var i = 0; i < 36; i++)
        {
            var sine = Math.Sin(Math.PI / 36 * (i + 0.5));
            Windows[0][i] = (float)sine;
            Windows[1][i] = (float)(i < 18 ? sine : i < 24 ? 1 : i < 30 ? Math.Sin(Math.PI / 12 * (i - 18 + 0.5)) : 0);
            Windows[3][i] = (float)(i < 6 ? 0 : i < 12 ? Math.Sin(Math.PI / 12 * (i - 6 + 0.5)) : i < 18 ? 1 : sine);
        }
        for (var i = 0; i < 12; i++)
            Windows[2][i] = (float)Math.Sin(Math.PI / 12 * (i + 0.5));
    }

    public void Reset()
    {
        Array.Clear(overlap[0]);
        Array.Clear(overlap[1]);
    }

    public void Reset(int channel) => Array.Clear(overlap[channel]);

    // The per-frame loops are compiled optimized from the first call: a preview's first seconds are decoded before tiered
    // compilation would get to them.
    /// <summary>
    /// Transforms the first <paramref name="subbands"/> subbands of <paramref name="xr"/> (the rest are zero) into
    /// <paramref name="slots"/>, at time slot * 32 + subband.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(ReadOnlySpan<float> xr, in Granule g, int channel, int subbands, Span<float> slots)
    {
        var saved = overlap[channel].AsSpan();
        for (var sb = 0; sb < Subbands; sb++)
        {
            var tail = saved.Slice(sb * Lines, Lines);
            if (sb >= subbands)
            {
                // Zero in, so the output is what the granule before left.
                for (var ss = 0; ss < Lines; ss++)
                    slots[ss * Subbands + sb] = (sb & ss & 1) != 0 ? -tail[ss] : tail[ss];
                tail.Clear();
                continue;
            }
            var input = xr.Slice(sb * Lines, Lines);
            // The mixed flag keeps the two lowest subbands in normal long blocks, even with a start or stop block's window.
            var blockType = g.WindowSwitchingFlag && g.MixedBlockFlag && sb < 2 ? 0 : g.BlockType;
            if (blockType == 2)
                Short(input, outputs);
            else
                Long(input, Windows[blockType], sums, outputs);
            for (var ss = 0; ss < Lines; ss++)
            {
                var sample = outputs[ss] + tail[ss];
                slots[ss * Subbands + sb] = (sb & ss & 1) != 0 ? -sample : sample;
                tail[ss] = outputs[ss + Lines];
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Long(ReadOnlySpan<float> input, float[] window, Span<float> sums, Span<float> z)
    {
        var rows = MemoryMarshal.Cast<float, Vector<float>>(sums.Slice(0, Rows));
        var cosines = MemoryMarshal.Cast<float, Vector<float>>(LongCosines.AsSpan());
        var perLine = rows.Length;
        rows.Clear();
        for (var k = 0; k < Lines; k++)
        {
            var line = new Vector<float>(input[k]);
            var column = cosines.Slice(k * perLine, perLine);
            for (var r = 0; r < perLine; r++)
                rows[r] += line * column[r];
        }
        for (var row = 0; row < 9; row++)
        {
            // x[17 - i] = -x[i] and x[53 - i] = x[i]
            var (low, high) = (sums[row], sums[row + 9]);
            z[row] = low * window[row];
            z[17 - row] = -low * window[17 - row];
            z[18 + row] = high * window[18 + row];
            z[35 - row] = high * window[35 - row];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Short(ReadOnlySpan<float> input, Span<float> z)
    {
        z.Clear();
        var window = Windows[2];
        for (var w = 0; w < 3; w++)
            for (var i = 0; i < 12; i++)
            {
                var sum = 0f;
                for (var k = 0; k < 6; k++)
                    sum += input[3 * k + w] * ShortCosines[i * 6 + k];
                z[6 + 6 * w + i] += sum * window[i];
            }
    }
}
