/*
 * Presents a season, or a single week as an entrance to its season. Both Setup overloads fill in
 * the texts and use ShowWeeks for the calendar and button. JoinPressed fetches the season anew and
 * opens the draft screen or the information popup, and ShowAgain redraws the card when the draft
 * screen hides.
 */
namespace Tunebrix.Game;

/// <summary>A season among the contests: its top prize, how each week went, and the way into the draft.</summary>
public sealed partial class FantasyContestCard : FeedCard
{
    DraftSeasonData? season;

    public override bool Accepts(object entry) => entry is DraftData or DraftSeasonData;

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        if (obj is DraftData week)
            Setup(week);
        else if (obj is DraftSeasonData whole)
            Setup(whole);
    }

    public void Setup(DraftData d)
    {
        // Set before ShowWeeks, which hides the join button when there is no season to open.
        season = d.season;
        (contestTitle.Value, subText.Value) = (d.humanName, d.sponsoredText);
        rewardText.Value = $"{ContestManager.GetRewardDisplayValue(d)}";
        ShowWeeks([d], d.startTime, d.endTime);
        backgroundPic.Show(d.cover);
    }

    public void Setup(DraftSeasonData d)
    {
        season = d;
        (contestTitle.Value, subText.Value, rewardText.Value) = (d.humanName, d.subText, $"+{d.AdvertisedPrize:N0}");
        if (d.draftChallenges.Length == 0)
            Log.Warning("Draft Season has no challenges!");
        ShowWeeks(d.draftChallenges, d.startDate, d.endDate);
        backgroundPic.Show(d.cover);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        backgroundPic.Show(null);
        season = null;
    }

    public void JoinPressed()
    {
        if (season is not { } listed)
            return;
        SeasonRequest.Send(listed.id, fetched =>
        {
            // The list's record shares the weeks with the draft screen, so that the card knows of a signing afterwards.
            listed.draftChallenges = fetched.draftChallenges;
            UIManager.instance.draftSelectionUI.hideCallback = ShowAgain;
            // RunningWeek is negative when no week is running, and the popup is shown instead.
            if (fetched.RunningWeek >= 0)
                UIManager.EnterDraftSeason(fetched, entered: fetched.draftChallenges[fetched.RunningWeek].Entry is not null);
            else
                UIManager.ShowDraftInfoPopup(fetched, exclusive: true);
        });
    }

    /// <summary>
    /// The order matters: a running week is CURRENT whether or not it was entered, and a week ahead
    /// is UPCOMING. ENTERED and MISSED are left for weeks that are over.
    /// </summary>
    static CalendarDay.State StateOf(DraftData week) => week switch
    {
        { IsRunning: true } => CalendarDay.State.CURRENT,
        { HasBegun: false } => CalendarDay.State.UPCOMING,
        { Entry: not null } => CalendarDay.State.ENTERED,
        _ => CalendarDay.State.MISSED,
    };

    void ShowAgain()
    {
        // Goes by the item shown now, so a card reused in the meantime redraws its new season. A
        // card that shows a single week is left as it is.
        if (Item is DraftSeasonData shown)
            Setup(shown);
    }

    void ShowWeeks(DraftData[] weeks, string? start, string? end)
    {
        // Cells are added anew on each call, so the old ones would pile up without this.
        calendar.DestroyChildren();
        foreach (var (index, week) in weeks.Index())
        {
            var cell = calendar.Add(new CalendarDay());
            cell.SetDayText($"WEEK {index + 1}");
            cell.SetState(StateOf(week));
        }
        // With no running week the match fails on null, so the caption is VIEW and the cost is
        // hidden.
        var canEnter = weeks.FirstOrDefault(week => week.IsRunning) is { Entry: null };
        (joinButton.Caption, costObject.Active, joinButton.Active) = (canEnter ? "ENTER" : "VIEW", canEnter, season is not null);
        timeText.Value = DraftRecords.TimeStatus(start, end);
    }
}
