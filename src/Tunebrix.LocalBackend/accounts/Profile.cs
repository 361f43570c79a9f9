namespace Tunebrix.LocalBackend;

/// <summary>A player and their label as lists and pages show them: one who signed up here, or a rival.</summary>
public sealed record Profile
{
    public int Id { get; init; }
    public string FirstName { get; init; } = "";
    public string LastName { get; init; } = "";
    public DateTime Created { get; init; }
    public DateTime Updated { get; init; }

    /// <summary>Null until the player has made a label.</summary>
    public string? LabelName { get; init; }

    public string? Palette { get; init; }
    public int? PictureId { get; init; }
    public int? BackgroundId { get; init; }
    public bool Verified { get; init; }
    public int Royalties { get; init; }
    public int Passes { get; init; }

    /// <summary>All royalties ever won, which decide the level.</summary>
    public int Earned { get; init; }

    // Known of players who signed up here, and told only to themselves.
    public string? Email { get; init; }
    public string? Birthday { get; init; }
    public string? Sex { get; init; }
}
