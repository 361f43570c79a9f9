using static Tunebrix.Game.GameManager;

namespace Tunebrix.Game;

/// <summary>Everything the game remembers on the device between runs: <c>Saved.DailyStreak.Save(3)</c>.</summary>
public static class Saved
{
    /// <summary>The session and what belongs to the signed-in player. Signing out deletes it.</summary>
    public static readonly SavedFile DataFile = new(DATA_FILE);

    /// <summary>What has been seen and answered on this device. It is deleted when a new player names their label.</summary>
    public static readonly SavedFile SystemFile = new(SYSTEM_FILE);

    /// <summary>The index of the picture cache.</summary>
    public static readonly SavedFile ImageLogFile = new(ImageDiskCache.CACHE_FILE);

    public static readonly SavedValue<string> Token = DataFile.Encrypted(TOKEN_KEY, "");
    public static readonly SavedValue<string> FacebookLogin = DataFile.Encrypted(FACEBOOK_LOGIN_KEY, "");

    // These two hold no token: they only mark how the player signed in.
    public static readonly SavedValue<int> AppleToken = DataFile.Plain(APPLE_TOKEN_KEY, 0);
    public static readonly SavedValue<int> GoogleToken = DataFile.Plain(GOOGLE_TOKEN_KEY, 0);

    public static readonly SavedValue<string> Color = DataFile.Encrypted(COLOR, "");
    public static readonly SavedValue<int> Exp = DataFile.Encrypted(EXP_KEY, 0);
    public static readonly SavedValue<int> Level = DataFile.Encrypted(LEVEL_KEY, 0);
    public static readonly SavedValue<int> Sessions = DataFile.Encrypted(SESSIONS_STARTED, 0);
    public static readonly SavedValue<int> Reviewed = DataFile.Encrypted(REVIEW_POPUP_ACCEPTED, 0);
    public static readonly SavedValue<int> LastSeenASL = DataFile.Encrypted(SESSIONS_SINCE_ASL_KEY, 0);
    public static readonly SavedValue<int> DailyStreak = DataFile.Encrypted(DAILY_STREAK, 1);
    public static readonly SavedValue<string> Notifications = DataFile.Encrypted(NOTIFICATIONS_TAG, "");

    public static readonly SavedValue<string> Version = SystemFile.Encrypted(VERSION_NUMBER, "");
    public static readonly SavedValue<string> Server = SystemFile.Encrypted(SERVER_KEY, "");
    public static readonly SavedValue<int> Marketplace = SystemFile.Encrypted(VIEWED_MARKETPLACE_KEY, 0);
    public static readonly SavedValue<bool> PrivacyDialogAccepted = SystemFile.Encrypted(PRIVACY_POLICY_ACCEPTED, false);
    public static readonly SavedValue<bool> NotificationsEnabled = SystemFile.Encrypted(NOTIFICATIONS_ENABLED, false);
    public static readonly SavedValue<bool> NotificationsDialogSeen = SystemFile.Encrypted(NOTIFICATIONS_DIALOG_SEEN, false);
    public static readonly SavedValue<bool> HasSeenASL = SystemFile.Encrypted(ACCEPTED_ASL_KEY, false);
    public static readonly SavedValue<bool> HasSeenChallengeTutorial =
        SystemFile.Encrypted(TutorialManager.HAS_SEEN_CHALLENGE_TUTORIAL_KEY, false);
    public static readonly SavedValue<bool> HasSeenDraftTutorial = SystemFile.Encrypted(TutorialManager.HAS_SEEN_DRAFT_TUTORIAL_KEY, false);
    public static readonly SavedValue<bool> WeeklyTutorial = SystemFile.Encrypted(WEEKLY_TUTORIAL_SEEN, false);
    public static readonly SavedValue<bool> WeeklyPrize = SystemFile.Encrypted(WEEKLY_PRIZE_TUTORIAL_SEEN, false);
    public static readonly SavedValue<bool> WelcomeSeen = SystemFile.Encrypted(WELCOME_SEEN, false);
    public static readonly SavedValue<bool> LeaderboardUpdate = SystemFile.Encrypted(SHOWN_LEADERBOARD_UPDATE, false);

    public static readonly SavedValue<string> PushToken = new SavedFile(TOKEN).Encrypted("push", "");

    public static readonly SavedValue<string> ImageLogVersion = ImageLogFile.Plain(ImageDiskCache.VERSION, "");
    public static readonly SavedValue<string[]> ImageHashKeys = ImageLogFile.Plain<string[]>(ImageDiskCache.ALL_KEYS, []);

    /// <summary>
    /// Forgets what was kept of a world that the backend no longer has as it was: all that belongs to the signed-in player, whose
    /// notifications, agreements and streak are told by the world's ids, and the picture cache, whose addresses a new world uses
    /// again for other pictures. The sign-in stays, since the backend judges it anew at the start, and so does what belongs to the
    /// device. Call it before the game's first frame, which reads both.
    /// </summary>
    public static void ForgetWorld()
    {
        Action[] signIn = [Keeping(Token), Keeping(FacebookLogin), Keeping(AppleToken), Keeping(GoogleToken)];
        DataFile.Delete();
        ImageLogFile.Delete();
        foreach (var restore in signIn)
            restore();
    }

    public static SavedValue<int> AgreeToLegal(int legalId) => DataFile.Encrypted(AGREEMENT + legalId, 0);

    /// <summary>The last (X) and current (Y) position of the rank change that the player last saw on a board.</summary>
    public static SavedValue<Vector2> TransitionSeen(int leaderboardId) =>
        SystemFile.Encrypted(LEADERBOARD_TRANSITION_SEEN + leaderboardId, Vector2.Zero);

    /// <summary>What saves the value again as it is now, or nothing when it is absent.</summary>
    static Action Keeping<T>(SavedValue<T> value)
    {
        if (!value.Exists)
            return () => { };
        var kept = value.Load();
        return () => value.Save(kept);
    }
}
