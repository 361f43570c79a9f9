namespace Tunebrix.Game;

// The two questions that the game asks every few sessions: for a review, and for the player's age and sex.
partial class GameManager
{
    public const int SESSIONS_BEFORE_REVIEW = 5;
    public const int SESSIONS_BEFORE_ASL = 5;

    /// <summary>Counts this session, and says whether it is one in which to ask for a review.</summary>
    public static bool CheckForReview()
    {
        if (Saved.Reviewed.Exists)
            return false;

        var sessions = Saved.Sessions.Load() + 1;
        var due = sessions >= SESSIONS_BEFORE_REVIEW;
        Saved.Sessions.Save(due ? 0 : sessions);
        return due;
    }

    public static void RequestUserReview() =>
        UIManager.OpenNativeThreeButtonPopup(
            "Enjoying Tunebrix?", "Would you like to leave a review and let us know what you think?",
            "Don't Ask Again", "Not Now", "Ok", StopAskingForReview, null, OpenStorePage);

    public static void UpdateASLSessionCounter()
    {
        if (!Saved.HasSeenASL.Load())
            Saved.LastSeenASL.Save(Saved.LastSeenASL.Load() + 1);
    }

    /// <summary>Shows the age and sex prompt if enough sessions have gone by without an answer.</summary>
    public static void HandleASLPrompt()
    {
        if (!Saved.HasSeenASL.Exists)
            Saved.HasSeenASL.Save(false);
        if (Saved.HasSeenASL.Load() || Saved.LastSeenASL.Load() < SESSIONS_BEFORE_ASL)
            return;

        Saved.LastSeenASL.Save(0);
        UIManager.ShowASLPromptPopUp();
    }

    static void StopAskingForReview() => Saved.Reviewed.Save(1);

    static void OpenStorePage()
    {
        var config = GameConfig.Current;
        Devices.Current.Addresses.Open(string.IsNullOrEmpty(config.StorePage) ? config.WebPage("/") : config.StorePage);
        StopAskingForReview();
    }
}
