using System.Globalization;

namespace Tunebrix.Game;

/// <summary>
/// Reads the backend's dates, compares them with the clock and words the result. All moments are in UTC.
/// A date that cannot be read counts as now, lies in no span and is written as nothing.
/// </summary>
public static class TimeUtility
{
    const int DaysInWeek = 7;

    public static readonly IReadOnlyList<string> MONTH_NAMES =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    public static DateTime Now => Stage.Current.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The moment in a text, or null. A text without a zone is in the device's time.</summary>
    public static DateTime? TryGetTime(string? date)
    {
        if (!DateTime.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time))
            return null;
        if (time.Kind == DateTimeKind.Utc)
            return time;

        var ticks = time.Ticks - Stage.Current.Clock.LocalTimeZone.GetUtcOffset(time).Ticks;
        return new DateTime(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    public static DateTime GetTime(string? date) => TryGetTime(date) ?? Now;

    public static TimeSpan GetTimeSince(string? date) => -GetTimeUntil(date);

    public static TimeSpan GetTimeSince(DateTime date) => Now - date;

    public static TimeSpan GetTimeUntil(string? date) => TryGetTime(date) - Now ?? TimeSpan.Zero;

    public static bool HasTimeBeenReached(string? time) => GetTimeUntil(time) < TimeSpan.Zero;

    public static bool DoesTimeSpanContainDate(string? startTime, string? endTime, DateTime time) =>
        TryGetTime(startTime) is { } start && TryGetTime(endTime) is { } end && DoesTimeSpanContainDate(start, end, time);

    public static bool DoesTimeSpanContainDate(DateTime startTime, DateTime endTime, DateTime time) => startTime <= time && time <= endTime;

    /// <summary>The share of a span that is left: above 1 before its start, 0 after its end and for an empty span.</summary>
    public static float GetNormalizedTimeRemaining(string? startDate, string? endDate) =>
        TryGetTime(startDate) is { } start && TryGetTime(endDate) is { } end && start < end
            ? (float)Math.Max(0, (end - Now) / (end - start))
            : 0;

    public static DateTime GetMiddleTime(string? timeA, string? timeB) => GetTime(timeA) + (GetTime(timeB) - GetTime(timeA)) / 2;

    /// <summary>Deadlines are shown as the backend gives them, so the moment stays as it is.</summary>
    public static DateTime ConvertTimeToEastern(DateTime dateTime) => dateTime;

    public static string GetDateString(string? date) => TryGetTime(date)?.ToShortDateString() ?? "";

    public static string GetDayMonthDisplay(string? time) => TryGetTime(time) is { } moment ? GetDayMonthDisplay(moment) : "";

    public static string GetDayMonthDisplay(DateTime time) => time.ToString("MM/dd");

    public static string GetMonthName(DateTime time) => MONTH_NAMES[time.Month - 1];

    public static string GetTimeElapsedMessage(string? date) => LargestUnit(GetTimeSince(date)) switch
    {
        (0, _) => "A Moment Ago",
        (1, Unit.Day) => "Yesterday",
        (1, Unit.Hour) => "An Hour Ago",
        (1, Unit.Minute) => "A Minute Ago",
        var amount => $"{amount} Ago",
    };

    public static string GetTimeElapsedMessageShort(string? date) =>
        LargestUnit(GetTimeSince(date)) is { Count: > 0 } amount ? amount.Short : "now";

    public static string GetTimeUntilMessageLong(string? date) =>
        LargestUnit(GetTimeUntil(date)) is { Count: > 0 } amount ? amount.LowerCase : "1 minute";

    public static string GetTimeUntilMessageShort(string? date) =>
        LargestUnit(GetTimeUntil(date)) is { Count: > 0 } amount ? amount.Short : "1m";

    public static string GetTimeDifference(string? date) => LargestUnit(GetTimeUntil(date)) switch
    {
        (0, _) => "a few seconds",
        (DaysInWeek, Unit.Day) => "1 week",
        var amount => amount.LowerCase,
    };

    public static string GetTimeRemainingMessage(string? date, bool includeRemaining) =>
        LargestUnit(GetTimeUntil(date)) is { Count: > 0 } amount ? amount + (includeRemaining ? " Remaining" : "") : "Ending Soon";

    static Amount LargestUnit(TimeSpan span) => span switch
    {
        { Days: > 0 } => new(span.Days, Unit.Day),
        { Hours: > 0 } => new(span.Hours, Unit.Hour),
        _ => new(Math.Max(0, span.Minutes), Unit.Minute),
    };

    enum Unit { Minute, Hour, Day }

    /// <summary>A span in its largest whole unit, such as "3 Days".</summary>
    readonly record struct Amount(int Count, Unit Unit)
    {
        public string Short => $"{Count}{char.ToLowerInvariant(Unit.ToString()[0])}";

        public string LowerCase => ToString().ToLowerInvariant();

        public override string ToString() => Count == 1 ? $"1 {Unit}" : $"{Count} {Unit}s";
    }
}
