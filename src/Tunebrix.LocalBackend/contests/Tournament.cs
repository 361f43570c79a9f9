namespace Tunebrix.LocalBackend;

/// <summary>
/// A group of seven daily contests from Monday to Sunday, with a board of its own. Each week has an open one and a sponsored
/// one of a single genre; the id says which week and which of the two, so nothing else is stored.
/// </summary>
public sealed record Tournament(int Id)
{
    const int PerWeek = 2;

    static readonly string[] OpenNames = ["Golden Ear Cup", "Seven-Day Spin", "Hitmaker Trials", "Platinum Chase", "Tastemaker Tour"];
    static readonly string[] Sponsors =
        ["Fizzwick Soda", "Hush Puffin Headphones", "Roadie's Rest Motels", "Wobble & Sons Turntables", "Encore Oats"];

    public bool IsSponsored => Id % PerWeek == 1;
    public int GenreId => IsSponsored ? Genre.Id : Contest.MixedGenres;
    public string Name => IsSponsored ? $"{Genre.Name} Week" : OpenNames[Week % OpenNames.Length];
    public string Tagline => IsSponsored ? $"Presented by {Sponsors[Week % Sponsors.Length]}" : "One pick a day, all week";
    public DateTime Starts => Dates.StartOfWeek(Week);
    public DateTime Ends => Dates.StartOfWeek(Week + 1);

    int Week => Id / PerWeek;
    Genre Genre => Genre.All[Week % Genre.All.Count];

    public static IEnumerable<Tournament> Running(DateTime now) =>
        Enumerable.Range(now.WeekNumber() * PerWeek, PerWeek).Select(id => new Tournament(id));
}
