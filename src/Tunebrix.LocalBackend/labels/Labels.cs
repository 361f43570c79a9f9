/*
 * Makes and edits the one label a player can have, and turns a loaded profile into the shapes sent
 * to the game. Creating inserts a bare row under the player's id, while updating first checks
 * ownership; both then share one save, which checks the name and writes the caller's row. A new
 * label is then welcomed by each subject, and the welcome here books the starting royalties and
 * passes in the wallet. Level and experience come from lifetime winnings, not from the balance.
 */
namespace Tunebrix.LocalBackend;

/// <summary>Making and editing a record label. A player has one, and it shares the player's id.</summary>
public sealed class Labels : Subject
{
    public const int StartingRoyalties = 1000;
    public const int StartingPasses = 5;

    const string DefaultPalette = "6C47FF";

    /// <summary>What the game sends as the colour when it only renames a label.</summary>
    const string RenamePalette = "ffffff";

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS labels (
            id INTEGER PRIMARY KEY, name TEXT NOT NULL, palette TEXT NOT NULL, pictureId INTEGER, backgroundId INTEGER,
            updated TEXT NOT NULL)
        """;

    public override void Map(Routes routes)
    {
        routes.Post("/v1/labels", Create);
        routes.Put("/v1/labels/{id}", Update);
    }

    /// <summary>
    /// Give books nothing as earned, so these royalties can be spent but add no level or
    /// experience. The wallet takes the reason "welcome" once per label, so a repeated call adds
    /// nothing.
    /// </summary>
    public override void Welcome(Call call) => Wallet.Give(call, call.PlayerId, "welcome", StartingRoyalties, StartingPasses);

    /// <summary>Refuses the request unless the caller has made a label.</summary>
    public static void Require(Call call)
    {
        if (!Exists(call, call.PlayerId))
            throw Refusal.Conflict("Create your label first.");
    }

    /// <summary>Refuses the request unless the label is the caller's.</summary>
    public static void RequireOwn(Call call, int labelId)
    {
        // Existence comes first, so an unknown id is reported as missing, and a rival's label as
        // belonging to another.
        if (!Exists(call, labelId))
            throw Refusal.Missing("label");
        if (labelId != call.PlayerId)
            throw Refusal.Forbidden("That label belongs to another player.");
    }

    public static Label Label(Profile profile)
    {
        // The winnings still short of the next level are divided by ten below, dropping the
        // remainder: 1239 royalties short show as 123 experience.
        var level = LevelCurve.GetLevelFromEarnings(profile.Earned);
        var picture = Media.LabelPortrait(profile.Id, profile.PictureId);
        return new Label
        {
            id = profile.Id,
            labelName = profile.LabelName,
            profilePalette = profile.Palette,
            profileImage = picture,
            profileImageThumbnail = Thumbnail(picture),
            backgroundImage = Media.LabelBackground(profile.Id, profile.BackgroundId),
            currentLevel = level,
            expToNextLevel = Wallet.Exp(LevelCurve.GetEarningsFromLevel(level + 1) - profile.Earned),
            royalties = profile.Royalties,
            allTimeRoyalties = profile.Earned,
            draftTickets = profile.Passes,
            exp = Wallet.Exp(profile.Earned),
            allTimeExp = Wallet.Exp(profile.Earned),
            verified = profile.Verified,
            created = profile.Created.ToWire(),
            updated = profile.Updated.ToWire(),
        };
    }

    /// <summary>The label as boards and feeds embed it, with its owner inside.</summary>
    public static LabelData Data(Call call, Profile profile)
    {
        // Built from Label so that both shapes agree; a field added there reaches this one only
        // when it is copied below.
        var label = Label(profile);
        return new LabelData
        {
            id = label.id,
            user = Players.User(call, profile),
            labelName = label.labelName,
            profilePalette = label.profilePalette,
            profileImage = label.profileImage,
            profileImageThumbnail = label.profileImageThumbnail,
            backgroundImage = label.backgroundImage,
            currentLevel = label.currentLevel,
            royalties = label.royalties,
            draftTickets = label.draftTickets,
            exp = label.exp,
            verified = label.verified,
            created = label.created,
            updated = label.updated,
        };
    }

    static void Create(Call call)
    {
        if (Exists(call, call.PlayerId))
            throw Refusal.Conflict("You already have a label.");
        // Save only updates, so the row must exist before it runs. It replaces the empty name,
        // while the default palette stays if the form sends the rename colour.
        call.Db.Execute(
            "INSERT INTO labels (id, name, palette, updated) VALUES (@PlayerId, '', @DefaultPalette, @Now)",
            new { call.PlayerId, DefaultPalette, call.Now });
        Save(call);
        // Comes after Save, so a refused name throws before any welcome gift is booked.
        foreach (var subject in call.Subjects)
            subject.Welcome(call);
    }

    static void Update(Call call)
    {
        // Save writes the caller's row whatever id the route names; this check makes the two the
        // same.
        RequireOwn(call, call.Int("id"));
        Save(call);
    }

    // What the form leaves out stays as it was.
    static void Save(Call call)
    {
        var form = call.Body<CreateLabelRequestData>();
        var name = Checks.Required(form.labelName ?? Players.Get(call, call.PlayerId).LabelName, "label name");
        if (!LabelNames.IsVisible(name))
            throw Refusal.BadRequest("Please enter a label name.");
        var key = NameKey.Of(name);
        // The caller's own label is left out, so "Night Owls" can become "NIGHT OWLS", which has
        // the same key.
        if (Players.All(call).Any(other => other.Id != call.PlayerId && other.LabelName is { } taken && NameKey.Of(taken) == key))
            throw Refusal.Conflict("That label name is taken. Try another one.");
        // A null parameter keeps the stored value through coalesce, which is why the rename colour
        // is turned into null.
        call.Db.Execute(
            """
            UPDATE labels SET name = @name, palette = coalesce(@palette, palette), pictureId = coalesce(@pictureId, pictureId),
                backgroundId = coalesce(@backgroundId, backgroundId), updated = @Now
            WHERE id = @PlayerId
            """,
            new
            {
                name,
                call.Now,
                call.PlayerId,
                palette = form.profilePalette == RenamePalette ? null : Checks.Colour(form.profilePalette),
                pictureId = Uploads.Save(call.Db, form.profileImage),
                backgroundId = Uploads.Save(call.Db, form.backgroundImage),
            });
    }

    static bool Exists(Call call, int id) =>
        call.World.FindRival(id) is not null || call.Db.Any("SELECT 1 FROM labels WHERE id = @id", new { id });

    static Images Thumbnail(Images picture) =>
        new() { id = picture.id, url = picture.thumbnailUrl, thumbnailUrl = picture.thumbnailUrl, updated = picture.updated };
}
