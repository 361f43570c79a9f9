/*
 * Makes up the entries of an activity feed on request, from the world's rivals, songs and
 * contests. Time is cut into intervals of three minutes, and an activity's number stands for one
 * interval, which gives its timestamp, its kind and its source of chance. Draw tries the kind
 * whose turn it is and falls back to a trending label when there is nothing to tell. An instance
 * belongs to one call and reads the running contests once, when it is created.
 */
using static Tunebrix.Protocol.ActivityType;

namespace Tunebrix.LocalBackend;

/// <summary>Draws the activities of the trending feed, as the caller sees them.</summary>
sealed class Activities(Call call)
{
    /// <summary>
    /// Limits a choice to the top dozen, so that it favours the leaders without always naming the
    /// same one.
    /// </summary>
    const int Shortlist = 12;

    /// <summary>
    /// Links numbers to moments in both NumberAt and Draw, so changing it gives existing numbers
    /// other dates.
    /// </summary>
    static readonly TimeSpan Interval = TimeSpan.FromMinutes(3);

    /// <summary>The kinds take turns, so that every page is varied.</summary>
    static readonly ActivityType[] Turns =
    [
        CONTEST_ENTER, TRENDING_LABEL, QUICK_PICK_PICK, CONTEST_OPEN, CONTEST_WON, CONTEST_ENDING, TRENDING_ARTIST, DRAFT_OPEN,
        QUICK_PICK_PICK, LABEL_CREATED, CONTEST_OPEN, CONTEST_ENTER, DRAFT_CHALLENGE_WON, QUICK_PICK_PICK, TO_USER, CONTEST_OPEN,
        CONTEST_ENTER, TRENDING_ARTIST,
    ];

    readonly List<Contest> running = Schedule.Recent(call).FindAll(contest => contest.Ends > call.Now);

    /// <summary>
    /// Rounds down to the interval's start: 70 minutes after the epoch gives 23, which Draw dates
    /// at 69 minutes.
    /// </summary>
    public static int NumberAt(DateTime moment) => (int)((moment - DateTime.UnixEpoch) / Interval);

    public SocialActivityData Draw(int number)
    {
        // The number must not be negative, since the remainder used as index into Turns would be
        // negative too.
        var (moment, chance) = (DateTime.UnixEpoch + number * Interval, call.World.Chance("activity", number));
        // TRENDING_LABEL has no arm of its own in the switch, so its turns get here through the
        // null as well.
        var activity = Draw(Turns[number % Turns.Length], moment, chance) ?? TrendingLabel(moment, chance);
        (activity.id, activity.created, activity.updated) = (number, moment.ToWire(), moment.ToWire());
        activity.wasAppGenerated = true;
        return activity;
    }

    /// <summary>Null when the world has nothing of that kind to tell.</summary>
    SocialActivityData? Draw(ActivityType type, DateTime moment, Chance chance)
    {
        // Only contests that had begun by the activity's moment and are still running now. The
        // shuffled order matters below: taking the first one is a random choice, and DistinctBy in
        // Opening keeps a random contest of each group.
        var begun = chance.Shuffle(running.Where(contest => contest.Starts <= moment));
        var challenges = begun.Where(contest => contest.Format.Page is null && !contest.Format.Kind.IsQuickPick());
        var rival = chance.Pick(call.World.Rivals);
        var week = new DraftWeek(call.World, call.Now.WeekNumber());
        // For CONTEST_ENDING, the earliest end is sought among a random dozen, so the feed doesn't
        // keep naming one contest. With no candidates, MinBy and FirstOrDefault give null, which
        // ByEntrant passes on.
        return type switch
        {
            CONTEST_ENTER => ByEntrant(
                type, challenges.FirstOrDefault(), chance, song => $"is backing \"{song.Title}\" by {song.Artist.Name}."),
            CONTEST_ENDING => ByEntrant(
                type, challenges.Take(Shortlist).MinBy(contest => contest.Ends), chance, _ => "is in. Pick before time runs out!"),
            QUICK_PICK_PICK => ByEntrant(
                type, begun.FirstOrDefault(contest => contest.Format.Kind.IsQuickPick()), chance, song => $"went with \"{song.Title}\"."),
            CONTEST_OPEN => Opening(begun, chance),
            DRAFT_OPEN => new() { type = type, draftChallenge = Draft(week) },
            CONTEST_WON => Post(type, rival.Id, $"called it: \"{chance.Pick(call.World.Songs).Title}\" came out on top."),
            DRAFT_CHALLENGE_WON => Post(type, rival.Id, "finished in the money in last week's Fantasy Contest."),
            TRENDING_ARTIST => Post(type, rival.Id, $"has {chance.Pick(week.Offers).Artist.Name} on repeat."),
            LABEL_CREATED => Post(type, Among(chance, newcomer => newcomer.Joined).Id, "is one of the newest labels in town. Say hello!"),
            TO_USER => new() { type = type, message = "Follow other labels to see their picks in your contests." },
            _ => null,
        };
    }

    SocialActivityData TrendingLabel(DateTime moment, Chance chance)
    {
        var climber = Among(chance, EarnedInDay);
        return Post(TRENDING_LABEL, climber.Id, $"is trending with {EarnedInDay(climber):N0} royalties in a day.");

        // Covers the 24 hours up to the activity's moment, not up to now. The same measure ranks
        // the rivals and fills the message, so the two agree.
        int EarnedInDay(Rival rival) => rival.Earned(moment.AddDays(-1), moment);
    }

    /// <summary>
    /// Null when there is no contest or no rival has entered it, which sends Draw to its fallback.
    /// </summary>
    SocialActivityData? ByEntrant(ActivityType type, Contest? contest, Chance chance, Func<Song, string> message)
    {
        if (contest is null)
            return null;
        // Keeps entries of the world's rivals only, so the caller's own entry isn't announced as
        // news.
        var entries = new Standings(call, contest).Entries.Where(entry => call.World.FindRival(entry.PlayerId) is not null);
        if (chance.Shuffle(entries) is not [var chosen, ..])
            return null;
        // The message is built from the entrant's first song, so an entry needs at least one.
        var activity = Post(type, chosen.PlayerId, message(chosen.Songs(call.World)[0]));
        activity.contest = Details(contest);
        return activity;
    }

    /// <summary>Out-links, quick picks and the rest are equally likely, however many there are of each.</summary>
    SocialActivityData? Opening(Contest[] begun, Chance chance) =>
        chance.Shuffle(begun.DistinctBy(contest => (contest.Format.Page is null, contest.Format.Kind.IsQuickPick()))) is [var chosen, ..]
            ? new() { type = CONTEST_OPEN, contest = Details(chosen) }
            : null;

    DraftData Draft(DraftWeek week)
    {
        var draft = DraftView.Heading(call, week);
        draft.season = new DraftView(call, call.PlayerId).Season(week.Season);
        return draft;
    }

    /// <summary>One of the rivals who have the most of something.</summary>
    Rival Among<T>(Chance chance, Func<Rival, T> measure) => chance.Pick([.. call.World.Rivals.OrderByDescending(measure).Take(Shortlist)]);

    SocialActivityData Post(ActivityType type, int posterId, string message) =>
        new() { type = type, poster = Players.User(call, posterId), message = message };

    /// <summary>
    /// Built for the caller's player id, whoever the activity's poster is.
    /// </summary>
    ContestEndedFeedData Details(Contest contest) => new ContestView(call, contest, call.PlayerId).Details<ContestEndedFeedData>();
}
