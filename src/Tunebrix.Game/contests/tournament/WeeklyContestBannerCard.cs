namespace Tunebrix.Game;

/// <summary>One tournament in the strip above the contests. A running one counts the player's score up as they earn.</summary>
public sealed partial class WeeklyContestBannerCard : ScrollableItem<LeaderboardCardData>
{
    const float CountSeconds = 1;

    RoyaltiesDisplay? wallet;

    public void LargeBannerPressed() => OpenLeaderboard("home/large_banner");

    public void SmallBannerPressed() => OpenLeaderboard("home/small_banner");

    protected override void Show(LeaderboardCardData data)
    {
        var currentTournament = TimeUtility.HasTimeBeenReached(data.start);
        titleText.Value = currentTournament ? data.DisplayName : "Next Tournament";
        timer.SetTime(data.start, data.end, "Starts in ");
        prizeText.Value = data.prizeName;
        (score.Active, prizeText.Active) = (currentTournament, !currentTournament);
        fullImage.Load(data.imageA);
        if (!currentTournament)
            return;
        collapsedImage.Load(data.imageB);
        royalties.SetValue(data.userPos?.score ?? 0, animate: false);
    }

    // Not at its start: a card that waits behind another has to count as well.
    protected override void Awake()
    {
        wallet = UIManager.instance.royaltiesDisplay;
        wallet.TotalEarningsGainedEvent += royalties.AddValue;
    }

    protected override void OnDestroy() => wallet?.TotalEarningsGainedEvent -= royalties.AddValue;

    void OpenLeaderboard(string origin)
    {
        if (Data is null)
            return;
        AnalyticsHelper.createEvent(TAGS.VIEWED_TOURNAMENT_LEADERBOARD, new() { origin = origin });
        UIManager.ShowWeeklyLeaderboard(Data);
    }
}
