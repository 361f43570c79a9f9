using static Tunebrix.Protocol.ContentFeedType;

namespace Tunebrix.LocalBackend;

/// <summary>The picture beside a contest's description; the numbers are the game's.</summary>
public enum ContestIcon
{
    Chart,
    Podium,
    Heart,
    Bolt,
    Timer,
    Star,
}

/// <summary>The rules that a run of contests shares. This table is where the game is balanced.</summary>
/// <param name="Key">Stored with each contest, so it never changes.</param>
/// <param name="Prizes">Royalties by the place of the picked song; lower places win nothing.</param>
/// <param name="Titles">Each follows a word that suits the genre, or stands alone when there are no songs.</param>
public sealed record ContestFormat(string Key, ContentFeedType Kind, TimeSpan Duration, int[] Prizes, string[] Titles)
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public int SongCount { get; init; } = 5;
    public int Picks { get; init; } = 1;

    /// <summary>In passes.</summary>
    public int Cost { get; init; }

    public int SecondsToAnswer { get; init; }
    public bool OneArtist { get; init; }
    public ContestIcon Icon { get; init; }

    /// <summary>Null where the game's own text for the kind says it all.</summary>
    public string? Description { get; init; }

    public string? Sponsor { get; init; }

    /// <summary>The page of the site that an out-link opens.</summary>
    public string? Page { get; init; }

    /// <summary>Lifts the contest within its kind in the feed.</summary>
    public float Boost { get; init; }

    /// <summary>Judged on last week's streams as soon as it is entered, rather than at its end.</summary>
    public bool IsInstant => Kind == IMMEDIATE_RESULTS || Kind.IsQuickPick();

    /// <summary>
    /// The game shows the outcome of these as they are entered. Of the others, quick picks included, it says "check back soon", and
    /// the notification poll is to tell of them.
    /// </summary>
    public bool IsToldAtEntry => Kind is IMMEDIATE_RESULTS or QUICK_PICK_SELECT;

    public static ContestFormat TournamentDay { get; } =
        new("tournament", ONE_OF_FIVE, Day, [1500, 600, 200], []) { Icon = ContestIcon.Star };

    /// <summary>One of each is always open in every genre.</summary>
    public static IReadOnlyList<ContestFormat> InEachGenre { get; } =
    [
        new("instant", IMMEDIATE_RESULTS, 2 * Day, [500, 200, 50], ["Rewind", "Recap", "Replay", "Chart Check", "Flashback", "Reveal"]),
        new("daily", ONE_OF_FIVE, Day, [1000, 400, 100], ["Showdown", "Derby", "Face-Off", "Forecast", "Shootout", "Title Race"]),
        new("top three", THREE_OF_FIVE, 2 * Day, [350, 350, 350], ["Podium", "Top Three", "Medal Round", "Safe Bet", "Shortlist"])
        {
            Picks = 3,
            Icon = ContestIcon.Podium,
            Description = "Which song will finish in the <b>top three</b> by streams this week?",
        },
        new("crowd", CROWD_FAVORITE, Day / 4, [800, 300, 100], ["Fan Vote", "Crowd Pleaser", "Sing-Along", "Encore", "Request Line"])
        {
            Icon = ContestIcon.Heart,
        },
        new("select", SONG_SELECT, 7 * Day, [2000, 800, 300, 100], ["Marathon", "Grand Prix", "Long Play", "Open", "Deep Cuts"])
        {
            SongCount = 7,
            Icon = ContestIcon.Star,
            Description = "Seven songs, seven days. Which will be <b>on top</b> when the week is out?",
        },
        new("quick", QUICK_PICK, 2 * Day, [150], ["Duel", "Toss-Up", "Head-to-Head", "A or B"]) { SongCount = 2, Icon = ContestIcon.Bolt },
        new("same artist", QUICK_PICK_SELECT, 2 * Day, [200], ["Double A-Side", "Sibling Rivalry", "Flip Side"])
        {
            SongCount = 2,
            OneArtist = true,
            Icon = ContestIcon.Bolt,
            Description = "<b>One artist</b>, two songs. Which streamed more this past week?",
        },
        new("timed", QUICK_PICK_TIMER, 2 * Day, [250], ["Buzzer Beater", "Lightning Round", "Snap Call"])
        {
            SongCount = 2,
            SecondsToAnswer = 15,
            Icon = ContestIcon.Timer,
        },
    ];

    /// <summary>One of each is always open, with songs of any genre.</summary>
    public static IReadOnlyList<ContestFormat> AcrossGenres { get; } =
    [
        Flash("flash", minutes: 4, [600, 250, 100], ["Flash", "Dash", "Blitz"], boost: 0.8f),
        Flash("sprint", minutes: 12, [750, 300, 100], ["Sprint", "Coffee Break", "Hot Lap"], boost: 0.6f),
        Flash("hour", minutes: 60, [900, 350, 100], ["Power Hour", "Rush Hour", "Happy Hour"], boost: 0.4f),
        new("backstage", IMMEDIATE_RESULTS, 2 * Day, [1500, 600, 200], ["Backstage", "Green Room", "VIP Lounge"])
        {
            Cost = 1,
            Boost = 0.3f,
            Icon = ContestIcon.Star,
        },
        new("headliner", ONE_OF_FIVE, Day, [5000, 2000, 600], ["Main Stage", "Headliner", "Jackpot"])
        {
            Cost = 2,
            Boost = 0.3f,
            Icon = ContestIcon.Star,
            Sponsor = "Presented by Hush Puffin Headphones",
        },
        Article("guide", "/how-to-play/", "How to Spot a Hit", "Five minutes to a sharper ear"),
        Article("rules", "/tou/", "The House Rules", "Fair play, in plain words"),
        Article("privacy", "/privacy/", "Your Label, Your Data", "What we keep and what we don't"),
    ];

    static readonly Dictionary<string, ContestFormat> ByKey =
        InEachGenre.Concat(AcrossGenres).Append(TournamentDay).ToDictionary(format => format.Key);

    public static ContestFormat Get(string key) => ByKey[key];

    public int Prize(int place) => Prizes.ElementAtOrDefault(place - 1);

    static ContestFormat Flash(string key, int minutes, int[] prizes, string[] titles, float boost) =>
        new(key, ONE_OF_FIVE, TimeSpan.FromMinutes(minutes), prizes, titles)
        {
            Boost = boost,
            Icon = ContestIcon.Timer,
            Description = "<b>Results in minutes!</b> Which song will lead the chart at the next count?",
        };

    static ContestFormat Article(string key, string page, string title, string teaser) =>
        new(key, OUT_LINK, 7 * Day, [], [title]) { SongCount = 0, Page = page, Description = teaser, Sponsor = teaser };
}
