namespace Tunebrix.Protocol;

/// <summary>The royalties that a label must have earned for each level, on which the game and the backend agree.</summary>
public static class LevelCurve
{
    /// <summary>The last level whose successor's threshold still fits a 32-bit number.</summary>
    const int MaxLevel = 3750;

    static readonly Dictionary<int, int> HandSet = new()
    {
        [2] = 2000,
        [3] = 5000,
        [4] = 10000,
        [5] = 20000,
        [6] = 30000,
        [7] = 40000,
        [8] = 50000,
        [9] = 60000,
        [10] = 70000,
        [11] = 85000,
        [83] = 2900000,
        [84] = 2940000,
        [85] = 3000000,
        [86] = 3060000,
        [87] = 3120000,
    };

    static readonly int[] levelCache = [.. Enumerable.Range(0, MaxLevel + 2).Select(Threshold)];

    public static int GetEarningsFromLevel(int level) => levelCache[Math.Clamp(level, 0, MaxLevel + 1)];

    /// <summary>The highest level that the total reaches; high levels share their thresholds.</summary>
    public static int GetLevelFromEarnings(int totalEarnings)
    {
        var (reached, beyond) = (1, MaxLevel + 1);
        while (beyond - reached > 1)
        {
            var middle = (reached + beyond) / 2;
            (reached, beyond) = levelCache[middle] <= totalEarnings ? (middle, beyond) : (reached, middle);
        }
        return reached;
    }

    /// <summary>The share of the way from the current level to the next.</summary>
    public static float GetNormalizedProgress(int earnings)
    {
        var level = GetLevelFromEarnings(earnings);
        var (from, to) = (levelCache[level], levelCache[level + 1]);
        return to > from ? Math.Clamp((earnings - from) / (float)(to - from), 0, 1) : 0;
    }

    static int Threshold(int level)
    {
        if (level < 2)
            return 0;
        if (HandSet.TryGetValue(level, out var earnings))
            return earnings;
        var exact = MathF.Pow(level, 1.73f) * 1400;
        var step = MathF.Pow(10, MathF.Floor(MathF.Log10(exact)) - 1) * 0.4f;
        return (int)(MathF.Floor(exact / step) * step);
    }
}
