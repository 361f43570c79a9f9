/*
 * Checks the fast filter bank against a slow one written straight from its definition. The test
 * feeds both the same slots and compares their 32 samples after each one; both keep history
 * between slots, so they must see the same sequence from the start.
 */
using Tunebrix.Desktop;

namespace Tunebrix.Tests;

public sealed class SynthesisTests
{
    [Fact]
    public void TheFilterBankGivesWhatItsDefiningSumsGive()
    {
        var random = new Random(7);
        var (bank, reference) = (new Synthesis(), new float[1024]);
        var (slot, output) = (new float[32], new float[64]);
        // The reference's history holds 1024 / 64 = 16 slots, so 40 runs fill it and go well past
        // that.
        for (var t = 0; t < 40; t++)
        {
            for (var k = 0; k < 32; k++)
                slot[k] = (float)(random.NextDouble() * 2 - 1) / (k + 1);
            bank.Run(slot, output.AsSpan(1), 2);
            var expected = Direct(reference, slot);
            for (var j = 0; j < 32; j++)
                Assert.Equal(expected[j], output[1 + 2 * j], 1e-5);
        }

        // A silent slot gives exact zeros only if the history of the 40 slots before it is gone.
        bank.Reset();
        bank.Run(new float[32], output, 1);
        Assert.All(output[..32], sample => Assert.Equal(0, sample));
    }

    // The bank as it is defined: shift V, matrix the slot into it, build U from V, window it and sum, in double precision.
    static double[] Direct(float[] v, float[] slot)
    {
        // Array.Copy copes with the overlap, and the oldest 64 values drop off the end.
        Array.Copy(v, 0, v, 64, 960);
        for (var i = 0; i < 64; i++)
        {
            var sum = 0.0;
            for (var k = 0; k < 32; k++)
                sum += Math.Cos((16 + i) * (2 * k + 1) * Math.PI / 64) * slot[k];
            v[i] = (float)sum;
        }
        var samples = new double[32];
        for (var j = 0; j < 32; j++)
        {
            for (var i = 0; i < 8; i++)
            {
                samples[j] += (double)v[128 * i + j] * SynthesisTables.Window[64 * i + j];
                samples[j] += (double)v[128 * i + 96 + j] * SynthesisTables.Window[64 * i + 32 + j];
            }
        }
        return samples;
    }
}
