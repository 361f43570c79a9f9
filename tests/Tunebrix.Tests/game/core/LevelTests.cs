/*
 * Pins the earnings needed for a level, then checks that turning a total back into a level and a
 * progress agrees with them.
 */
namespace Tunebrix.Tests;

/// <summary>The level curve and its inverse.</summary>
public sealed class LevelTests
{
    [Fact]
    public void ThresholdsAreRoundNumbersThatNeverFall()
    {
        int[] levels = [-1, 1, 2, 11, 12, 13, 20, 30, 50, 82, 83, 88, 100, 168, 169, 172, 173];
        int[] needed =
        [
            0, 0, 2000, 85_000, 100_000, 116_000, 248_000, 500_000, 1_200_000, 2_840_000, 2_900_000, 3_200_000, 4_000_000, 9_880_000,
            10_000_000, 10_000_000, 10_400_000,
        ];
        Assert.Equal(needed, levels.Select(GameManager.GetEarningsFromLevel));

        // Sorting leaves the list as it was only if no threshold is below the one before. Equal
        // neighbours are allowed: 169 and 172 both need 10,000,000.
        var curve = Enumerable.Range(1, 4000).Select(GameManager.GetEarningsFromLevel).ToList();
        Assert.Equal(curve.Order(), curve);
    }

    /// <summary>
    /// 108,000 is halfway from 100,000 (level 12) to 116,000 (level 13). Where levels share a
    /// threshold, the total gives the highest, 172.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 0)]
    [InlineData(1000, 1, 0.5)]
    [InlineData(2000, 2, 0)]
    [InlineData(108_000, 12, 0.5)]
    [InlineData(9_999_999, 168, 1)]
    [InlineData(10_000_000, 172, 0)]
    public void ATotalGivesALevelAndTheProgressToTheNext(int total, int level, float progress)
    {
        Assert.Equal(level, GameManager.GetLevelFromEarnings(total));
        Assert.Equal(progress, GameManager.GetNormalizedProgress(total), 0.001);
    }

    [Fact]
    public void TheLargestTotalStaysOnTheBar() => Assert.InRange(GameManager.GetNormalizedProgress(int.MaxValue), 0, 1);
}
