/*
 * Shows a calendar through the test driver and checks that the group's start date names its seven
 * days, while the contests, ordered by start time, decide each day's state.
 */
using static Tunebrix.Game.CalendarDay.State;

namespace Tunebrix.Tests;

public sealed class CalendarTests
{
    [Fact]
    public void A_groups_week_starts_on_its_first_day_and_follows_its_contests_by_start()
    {
        using var game = new Driver();
        var calendar = game.Show(new ContestCardCalendar());
        calendar.SetContestGroup(new ContestGroupDetailsData { startDate = "2026-03-11T00:00:00Z" });
        // Deliberately out of order: by start they run -70, -50, -9, -2 and 30 hours from the
        // epoch, giving missed, entered, entered, current and upcoming. The last two days have no
        // contest and still read upcoming.
        calendar.SetContestGroup(
        [
            Contest(30, 50, ContestUserStatus.STARTING_LATER), Contest(-70, -50, ContestUserStatus.CLOSED),
            Contest(-50, -30, ContestUserStatus.PICKS_MADE), Contest(-2, 5, ContestUserStatus.OPEN),
            Contest(-9, 5, ContestUserStatus.PICKS_MADE),
        ]);

        Assert.Equal(["WED", "THR", "FRI", "SAT", "SUN", "MON", "TUE"], calendar.days.Select(day => day.dayText.Value));
        Assert.Equal([MISSED, ENTERED, ENTERED, CURRENT, UPCOMING, UPCOMING, UPCOMING], calendar.days.Select(day => day.Shown));
    }

    static GroupContestDetailsData Contest(int startHour, int endHour, ContestUserStatus status) =>
        new() { startTime = $"{Driver.Epoch.AddHours(startHour):O}", endTime = $"{Driver.Epoch.AddHours(endHour):O}", userStatus = status };
}
