namespace Tunebrix.Protocol;

/// <summary>Whether the signed-in player can enter a contest.</summary>
public enum ContestUserStatus
{
    OPEN = 0,
    PICKS_MADE = 1,
    CLOSED = 2,
    STARTING_LATER = 3,
}
