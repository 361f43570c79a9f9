using System.Globalization;

namespace Tunebrix.LocalBackend;

/// <summary>The backend's calendar, which is UTC with weeks from Monday, and its dates on the wire.</summary>
public static class Dates
{
    public const int DaysInWeek = 7;

    public static string ToWire(this DateTime moment) => moment.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>Days since the calendar's first, which was a Monday.</summary>
    public static int DayNumber(this DateTime moment) => (int)(moment.Ticks / TimeSpan.TicksPerDay);

    public static int WeekNumber(this DateTime moment) => moment.DayNumber() / DaysInWeek;

    public static DateTime StartOfDay(int day) => new(day * TimeSpan.TicksPerDay, DateTimeKind.Utc);

    public static DateTime StartOfWeek(int week) => StartOfDay(week * DaysInWeek);
}
