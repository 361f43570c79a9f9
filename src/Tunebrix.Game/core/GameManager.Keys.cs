/*
 * Holds constants alone; the rules for a key lie in the GameManager methods that load, save or
 * delete its entry.
 */
namespace Tunebrix.Game;

// The names in the settings store. They are on players' devices, so they must not change; Saved gives each its file and type.
partial class GameManager
{
    public const string DATA_FILE = "data";
    public const string SYSTEM_FILE = "system";
    public const string TOKEN = "token";

    public const string TOKEN_KEY = "Token";
    public const string FACEBOOK_LOGIN_KEY = "FacebookLogin";
    public const string APPLE_TOKEN_KEY = "AppleToken";
    public const string GOOGLE_TOKEN_KEY = "GoogleToken";
    public const string COLOR = "Color";
    public const string EXP_KEY = "Exp";
    public const string LEVEL_KEY = "Level";
    /// <summary>
    /// Counts towards the next review request, not over a lifetime: CheckForReview saves 1, 2, 3,
    /// 4, then 0 on the fifth session.
    /// </summary>
    public const string SESSIONS_STARTED = "Sessions";
    /// <summary>
    /// Its presence is what counts: both "Don't Ask Again" and opening the store page write it, and
    /// CheckForReview then stops counting.
    /// </summary>
    public const string REVIEW_POPUP_ACCEPTED = "Reviewed";
    public const string SESSIONS_SINCE_ASL_KEY = "LastSeenASL";
    /// <summary>
    /// HandleASLPrompt stores false here at first, so the value must be read; presence alone proves
    /// no answer.
    /// </summary>
    public const string ACCEPTED_ASL_KEY = "HasSeenASL";
    public const string DAILY_STREAK = "DailyStreak";
    public const string NOTIFICATIONS_TAG = "notifications";
    public const string AGREEMENT = "AgreeToLegal";

    /// <summary>
    /// Rewritten on every entry into the game and deleted for a new profile, since an empty value
    /// keeps the privacy notice from newcomers.
    /// </summary>
    public const string VERSION_NUMBER = "Version";
    public const string PRIVACY_POLICY_ACCEPTED = "PrivacyDialogAccepted";
    public const string VIEWED_MARKETPLACE_KEY = "Marketplace";
    public const string NOTIFICATIONS_ENABLED = "NotificationsEnabled";
    public const string NOTIFICATIONS_DIALOG_SEEN = "NotificationsDialogSeen";
    public const string WEEKLY_TUTORIAL_SEEN = "WeeklyTutorial";
    public const string WEEKLY_PRIZE_TUTORIAL_SEEN = "WeeklyPrize";
    public const string WELCOME_SEEN = "WelcomeSeen";
    public const string SHOWN_LEADERBOARD_UPDATE = "LeaderboardUpdate";
    public const string LEADERBOARD_TRANSITION_SEEN = "TransitionSeen";
    public const string SERVER_KEY = "Server";

    public const string PRODUCTION_KEY = "Production";
    public const string REVIEW_KEY = "Review";
}
