namespace Tunebrix.LocalBackend;

/// <summary>Finds players by any part of their own or their label's name, whatever its case or accents.</summary>
/// <remarks>
/// Names and the search are compared in the form that label names are, loosened to take two characters as one where an
/// accent-insensitive search box does ("Łódź" is found by "lodz", "O’Brien" by "o'brien"), so that the result is the same
/// whether or not the system's language tables are loaded: the program runs without them. A search that shows nothing,
/// only spaces, marks or invisible characters, finds nobody.
/// </remarks>
public sealed class PlayerSearch : Subject
{
    public override void Map(Routes routes)
    {
        routes.Post("/v1/social/follow/search/{term}/{start}", call => Search(call, Players.All(call)));
        routes.Get("/v1/social/follow/search/my/follows/{id}/{term}/{start}", SearchFollows);
    }

    static UserSearchResults SearchFollows(Call call)
    {
        var id = Players.Get(call, call.Int("id")).Id;
        var known = Follows.Following(call, id).Concat(Follows.Followers(call, id)).ToHashSet();
        return Search(call, Players.All(call).Where(player => known.Contains(player.Id)));
    }

    static UserSearchResults Search(Call call, IEnumerable<Profile> players)
    {
        var term = NameKey.ForSearch(call.Text("term"));
        if (term.Length == 0)
            return new UserSearchResults();
        var found = players
            .Where(player => player.Id != call.PlayerId)
            .Select(player => (player, label: NameKey.ForSearch(player.LabelName ?? ""),
                name: NameKey.ForSearch($"{player.FirstName} {player.LastName}")))
            .Where(seen => seen.label.Contains(term, StringComparison.Ordinal) || seen.name.Contains(term, StringComparison.Ordinal))
            .OrderByDescending(seen => seen.label.StartsWith(term, StringComparison.Ordinal))
            .ThenBy(seen => seen.player.LabelName, StringComparer.OrdinalIgnoreCase)
            .Select(seen => seen.player);
        return new UserSearchResults { users = [.. call.Page(found).Select(player => Players.User(call, player))] };
    }
}
