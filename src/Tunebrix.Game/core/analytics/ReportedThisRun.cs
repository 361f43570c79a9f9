namespace Tunebrix.Game;

/// <summary>Remembers the events that are reported once in a run of the game. It outlasts signing out.</summary>
sealed class ReportedThisRun
{
    public readonly HashSet<int> viewedContests = [];
    public bool submittedProfilePictures;
    public bool submittedFirstProfilePicture;
}
