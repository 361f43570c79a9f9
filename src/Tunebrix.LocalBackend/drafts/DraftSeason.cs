namespace Tunebrix.LocalBackend;

/// <summary>A run of weekly drafts. Seasons follow each other without a gap, so the calendar alone says which one runs.</summary>
public readonly record struct DraftSeason(int Id)
{
    public const int Length = 3;

    static readonly string[] Themes = ["Breakout", "Headliner", "Spotlight", "Encore", "Backstage", "Platinum", "Festival", "Midnight"];

    public string Theme => Themes[Id % Themes.Length];
    public string Name => $"{Theme} Fantasy Season";
    public int FirstWeek => Id * Length;
    public IEnumerable<int> Weeks => Enumerable.Range(FirstWeek, Length);
    public DateTime Starts => Dates.StartOfWeek(FirstWeek);
    public DateTime Ends => Dates.StartOfWeek(FirstWeek + Length);

    public static DraftSeason Of(int week) => new(week / Length);

    /// <summary>From the last one before the world was founded to the one that comes next; the latest first.</summary>
    public static IEnumerable<DraftSeason> Known(Call call)
    {
        for (var id = Of(call.Now.WeekNumber()).Id + 1; id >= Of(call.World.Founded.WeekNumber()).Id - 1; id--)
            yield return new DraftSeason(id);
    }

    public bool Exists(Call call) => Known(call).Contains(this);
}
