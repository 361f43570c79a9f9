namespace Tunebrix.Game;

/// <summary>A strip of day cells: the week of a contest group, or a login streak.</summary>
public sealed class ContestCardCalendar : Box
{
    public const int DAYS_TO_DISPLAY = 7;

    static readonly string[] dayAbrvs = ["SUN", "MON", "TUE", "WED", "THR", "FRI", "SAT"];

    public readonly CalendarDay[] days;

    public ContestCardCalendar(int days = DAYS_TO_DISPLAY, float cellSize = 36)
    {
        this.days = Kit.Many(days, () => new CalendarDay(cellSize).Grow());
        this.AsRow().With(this.days);
    }

    /// <summary>Labels the cells with the weekdays from the group's first day on.</summary>
    public void SetContestGroup(ContestGroupDetailsData d)
    {
        var first = (int)TimeUtility.GetTime(d.startDate).DayOfWeek;
        foreach (var (i, day) in days.Index())
        {
            day.Active = i < DAYS_TO_DISPLAY;
            day.SetDayText(dayAbrvs[(first + i) % dayAbrvs.Length]);
        }
    }

    /// <summary>Marks the cells from the group's contests, earliest first.</summary>
    public void SetContestGroup(IEnumerable<GroupContestDetailsData> c)
    {
        var contests = c.OrderBy(contest => TimeUtility.GetTime(contest.startTime)).ToList();
        if (contests.Count == 0)
            return;
        foreach (var (i, day) in days.Take(DAYS_TO_DISPLAY).Index())
            day.SetState(StateOf(contests.ElementAtOrDefault(i)));
    }

    /// <summary>Shows a login streak that has lasted <paramref name="reached"/> days.</summary>
    public void SetStreak(int reached)
    {
        // In a streak, every day that has not been reached counts as current.
        foreach (var day in days)
            day.currentColor = Theme.Line;
        var streak = Enumerable.Range(1, days.Length).ToArray();
        SetupFromArrays(
            [.. streak.Select(day => $"DAY {day}")],
            [.. streak.Select(day => day <= reached ? CalendarDay.State.ENTERED : CalendarDay.State.CURRENT)]);
    }

    public void SetupFromArrays(string[] dayTexts, CalendarDay.State[] states)
    {
        foreach (var (i, day) in days.Index())
        {
            day.Active = i < Math.Min(dayTexts.Length, states.Length);
            if (!day.Active)
                continue;
            day.SetDayText(dayTexts[i]);
            day.SetState(states[i]);
        }
    }

    static CalendarDay.State StateOf(GroupContestDetailsData? contest) => contest switch
    {
        null => CalendarDay.State.UPCOMING,
        _ when TimeUtility.HasTimeBeenReached(contest.endTime) =>
            contest.userStatus == ContestUserStatus.CLOSED ? CalendarDay.State.MISSED : CalendarDay.State.ENTERED,
        _ when TimeUtility.HasTimeBeenReached(contest.startTime) =>
            contest.userStatus == ContestUserStatus.PICKS_MADE ? CalendarDay.State.ENTERED : CalendarDay.State.CURRENT,
        _ => CalendarDay.State.UPCOMING,
    };
}
