namespace Tunebrix.Protocol;

/// <summary>The kinds of content in the feed, which are also the ways a contest is resolved.</summary>
public enum ContentFeedType
{
    ONE_OF_FIVE = 0,
    THREE_OF_FIVE = 1,
    CROWD_FAVORITE = 2,
    QUICK_PICK = 3,
    SONG_SELECT = 4,
    QUICK_PICK_SELECT = 5,
    OUT_LINK = 6,
    IMMEDIATE_RESULTS = 7,
    QUICK_PICK_TIMER = 8,
    GROUP = 9,
    FANTASY_CONTEST = 10,
    AD = 100,
}

/// <summary>The families that the kinds of contest fall into.</summary>
public static class ContentFeedTypes
{
    public static bool IsQuickPick(this ContentFeedType type) =>
        type is ContentFeedType.QUICK_PICK or ContentFeedType.QUICK_PICK_SELECT or ContentFeedType.QUICK_PICK_TIMER;

    /// <summary>Whether the result comes when the contest ends, rather than with the pick.</summary>
    public static bool IsDelayedChallenge(this ContentFeedType type) =>
        type is ContentFeedType.ONE_OF_FIVE or ContentFeedType.THREE_OF_FIVE or ContentFeedType.CROWD_FAVORITE
            or ContentFeedType.SONG_SELECT;
}
