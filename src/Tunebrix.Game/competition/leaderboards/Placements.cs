/*
 * Turns the records of a board into what its views can show. The two ScoredLabel methods meet in
 * LabelData, whose royalties field carries the score whatever it counts: one starts from the
 * placement's label, the other builds a label from a player's first one. Both fall back to a label
 * with a placeholder name, so a record without one can still be listed. ToLabel converts the other
 * way, to give an owner a label to open.
 */
using static Tunebrix.Game.LeaderboardElement;

namespace Tunebrix.Game;

/// <summary>What rows, podiums and cards read from the records of a board.</summary>
static class Placements
{
    public const string WeeklyTag = "WEEKLY";
    const string UnknownLabel = "Unknown label";

    extension(LeaderboardCardData card)
    {
        public bool IsWeekly => card.tag == WeeklyTag;

        // Falls back from the title to the contest group's name, and to an empty string without a
        // group, so the result is not null.
        public string DisplayName => string.IsNullOrEmpty(card.title) ? card.contestGroup?.humanName ?? "" : card.title;
    }

    /// <summary>
    /// The tag is lowercased first, so "GLOBAL" and "global" give the same type. A null or unknown
    /// tag becomes GENERIC, which GetValueType counts in points.
    /// </summary>
    public static LeaderboardType GetLeaderboardType(string? tag) => tag?.ToLowerInvariant() switch
    {
        "global" => LeaderboardType.GLOBAL,
        "fantasy_contest" => LeaderboardType.FANTASY_CONTEST,
        "fantasy_season" => LeaderboardType.FANTASY_SEASON,
        "challenge_group" => LeaderboardType.CHALLENGE_GROUP,
        _ => LeaderboardType.GENERIC,
    };

    /// <summary>The entry's label with the score in place of its royalties, and an owner whose label page can be opened.</summary>
    public static LabelData ScoredLabel(this LeaderboardCardPlacementData entry)
    {
        var label = entry.label ?? new LabelData { labelName = UnknownLabel };
        // Set before the owner's list is built below, because ToLabel copies the royalties and
        // would otherwise take the old value.
        label.royalties = entry.score;
        if (label.user is null)
            Log.Error("User is null for label: " + label.labelName);
        else
            label.user.labels = [ToLabel(label)];
        return label;
    }

    /// <summary>A player's first label as a board would list it.</summary>
    public static LabelData ScoredLabel(this User? user, int score)
    {
        var label = user?.FirstLabel ?? new Label { labelName = UnknownLabel };
        return new LabelData
        {
            id = label.id,
            user = user,
            labelName = label.labelName,
            currentLevel = label.currentLevel,
            royalties = score,
            profileImage = label.profileImage,
            profileImageThumbnail = label.profileImageThumbnail,
            verified = label.verified,
        };
    }

    /// <summary>
    /// The full picture is used only where the thumbnail is null.
    /// </summary>
    public static void LoadPortrait(this DownloadImage picture, LabelData label) =>
        picture.LoadOrClear(label.profileImageThumbnail ?? label.profileImage);

    static Label ToLabel(LabelData label) => new()
    {
        id = label.id,
        labelName = label.labelName,
        royalties = label.royalties,
        currentLevel = label.currentLevel,
        draftTickets = label.draftTickets,
        exp = label.exp,
        profileImage = label.profileImage,
        profileImageThumbnail = label.profileImageThumbnail,
        backgroundImage = label.backgroundImage,
        profilePalette = label.profilePalette,
        verified = label.verified,
    };
}
