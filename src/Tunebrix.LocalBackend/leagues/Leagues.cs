/*
 * Stores leagues and answers the requests to create, edit, delete, open and list them. Create
 * inserts a row through Found, which also seats the owner, and then runs the same Save as an edit,
 * so the form's texts and pictures are applied in one place. Editing and deleting go through
 * Owned, which loads the league and compares its owner with the caller. LeagueMembers shares the
 * lookups: Get and Asked throw when the league is missing, while FindByCode returns null.
 */
using System.Security.Cryptography;

namespace Tunebrix.LocalBackend;

/// <summary>Founding, editing, deleting and finding leagues.</summary>
public sealed class Leagues : Subject
{
    const int MaxDescriptionLength = 300;
    /// <summary>
    /// With the 27 signs below, six places give about 387 million codes.
    /// </summary>
    const int CodeLength = 6;

    /// <summary>Without vowels, so that no code spells a word, and without signs that look alike.</summary>
    const string CodeSigns = "BCDFGHJKMNPQRSTVWXZ23456789";

    // Ids are never used again, or a page left open on a deleted league would act on a stranger's.
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS leagues (
            id INTEGER PRIMARY KEY AUTOINCREMENT, ownerId INTEGER NOT NULL, name TEXT NOT NULL, description TEXT NOT NULL,
            code TEXT NOT NULL UNIQUE COLLATE NOCASE, joinOptions INTEGER NOT NULL, rewardStatus INTEGER NOT NULL, palette TEXT NOT NULL,
            pictureId INTEGER, backgroundId INTEGER, created TEXT NOT NULL, updated TEXT NOT NULL, unpaidSeason INTEGER NOT NULL)
        """;

    public override void Map(Routes routes)
    {
        routes.Post("/v1/leagues/", Create);
        routes.Put("/v1/leagues/{id}", call => Save(call, Owned(call, "edit")));
        routes.Delete("/v1/leagues/{id}", Delete);
        routes.Get("/v1/leagues/app/{id}", call => Asked(call).ToData(call));
        routes.Get("/v1/users/app/leagues/{id}/{start}", List);
    }

    public static League Get(Call call, int id) => call.Db.One<League>("SELECT * FROM leagues WHERE id = @id", new { id })
        ?? throw Refusal.Missing("league");

    /// <summary>The league that the request's <c>id</c> names.</summary>
    public static League Asked(Call call) => Get(call, call.Int("id"));

    /// <summary>
    /// The code column is declared NOCASE, so a code typed in small letters is found too.
    /// </summary>
    public static League? FindByCode(Call call, string code) =>
        call.Db.One<League>("SELECT * FROM leagues WHERE code = @code", new { code });

    /// <summary>Stores a new league with its owner as the first member.</summary>
    internal static League Found(Call call, League league)
    {
        // The unpaid season comes from the present, not from Created, so a league dated back into
        // last month still starts with the current season.
        var id = call.Db.Insert(
            """
            INSERT INTO leagues (ownerId, name, description, code, joinOptions, rewardStatus, palette, created, updated, unpaidSeason)
            VALUES (@OwnerId, @Name, @Description, @Code, @JoinOptions, @RewardStatus, @Palette, @Created, @Created, @UnpaidSeason)
            """,
            league with { UnpaidSeason = LeagueSeason.At(call.Now).Number });
        // Needs the id from the insert, so it can't come earlier.
        LeagueMembers.Admit(call, id, league.OwnerId, league.Created);
        return league with { Id = id };
    }

    static LeagueCreationCallbackData Create(Call call)
    {
        Labels.Require(call);
        var status = Form(call).rewardStatus;
        // JoinedBy leaves out open invites, so only a league the player is really in blocks a
        // second official one.
        if (status == REWARD_STATUS.OFFICIAL && JoinedBy(call, call.PlayerId).Any(joined => joined.League.RewardStatus == status))
            throw Refusal.Conflict("You are already in a public league.");

        var league = new League { OwnerId = call.PlayerId, Code = NewCode(call), RewardStatus = status, Created = call.Now };
        // The player's own palette goes in first, and Save keeps it when the form names no colour.
        // The column is NOT NULL, hence the empty text for a player without one.
        return Save(call, Found(call, league with { Palette = Players.Get(call, call.PlayerId).Palette ?? "" }));
    }

    // A colour or a picture that the form leaves out stays as it was. A league never changes between public and private.
    static LeagueCreationCallbackData Save(Call call, League league)
    {
        var form = Form(call);
        // The values below are worked out from top to bottom before the update runs, so a text
        // that fails its check stops the request before a picture is stored.
        call.Db.Execute(
            """
            UPDATE leagues SET name = @name, description = @description, joinOptions = @joinOptions, palette = coalesce(@palette, palette),
                pictureId = coalesce(@pictureId, pictureId), backgroundId = coalesce(@backgroundId, backgroundId), updated = @Now
            WHERE id = @Id
            """,
            new
            {
                league.Id,
                call.Now,
                form.joinOptions,
                name = Checks.Required(form.name, "league name"),
                description = Checks.Required(form.description, "description", MaxDescriptionLength),
                palette = Checks.Colour(form.profilePalette),
                pictureId = Uploads.Save(call.Db, form.profileImage),
                backgroundId = Uploads.Save(call.Db, form.backgroundImage),
            });
        return new LeagueCreationCallbackData { id = league.Id };
    }

    /// <summary>
    /// Owned runs while the arguments are built, so a refusal comes before either deletion. The
    /// seats have to go too, because JoinedBy and the invite list call Get for each seat and would
    /// throw on a missing league.
    /// </summary>
    static void Delete(Call call) => call.Db.Execute(
        "DELETE FROM leagueSeats WHERE leagueId = @Id; DELETE FROM leagues WHERE id = @Id", new { Owned(call, "delete").Id });

    static GetUserLeagueData List(Call call)
    {
        var page = call.Page(JoinedBy(call, Players.Get(call, call.Int("id")).Id));
        return new GetUserLeagueData { leagues = [.. page.Select(joined => joined.League.Membership(call, joined.Seat))] };
    }

    /// <summary>
    /// The comparison with now drops open invites, whose joined is NULL, and answers still ahead.
    /// Latest first, with the id settling ties. Each league is loaded only when the caller reaches
    /// its seat.
    /// </summary>
    static IEnumerable<(League League, Seat Seat)> JoinedBy(Call call, int labelId) => call.Db
        .All<Seat>(
            "SELECT * FROM leagueSeats WHERE labelId = @labelId AND joined <= @Now ORDER BY joined DESC, id DESC",
            new { labelId, call.Now })
        .Select(seat => (Get(call, seat.LeagueId), seat));

    /// <summary>
    /// The var pattern matches whatever Asked returns and only names it, so the owner comparison
    /// alone decides.
    /// </summary>
    static League Owned(Call call, string deed) => Asked(call) is var league && league.OwnerId == call.PlayerId
        ? league
        : throw Refusal.Forbidden($"Only the league's admin can {deed} it.");

    /// <summary>
    /// JSON can carry an enum number that has no member, so both enums are checked before they
    /// reach the database.
    /// </summary>
    static LeagueDetailsData Form(Call call) =>
        call.Body<CreateLeagueRequestData>().league is { } form && Enum.IsDefined(form.joinOptions) && Enum.IsDefined(form.rewardStatus)
            ? form
            : throw Refusal.BadRequest("That league could not be understood.");

    /// <summary>
    /// Draws again until the code is free, since a duplicate would break the UNIQUE column on
    /// insert.
    /// </summary>
    static string NewCode(Call call)
    {
        var code = RandomNumberGenerator.GetString(CodeSigns, CodeLength);
        return FindByCode(call, code) is null ? code : NewCode(call);
    }
}
