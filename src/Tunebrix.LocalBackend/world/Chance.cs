namespace Tunebrix.LocalBackend;

/// <summary>
/// A run of random numbers that depends only on the world's seed, a topic and up to two ids. Asking again gives the same run,
/// on any machine, so what is drawn from it need not be stored.
/// </summary>
public sealed class Chance
{
    ulong state;

    public Chance(int seed, string topic, int first, int second)
    {
        Absorb(seed);
        foreach (var letter in topic)
            state = state * 31 + letter;
        Absorb(first);
        Absorb(second);
    }

    /// <summary>From 0 up to, but not including, 1.</summary>
    public double Next() => (NextBits() >> 11) / (double)(1UL << 53);

    public double Between(double least, double most) => least + (most - least) * Next();

    /// <summary>Like <see cref="Between"/>, but each doubling is equally likely: many small values and a few large ones.</summary>
    public double Scale(double least, double most) => least * Math.Pow(most / least, Next());

    public int Below(int bound) => (int)(Next() * bound);

    public bool Happens(double probability) => Next() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    public T[] Shuffle<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Next())];

    void Absorb(int value) => state = NextBits() ^ (uint)value;

    // SplitMix64.
    ulong NextBits()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
