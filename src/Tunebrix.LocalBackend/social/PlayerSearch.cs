using System.Globalization;

namespace Tunebrix.LocalBackend;

/// <summary>Finds players by any part of their own or their label's name, whatever its case or accents.</summary>
public sealed class PlayerSearch : Subject
{
    const CompareOptions Loosely = CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace;

    static readonly CompareInfo Letters = CultureInfo.InvariantCulture.CompareInfo;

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
        var term = call.Text("term").Trim();
        var found = players
            .Where(player => player.Id != call.PlayerId)
            .Where(player => Holds(player.LabelName ?? "", term) || Holds($"{player.FirstName} {player.LastName}", term))
            .OrderByDescending(player => Letters.IsPrefix(player.LabelName ?? "", term, Loosely))
            .ThenBy(player => player.LabelName, StringComparer.OrdinalIgnoreCase);
        return new UserSearchResults { users = [.. call.Page(found).Select(player => Players.User(call, player))] };
    }

    static bool Holds(string name, string term) => Letters.IndexOf(name, term, Loosely) >= 0;
}
