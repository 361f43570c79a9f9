namespace Tunebrix.Game;

// In the feed one card at a time is in focus. The others stand back behind a veil, and a tap on them only selects them.
partial class ContestCard
{
    bool selected;

    /// <summary>Whether the card has been in focus since it was set up.</summary>
    bool gotFocus;

    public bool Selected => selected || AlwaysInFocus;

    bool AlwaysInFocus => onboarding || history is not null;

    public override void SetFocus(bool b, bool animated)
    {
        selected = b && !AlwaysInFocus;
        gotFocus |= selected;
        buttonGroup.Interactable = buttonGroup.BlocksPointer = Selected;
        CardFocus.Pose(scaler, fader, Selected, animated);

        if (!Selected)
            friendEntries.Hide();
        if (!selected)
            return;
        RegisterContentViewedEvent();
        RefreshTimer();
        if (IsCountdownDue)
            AnimateQuickPickIn();
    }

    /// <summary>The pill does not run by itself, and a card may wait for its turn longer than a short contest lasts.</summary>
    void RefreshTimer()
    {
        if (timer.Active && Data is { } contest)
            ShowTimer(contest);
    }

    void RegisterContentViewedEvent()
    {
        if (Data is not { } contest || !Stage.Shared<ReportedThisRun>().viewedContests.Add(contest.id))
            return;
        var tag = cardType switch
        {
            CardType.QUICK_PICK or CardType.QUICK_PICK_RESOLVED or CardType.QUICK_PICK_HISTORY => TAGS.VIEWED_QUICK_PICK,
            CardType.OUTLINK => TAGS.VIEWED_OUTLINK,
            null => null,
            _ => TAGS.VIEWED_CONTEST,
        };
        if (tag is null)
            Log.Info($"No event associated with CardType {contest.resolveType}");
        else
            AnalyticsHelper.createEvent(tag, new() { contestName = contest.humanName, contestId = contest.id });
    }
}
