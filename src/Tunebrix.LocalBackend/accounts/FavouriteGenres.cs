/*
 * Serves the list of genres and keeps the players' choices in a table, one row for each genre
 * chosen. Toggle changes those rows, and Of reads them back, for Describe among others.
 */
namespace Tunebrix.LocalBackend;

/// <summary>The list of genres, and the ones each player has chosen.</summary>
public sealed class FavouriteGenres : Subject
{
    public override string Schema =>
        "CREATE TABLE IF NOT EXISTS favouriteGenres (playerId INTEGER NOT NULL, genreId INTEGER NOT NULL, UNIQUE (playerId, genreId))";

    public override void Map(Routes routes)
    {
        routes.Get("/v1/genre/fetch/all", _ => new GenreRequestData { genres = [.. Genre.All.Select(genre => genre.ToData())] });
        routes.Post("/v1/genre/assign/genres", Toggle);
    }

    public override void Describe(Call call, User user) =>
        user.selectedGenres = [.. Of(call, user.id).Select(genre => genre.ToContainer())];

    /// <summary>
    /// A rival's genres come from the world instead of the table. A player's come in the order they
    /// were chosen, since a new row gets the highest rowid.
    /// </summary>
    public static IReadOnlyList<Genre> Of(Call call, int playerId) => call.World.FindRival(playerId)?.Genres ??
    [
        .. call.Db.All<int>("SELECT genreId FROM favouriteGenres WHERE playerId = @playerId ORDER BY rowid", new { playerId }).Select(Get),
    ];

    /// <summary>The genres that the request's body names.</summary>
    internal static Genre[] Submitted(Call call) => [.. call.Body<GenreSubmitData>().genreIds.Distinct().Select(Get)];

    /// <summary>
    /// With 3 chosen, a body of [3, 3, 5] removes 3 and adds 5. Submitted drops the repeat, which
    /// would put 3 back, and refuses an unknown id before any row changes.
    /// </summary>
    static void Toggle(Call call)
    {
        foreach (var genre in Submitted(call))
        {
            var choice = new { call.PlayerId, genre.Id };
            if (call.Db.Execute("DELETE FROM favouriteGenres WHERE playerId = @PlayerId AND genreId = @Id", choice) == 0)
                call.Db.Execute("INSERT INTO favouriteGenres VALUES (@PlayerId, @Id)", choice);
        }
    }

    static Genre Get(int id) => Genre.Find(id) ?? throw Refusal.Missing("genre");
}
