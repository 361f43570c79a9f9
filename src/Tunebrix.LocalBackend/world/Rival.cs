namespace Tunebrix.LocalBackend;

/// <summary>An invented player. Its earnings are a function of time, so it climbs the boards without anything running.</summary>
public sealed class Rival
{
    const int RoyaltyStep = 10;

    readonly double dailyEarnings;
    readonly Wave form;

    internal Rival(World world, int id, string firstName, string lastName, string labelName)
    {
        var chance = world.Chance("rival", id);
        Id = id;
        FirstName = firstName;
        LastName = lastName;
        LabelName = labelName;
        Palette = chance.Pick(RivalNames.Palettes);
        Genres = chance.Shuffle(Genre.All)[..3];
        Skill = chance.Next();
        Activity = chance.Scale(0.08, 0.9);
        Joined = world.Founded.Date.AddDays(-chance.Scale(9, 300));
        dailyEarnings = 2400 * Math.Pow(Activity, 1.5) * (0.5 + Skill);
        form = Wave.Draw(chance, depth: 0.7, shortestDays: 11, longestDays: 37);
    }

    /// <summary>The id of both the player and the label.</summary>
    public int Id { get; }

    public string FirstName { get; }
    public string LastName { get; }
    public string LabelName { get; }
    public string Palette { get; }
    public IReadOnlyList<Genre> Genres { get; }
    public DateTime Joined { get; }

    /// <summary>From 0 for one who guesses to 1 for one who knows the charts.</summary>
    public double Skill { get; }

    /// <summary>The share of contests that the rival enters.</summary>
    public double Activity { get; }

    public bool Verified => Activity > 0.7;

    public int Earned(DateTime from, DateTime to) => EarnedBy(to) - EarnedBy(from);

    /// <summary>All royalties earned up to a moment.</summary>
    public int EarnedBy(DateTime moment)
    {
        var days = Math.Max(0, (moment - Joined).TotalDays);
        return (int)(dailyEarnings * (form.SumUpTo(days) - form.SumUpTo(0)) / RoyaltyStep) * RoyaltyStep;
    }
}
