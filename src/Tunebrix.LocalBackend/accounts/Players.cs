/*
 * Looks up players among the world's rivals and in the database, and turns both into one Profile
 * shape, from which User builds the reply for the game. Find is the base: Get adds a refusal for
 * an unknown id, and WithLabel, Asked and the user route build on Get. A label has the same id as
 * its player, which the joins to labels and ledger rest on. Signing in calls FindId first and
 * Create only when that gives null.
 */
namespace Tunebrix.LocalBackend;

/// <summary>Finds players, real and rival alike, and describes them to the game.</summary>
public sealed class Players : Subject
{
    /// <summary>The ids up to this one are kept for rivals.</summary>
    const int LastRivalId = 1000;

    /// <summary>
    /// Whoever appends a condition must also append GROUP BY players.id, or the sums fold all
    /// players into one row. The left joins keep a player without a label or ledger rows, whose
    /// label columns are then null and whose sums are 0.
    /// </summary>
    const string Profiles = """
        SELECT players.id, firstName, lastName, email, birthday, sex, created, coalesce(labels.updated, created) AS updated,
            labels.name AS labelName, palette, pictureId, backgroundId,
            coalesce(sum(royalties), 0) AS royalties, coalesce(sum(passes), 0) AS passes, coalesce(sum(earned), 0) AS earned
        FROM players LEFT JOIN labels ON labels.id = players.id LEFT JOIN ledger ON ledger.labelId = players.id
        """;

    // An account is known by its road (email, phone, google...) and its handle on that road, so no road opens another's account.
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, road TEXT NOT NULL, handle TEXT NOT NULL, firstName TEXT NOT NULL, lastName TEXT NOT NULL,
            email TEXT, password TEXT, birthday TEXT, sex TEXT, created TEXT NOT NULL, UNIQUE (road, handle))
        """;

    public override void Map(Routes routes) =>
        routes.Get("/v1/users/{id}", call => new UserData { user = User(call, Get(call, call.Int("id"))) });

    /// <summary>
    /// Rivals are tried first, so an id that belongs to one does not reach the database. Null means
    /// that neither source knows the id.
    /// </summary>
    public static Profile? Find(Call call, int id) => call.World.FindRival(id) is { } rival
        ? ProfileOf(rival, call.Now)
        : call.Db.One<Profile>($"{Profiles} WHERE players.id = @id GROUP BY players.id", new { id });

    public static Profile Get(Call call, int id) => Find(call, id) ?? throw Refusal.Missing("player");

    /// <summary>A player who can be followed or invited, which takes a label.</summary>
    public static Profile WithLabel(Call call, int id) =>
        Get(call, id) is { LabelName: not null } player ? player : throw Refusal.Conflict("That player has no label yet.");

    /// <summary>The id of the player whom the request's <c>userId</c> names, or else the caller's.</summary>
    public static int Asked(Call call) => Get(call, call.OptionalInt("userId") ?? call.PlayerId).Id;

    /// <summary>Everyone who has a label.</summary>
    public static List<Profile> All(Call call) =>
    [
        .. call.World.Rivals.Select(rival => ProfileOf(rival, call.Now)),
        .. call.Db.All<Profile>($"{Profiles} WHERE labels.id IS NOT NULL GROUP BY players.id"),
    ];

    public static User User(Call call, int id) => User(call, Get(call, id));

    public static User User(Call call, Profile profile)
    {
        // Email, birthday and sex go out only when the profile is the caller's own, so
        // call.PlayerId must be set before this runs.
        var isCaller = profile.Id == call.PlayerId;
        var user = new User
        {
            id = profile.Id,
            firstName = profile.FirstName,
            lastName = profile.LastName,
            email = isCaller ? profile.Email : null,
            birthday = isCaller ? profile.Birthday : null,
            sex = isCaller ? profile.Sex : null,
            labels = profile.LabelName is null ? [] : [Labels.Label(profile)],
            created = profile.Created.ToWire(),
            updated = profile.Updated.ToWire(),
        };
        // Each subject adds its own part, as Billing does with the addresses. This comes after the
        // basic fields are set, so a subject can go by user.id.
        foreach (var subject in call.Subjects)
            subject.Describe(call, user);
        return user;
    }

    internal static int? FindId(Call call, string road, string handle) =>
        call.Db.One<int?>("SELECT id FROM players WHERE road = @road AND handle = @handle", new { road, handle });

    /// <summary>
    /// The id is one above the highest in use, or 1001 for the first player, then 1002. The
    /// aggregate without a GROUP BY yields one row even from an empty table, so the first insert
    /// works too. A road and handle already taken break the UNIQUE rule.
    /// </summary>
    internal static int Create(Call call, string road, string handle, string? firstName, string? lastName, string? email) => call.Db.Insert(
        """
        INSERT INTO players (id, road, handle, firstName, lastName, email, created)
        SELECT coalesce(max(id), @LastRivalId) + 1, @road, @handle, @firstName, @lastName, @email, @Now FROM players
        """,
        new
        {
            LastRivalId,
            road,
            handle,
            email,
            call.Now,
            firstName = Checks.Optional(firstName, "first name"),
            lastName = Checks.Optional(lastName, "last name"),
        });

    /// <summary>
    /// Royalties and Earned get the same amount, worked out for the given moment rather than
    /// stored. Pictures, passes and personal details keep their defaults.
    /// </summary>
    static Profile ProfileOf(Rival rival, DateTime now) => new()
    {
        Id = rival.Id,
        FirstName = rival.FirstName,
        LastName = rival.LastName,
        Created = rival.Joined,
        Updated = rival.Joined,
        LabelName = rival.LabelName,
        Palette = rival.Palette,
        Verified = rival.Verified,
        Royalties = rival.EarnedBy(now),
        Earned = rival.EarnedBy(now),
    };
}
