namespace Tunebrix.LocalBackend;

/// <summary>A slow swing around 1, which gives streams and rivals their good and bad spells.</summary>
readonly record struct Wave(double Depth, double RadiansPerDay, double Phase)
{
    public static Wave Draw(Chance chance, double depth, double shortestDays, double longestDays) =>
        new(depth, Math.Tau / chance.Between(shortestDays, longestDays), chance.Between(0, Math.Tau));

    public double At(double day) => 1 + Depth * Math.Sin(RadiansPerDay * day + Phase);

    /// <summary>The integral of <see cref="At"/>, so that any stretch of days is summed in one step.</summary>
    public double SumUpTo(double day) => day - Depth * Math.Cos(RadiansPerDay * day + Phase) / RadiansPerDay;
}
