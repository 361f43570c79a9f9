namespace Tunebrix.LocalBackend;

/// <summary>Adds to a contest, and to each of its songs, a page of the players whom the caller follows and who picked there.</summary>
public sealed class FriendPicks(Call call, int start, int take)
{
    readonly HashSet<int> followed = [.. Follows.Following(call, call.PlayerId)];
    readonly Dictionary<int, User> users = [];

    public void AddTo(ContestDetailsData contest, Standings standings)
    {
        (contest.friendsInContest, contest.friendsInContestTotal) = Among(standings.Entries);
        foreach (var (listed, song) in contest.contestSongs.Zip(standings.Songs))
            (listed.friendsPicked, listed.friendsPickedTotal) = Among(standings.Backers(song));
    }

    (FollowerResultData[] Page, int Total) Among(IEnumerable<Entry> entries)
    {
        var friends = entries.Select(entry => entry.PlayerId).Where(followed.Contains).ToList();
        return ([.. friends.Skip(start).Take(take).Select(Relation)], friends.Count);
    }

    FollowerResultData Relation(int friendId) => new() { followedUser = User(friendId), ownerUser = User(call.PlayerId) };

    User User(int id) => users.TryGetValue(id, out var user) ? user : users[id] = Players.User(call, id);
}
