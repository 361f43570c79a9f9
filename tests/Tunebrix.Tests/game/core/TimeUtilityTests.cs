/*
 * Checks how date texts become relative phrases, clock values and fractions of a span. Each test
 * opens a Driver before it calls TimeUtility, and the relative dates come from In, which writes a
 * moment counted from Now as text. The results depend on that clock: the boundary checks need it
 * to stand still between calls, and Skip moves it on purpose.
 */
using static Tunebrix.Game.TimeUtility;

namespace Tunebrix.Tests;

/// <summary>Dates as the backend sends them, against the game's clock.</summary>
public sealed class TimeUtilityTests
{
    /// <summary>
    /// The argument is an age, so "-0:05:00" makes a date five minutes ahead, which still reads as
    /// a moment ago. Units are cut off, not rounded: 47:59 gives 47 minutes, and 47 hours give one
    /// day.
    /// </summary>
    [Theory]
    [InlineData("-0:05:00", "A Moment Ago", "now")]
    [InlineData("0:00:59", "A Moment Ago", "now")]
    [InlineData("0:01:30", "A Minute Ago", "1m")]
    [InlineData("0:47:59", "47 Minutes Ago", "47m")]
    [InlineData("1:59:00", "An Hour Ago", "1h")]
    [InlineData("2:05:00", "2 Hours Ago", "2h")]
    [InlineData("1.23:00:00", "Yesterday", "1d")]
    [InlineData("9.00:00:00", "9 Days Ago", "9d")]
    public void ThePastIsToldInItsLargestUnit(string ago, string told, string brief)
    {
        using var game = new Driver();
        var date = In(-TimeSpan.Parse(ago));

        Assert.Equal((told, brief), (GetTimeElapsedMessage(date), GetTimeElapsedMessageShort(date)));
    }

    /// <summary>
    /// The five parts follow the order of the calls in the assertion. GetTimeDifference alone
    /// speaks of weeks, and for 7 days 20 hours but not for 14 days. A date already past falls back
    /// to the smallest wording.
    /// </summary>
    [Theory]
    [InlineData("-2.03:00:00", "1 minute|1m|a few seconds|Ending Soon|Ending Soon")]
    [InlineData("0:01:10", "1 minute|1m|1 minute|1 Minute|1 Minute Remaining")]
    [InlineData("3:59:00", "3 hours|3h|3 hours|3 Hours|3 Hours Remaining")]
    [InlineData("1.23:00:00", "1 day|1d|1 day|1 Day|1 Day Remaining")]
    [InlineData("7.20:00:00", "7 days|7d|1 week|7 Days|7 Days Remaining")]
    [InlineData("14.00:00:00", "14 days|14d|14 days|14 Days|14 Days Remaining")]
    public void TheFutureIsToldInItsLargestUnit(string ahead, string told)
    {
        using var game = new Driver();
        var date = In(TimeSpan.Parse(ahead));

        Assert.Equal<string[]>(told.Split('|'),
        [
            GetTimeUntilMessageLong(date), GetTimeUntilMessageShort(date), GetTimeDifference(date),
            GetTimeRemainingMessage(date, includeRemaining: false), GetTimeRemainingMessage(date, includeRemaining: true),
        ]);
    }

    [Fact]
    public void OnlyADateWithoutAZoneIsInTheDevicesTime()
    {
        using var game = new Driver();
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East"));
        // All three are one instant: 01:30 at +02:00 and 08:30 in the nine-hour zone are both
        // 23:30 UTC on 4 March.
        string[] texts = ["2026-03-04T23:30:00.000Z", "2026-03-05T01:30:00+02:00", "2026-03-05 08:30"];

        Assert.All(texts, text => Assert.Equal(new DateTime(2026, 3, 4, 23, 30, 0), GetTime(text)));
        Assert.Equal("03/04", GetDayMonthDisplay(texts[0]));
        // Taking nine hours off the earliest DateTime would leave its range, so the result has to
        // stop at MinValue.
        Assert.Equal(DateTime.MinValue, GetTime("0001-01-01 00:00"));
    }

    [Fact]
    public void ASpanIncludesItsEndsAndRunsDownToZero()
    {
        using var game = new Driver();
        var (past, now, future) = (In(TimeSpan.FromHours(-3)), In(TimeSpan.Zero), In(TimeSpan.FromHours(1)));

        Assert.True(DoesTimeSpanContainDate(now, future, Now) && DoesTimeSpanContainDate(past, now, Now));
        // The exact moment does not count as reached, although a span does contain its own ends.
        Assert.Equal([true, false], new[] { past, now }.Select(HasTimeBeenReached));
        // One hour of a four-hour span is left. The next check has a span of no length, where a
        // plain division would be by zero.
        Assert.Equal(0.25f, GetNormalizedTimeRemaining(past, future));
        Assert.Equal(0, GetNormalizedTimeRemaining(future, future));
        game.Skip(2);
        Assert.Equal(0, GetNormalizedTimeRemaining(past, future));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("soon")]
    public void AnUnreadableDateIsHarmless(string? date)
    {
        using var game = new Driver();

        Assert.Equal(("A Moment Ago", "Ending Soon"), (GetTimeElapsedMessage(date), GetTimeRemainingMessage(date, true)));
        Assert.Empty(GetDateString(date));
        Assert.False(HasTimeBeenReached(date) || DoesTimeSpanContainDate(date, date, Now));
        Assert.Equal(0, GetNormalizedTimeRemaining(date, date));
    }

    static string In(TimeSpan span) => (Now + span).ToString("O");
}
