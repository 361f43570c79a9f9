/*
 * Lists the event names that callers pass to AnalyticsHelper.createEvent, which sends the text
 * unchanged to the services. The TAGS constants take their text from nameof, so renaming one also
 * renames the event that the services receive, and later events would no longer be counted with
 * earlier ones. The compiler cannot warn of that, nor does createEvent check a tag against this
 * list, as its parameter is a plain string.
 */
namespace Tunebrix.Game;

/// <summary>The names of the analytics events.</summary>
public static class TAGS
{
    /// <summary>
    /// Reported once per start of GameManager, after a three-second delay, with autologin as 1 or
    /// 0.
    /// </summary>
    public const string START_SESSION = nameof(START_SESSION);
    public const string REGISTERED = nameof(REGISTERED);
    public const string CREATED_LABEL = nameof(CREATED_LABEL);
    public const string SONG_PLAYED = nameof(SONG_PLAYED);
    public const string SONG_PLAYED_30_SECONDS = nameof(SONG_PLAYED_30_SECONDS);
    public const string ENTERED_CONTEST = nameof(ENTERED_CONTEST);
    public const string VIEWED_CONTEST = nameof(VIEWED_CONTEST);
    public const string ENTERED_QUICK_PICK = nameof(ENTERED_QUICK_PICK);
    public const string CREATED_LEAGUE = nameof(CREATED_LEAGUE);
    public const string JOINED_LEAGUE = nameof(JOINED_LEAGUE);
    public const string VIEWED_DRAFT = nameof(VIEWED_DRAFT);
    public const string ENTERED_DRAFT = nameof(ENTERED_DRAFT);
    public const string SHARED = nameof(SHARED);
    public const string MARKETPLACE_OPENED = nameof(MARKETPLACE_OPENED);
    public const string MARKETPLACE_ITEM_VIEWED = nameof(MARKETPLACE_ITEM_VIEWED);
    public const string MARKETPLACE_ITEM_PURCHASED = nameof(MARKETPLACE_ITEM_PURCHASED);
    public const string FOLLOWED_PLAYER = nameof(FOLLOWED_PLAYER);
    public const string UNFOLLOWED_PLAYER = nameof(UNFOLLOWED_PLAYER);
    public const string DEBUG = nameof(DEBUG);
    public const string VIEWED_CONTEST_LEAGUE = nameof(VIEWED_CONTEST_LEAGUE);
    /// <summary>
    /// Sent for any streak of at least two days, not only on the second: day 3 sends it again with
    /// count 3.
    /// </summary>
    public const string STREAK_2_DAY = nameof(STREAK_2_DAY);
    /// <summary>
    /// Sent from the fifth day on, in addition to STREAK_2_DAY, so a reward for day 5 reports both
    /// events with count 5.
    /// </summary>
    public const string STREAK_5_DAY = nameof(STREAK_5_DAY);
    public const string VIEWED_OUTLINK = nameof(VIEWED_OUTLINK);
    public const string ENTERED_OUTLINK = nameof(ENTERED_OUTLINK);
    public const string CONVERTED_PASS = nameof(CONVERTED_PASS);
    public const string VIEWED_NOTIFICATIONS = nameof(VIEWED_NOTIFICATIONS);
    public const string VIEWED_SHARE = nameof(VIEWED_SHARE);
    public const string UPLOADED_PROFILE_PIC_ONBOARD = nameof(UPLOADED_PROFILE_PIC_ONBOARD);
    public const string QUICK_PICK_TIMED_OUT = nameof(QUICK_PICK_TIMED_OUT);
    public const string GENERATED_USERNAME = nameof(GENERATED_USERNAME);
    public const string USED_GENERATED_USERNAME = nameof(USED_GENERATED_USERNAME);
    public const string ONBOARD_ENTERED_USERNAME = nameof(ONBOARD_ENTERED_USERNAME);
    public const string ONBOARD_PROFILE_PICTURES = nameof(ONBOARD_PROFILE_PICTURES);
    public const string ONBOARD_SET_GENRES = nameof(ONBOARD_SET_GENRES);
    public const string VIEWED_TOURNAMENT_LEADERBOARD = nameof(VIEWED_TOURNAMENT_LEADERBOARD);
    public const string VIEWED_QUICK_PICK = nameof(VIEWED_QUICK_PICK);
    public const string EARNED_ROYALTIES = nameof(EARNED_ROYALTIES);
}

/// <summary>The standard events of the Facebook app-events service that the game logs.</summary>
public static class FBAppEvents
{
    /// <summary>
    /// Spelled out rather than taken from nameof, because the service defines this name; the
    /// constant can be renamed freely, but its value cannot change.
    /// </summary>
    public const string ActivatedApp = "fb_mobile_activate_app";
}
