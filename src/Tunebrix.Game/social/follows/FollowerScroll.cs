namespace Tunebrix.Game;

/// <summary>A list of players, whose rows follow, or of a league's members and invitations, whose rows invite and remove.</summary>
public sealed class FollowerScroll() : RecyclingScroll(() => new UserSearchElement(), () => new UserSearchElement { Invites = true })
{
    public int LeagueID { get; set; } = -1;

    /// <summary>Whether the signed-in player runs that league.</summary>
    public bool IsAdmin { get; set; }

    protected override int GetPrefabIndexForData(object entry) => entry is User ? 0 : 1;
}
