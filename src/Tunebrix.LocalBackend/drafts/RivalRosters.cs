namespace Tunebrix.LocalBackend;

/// <summary>How rivals draft. Their entries are worked out from the seed whenever they are asked for.</summary>
static class RivalRosters
{
    const double LatestJoinDay = 6;

    /// <summary>The rival's entry at a moment, or null when they had not joined by then. Rivals collect every day.</summary>
    public static Roster? At(World world, Rival rival, DraftWeek week, DateTime moment)
    {
        var chance = world.Chance("roster", rival.Id, week.Id);
        var joined = week.Starts.AddDays(LatestJoinDay * chance.Next() * chance.Next());
        if (!chance.Happens(rival.Activity) || joined > moment || joined < rival.Joined)
            return null;
        var signed = Choose(rival, week, chance);
        var collected = moment >= week.Ends ? week.Ends : joined.AddDays((moment - joined).Days);
        return new Roster
        {
            Id = -rival.Id,
            PlayerId = rival.Id,
            Week = week.Id,
            Artists = Roster.Join(signed),
            Points = signed.Sum(offer => week.Streams(offer.Artist, joined, collected)),
            Created = joined,
            Collected = collected,
        };
    }

    /// <summary>Takes the best value first, which a rival sees more clearly the more skilled they are.</summary>
    static List<Offer> Choose(Rival rival, DraftWeek week, Chance chance)
    {
        double Appeal(Offer offer) =>
            (double)week.Streams(offer.Artist, week.Starts, week.Ends) / offer.Cost * chance.Between(rival.Skill / 2, 1);

        List<Offer> signed = [];
        foreach (var offer in week.Offers.OrderByDescending(Appeal))
        {
            if (signed.Count < DraftWeek.MaxArtists && signed.Sum(other => other.Cost) + offer.Cost <= DraftWeek.Budget)
                signed.Add(offer);
        }
        return signed;
    }
}
