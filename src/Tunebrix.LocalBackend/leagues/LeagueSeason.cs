/*
 * Numbers calendar months in one unbroken count, so that a single integer gives a season's start,
 * end and name.
 */
using System.Globalization;

namespace Tunebrix.LocalBackend;

/// <summary>A season, which is a calendar month and the same for every league.</summary>
public readonly record struct LeagueSeason(int Number)
{
    const int MonthsInYear = 12;

    public DateTime Starts => new(Number / MonthsInYear, Number % MonthsInYear + 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public DateTime Ends => Starts.AddMonths(1);
    public string Name => $"{Starts.ToString("MMMM", CultureInfo.InvariantCulture)} Season";

    /// <summary>
    /// March 2024 becomes 2024 * 12 + 2 = 24290, and Starts reverses it: 24290 / 12 = 2024,
    /// remainder 2, month 3.
    /// </summary>
    public static LeagueSeason At(DateTime moment) => new(moment.Year * MonthsInYear + moment.Month - 1);

    public LeagueSeasonsData ToData() => new()
    {
        id = Number,
        humanName = Name,
        displayName = Name,
        startDate = Starts.ToWire(),
        endDate = Ends.ToWire(),
    };
}
