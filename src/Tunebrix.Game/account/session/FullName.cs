namespace Tunebrix.Game;

/// <summary>A person's name as the backend keeps it.</summary>
public sealed record FullName(string First, string Last)
{
    /// <summary>The first word is the first name and the rest the last name; null for fewer than two words.</summary>
    public static FullName? Parse(string typed) =>
        typed.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var first, .. { Length: > 0 } rest]
            ? new FullName(first, string.Join(' ', rest))
            : null;

    /// <summary>Like <see cref="Parse"/>, but the player is told when it is not a full name.</summary>
    public static FullName? ParseOrReport(string typed)
    {
        var name = Parse(typed);
        if (name is null)
            UIManager.OpenNativeOneButtonPopup("Invalid Name", "Please enter your full name.");
        return name;
    }
}
