using System.Globalization;

namespace Tunebrix.Game;

partial class GameManager
{
    const int ShortStreak = 2;
    const int LongStreak = 5;

    // The releases up to 5.1.2 tell returning players of the privacy policy.
    const decimal PrivacyNoticeRelease = 5.1m;
    const int PrivacyNoticeLastPatch = 2;

    /// <summary>The reward of each day of a login streak, as last fetched.</summary>
    public DailyRewardData[] allDailyRewards = [];

    /// <summary>Takes a player who has a label and genres into the game; <paramref name="firstTimeEver"/> straight after sign-up.</summary>
    public static void EnterGame(bool firstTimeEver)
    {
        ContestManager.Initialize();
        NotificationManager.Initialize();
        MarketplaceManager.Initialize();
        UIManager.ShowScreen(UIManager.Screens.CONTESTS, exclusive: !AutoLogin);

        var version = GameConfig.Current.Version;
        if (Saved.Version.Load().Length > 0 && CarriesPrivacyNotice(version) && !Saved.PrivacyDialogAccepted.Exists)
            UIManager.ShowPopup(UIManager.Popups.PRIVACY_POLICY, exclusive: false, q: true);
        Saved.Version.Save(version);

        if (!Saved.Marketplace.Exists)
            UniversalNavUI.instance.ShowDot(UniversalNavUI.ButtonCategory.MARKETPLACE);
        if (CheckForReview())
            RequestUserReview();
        UpdateASLSessionCounter();

        APIManager.GetAllDailyRewards(AllDailyRewardsCallback);
        if (!firstTimeEver)
        {
            APIManager.GetDailyReward(CheckForDailyRewardCallback);
            APIManager.GetLabelDraftChallengeEntries(CheckForDraftCollectionsCallback, all: false);
        }
        NotificationManager.HandleCurrentPushNotification();
    }

    /// <summary>Whether a version is one that shows the privacy notice. A missing patch number counts as 0.</summary>
    public static bool CarriesPrivacyNotice(string version)
    {
        var parts = version.Split('.', 3);
        if (!decimal.TryParse(string.Join('.', parts.Take(2)), CultureInfo.InvariantCulture, out var release))
            return false;

        // 5.10 is a later release than 5.1, though it is the same decimal number.
        var patch = int.TryParse(parts.ElementAtOrDefault(2), out var number) ? number : 0;
        return release < PrivacyNoticeRelease || (parts is ["5", "1", ..] && patch <= PrivacyNoticeLastPatch);
    }

    /// <summary>Whether the artists of a running draft entry have gone uncollected for a day.</summary>
    public static bool HasPointsToCollect(UserDraftData entry) =>
        entry is { draftChallenge: not { resolved: true }, artistPicks: [var first, ..] }
        && TimeUtility.GetTimeSince(first.lastGot).Days >= 1;

    public static void GenreCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        if (!reply.IsSuccess)
            APIManager.ShowServerError("Sorry, there was an error submitting your genres.");
    }

    public static void ClearSystemDataOnNewProfileCreation() => Saved.Version.Delete();

    static void AllDailyRewardsCallback(Reply<AllDailyRewardsData> reply)
    {
        if (reply.Succeeded(out var table))
            instance.allDailyRewards = table.rewards;
    }

    static void CheckForDailyRewardCallback(Reply<GetDailyRewardData> reply)
    {
        if (reply.Data?.reward is not { } reward)
            return;

        if (reward.dayAmount >= ShortStreak)
            AnalyticsHelper.createEvent(TAGS.STREAK_2_DAY, new() { count = reward.dayAmount });
        if (reward.dayAmount >= LongStreak)
            AnalyticsHelper.createEvent(TAGS.STREAK_5_DAY, new() { count = reward.dayAmount });
        Saved.DailyStreak.Save(reward.dayAmount);
        UIManager.ShowDailyReward(reward.dayAmount, reward.rewardValue);
    }

    static void CheckForDraftCollectionsCallback(Reply<UserDraftEntriesData> reply)
    {
        if (reply.Succeeded(out var data) && data.entries.Any(HasPointsToCollect))
            NotificationManager.NewNotification(NotificationType.ARTISTS_READY);
    }
}
