namespace Tunebrix.LocalBackend;

/// <summary>The follows among rivals, by player id. The busier a rival is, the more it follows and is followed.</summary>
sealed class RivalFollows
{
    public RivalFollows(World world)
    {
        var chance = world.Chance("rival follows");
        var pairs = world.Rivals.SelectMany(_ => world.Rivals, (follower, followed) => (follower, followed))
            .Where(pair => pair.follower != pair.followed && chance.Happens(pair.followed.Activity * (0.2 + pair.follower.Activity) / 2))
            .ToList();
        Following = pairs.ToLookup(pair => pair.follower.Id, pair => pair.followed.Id);
        Followers = pairs.ToLookup(pair => pair.followed.Id, pair => pair.follower.Id);
    }

    public ILookup<int, int> Following { get; }
    public ILookup<int, int> Followers { get; }
}
