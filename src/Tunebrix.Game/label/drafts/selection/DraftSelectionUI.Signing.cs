/*
 * Keeps the artists chosen for the week on show and the points left for them, and sends them off
 * as an entry. A press on an artist toggles them in artistList and moves their cost out of the
 * budget or back into it; the row, the column's slots and the footer buttons are then redrawn from
 * the list. ContinuePressed hands a copy of the list to ContestManager, and a successful reply
 * writes those picks into the week. Swap mode fills the same list but confirms it by a path of its
 * own.
 */
namespace Tunebrix.Game;

// Choosing artists within the budget, and joining the week with them.
partial class DraftSelectionUI
{
    public const float ANIMATION_DURATION = 0.5f;

    const string SlotsFull = "All of your artist slots are full. You need to drop one if you want to sign this one.";
    const string OverBudget = "You don't have enough points to sign this artist. You can drop a current artist to get those points back.";

    /// <summary>In the order in which they were chosen.</summary>
    readonly List<DraftArtistData> artistList = [];

    /// <summary>
    /// The counter's value is the budget itself, with no separate field, so a change to artistList
    /// must be matched by one here.
    /// </summary>
    public int PointsToSpend => pointsText.Value;

    /// <inheritdoc cref="DraftArtistBuyPressed(DraftArtistData)"/>
    public bool DraftArtistBuyPressed(DraftArtistButton b) => b.Data is { } artist && DraftArtistBuyPressed(artist);

    /// <summary>Chooses an artist, or drops one who was chosen. Tells whether they are chosen now.</summary>
    public bool DraftArtistBuyPressed(DraftArtistData d)
    {
        if (!InBuyMode)
            return false;
        if (artistList.Remove(d))
            UpdatePointsToSpend(d.cost);
        else
            TryAddArtist(d);

        // Asked of the list again, because TryAddArtist may have refused for want of a slot or of
        // points.
        var chosen = artistList.Contains(d);
        Rows.FirstOrDefault(row => row.Data == d)?.SetPressed(chosen);
        CurrentColumn?.ShowArtists(artistList);
        // A new artist goes to the end of the list, so the third one chosen sits in slot 2.
        if (chosen)
            CurrentColumn?.artists[artistList.Count - 1].Punch(1.4f);
        RefreshSelection();
        return chosen;
    }

    public void SetPointsToSpend(int points, bool animate) => pointsText.SetValue(points, animate);

    public void UpdatePointsToSpend(int points) => SetPointsToSpend(PointsToSpend + points, true);

    public void ContinuePressed()
    {
        if (data is not { } week)
            return;
        if (!DraftRecords.HasPass)
        {
            UIManager.ShowPurchasePassesPopup(false);
            return;
        }
        // The picks are copied because closing the screen empties artistList, perhaps before the
        // reply comes.
        var (joined, chosen) = (season, artistList.ToArray());
        UIManager.ShowLoading(true);
        ContestManager.JoinDraft(week, chosen, 0, reply => DraftJoinCallback(joined, week, chosen, reply));
    }

    // The replies carry what was sent, because Escape can close the screen while they are on their way.
    static void DraftJoinCallback(DraftSeasonData joined, DraftData week, DraftArtistData[] chosen, Reply reply)
    {
        UIManager.ShowLoading(false);
        if (!reply.IsSuccess)
        {
            APIManager.ShowServerError("Sorry, there was an error joining the contest.");
            return;
        }
        Balances.SpendPass();
        RecordPicks(week, chosen);
        UIManager.ShowDraftConfirmation(joined);
        AnalyticsHelper.createEvent(TAGS.ENTERED_DRAFT, new() { draftName = week.humanName, draftId = week.id });
    }

    static void RecordPicks(DraftData week, DraftArtistData[] chosen)
    {
        week.userEntry ??= new UserDraftData();
        week.userEntry.artistPicks = [.. chosen.Select(artist => new UserDraftArtistData { artistToDraft = artist })];
    }

    void TryAddArtist(DraftArtistData a)
    {
        if (artistList.Count >= MAX_ARTISTS || a.cost > PointsToSpend)
        {
            UIManager.ShowPopup(UIManager.Popups.OK, false, artistList.Count >= MAX_ARTISTS ? SlotsFull : OverBudget);
            return;
        }
        artistList.Add(a);
        UpdatePointsToSpend(-a.cost);
    }

    /// <summary>The selection goes with the budget, or it could grow beyond it.</summary>
    void ResetBudget()
    {
        artistList.Clear();
        SetPointsToSpend(DEFAULT_BUDGET, false);
        RefreshSelection();
    }

    void RefreshSelection()
    {
        var any = artistList.Count > 0;
        continueButton.Caption = any ? "CONFIRM ARTIST PICKS" : "SELECT ARTISTS TO SIGN";
        // The button's old state tells whether the selection has just become empty or stopped
        // being so, and the trigger fires only then. It has to be read before the assignment below
        // overwrites it.
        if (any != continueButton.Interactable)
            buttonAnimator.SetTrigger(any ? "Activate" : "Reset");
        continueButton.Interactable = swapContinueButton.Interactable = any;
        // With 3,000 points left, a cost of 3,000 passes and 3,001 does not. A row without data
        // compares with null, which gives false.
        foreach (var row in Rows)
            row.SetCanAfford(PointsToSpend >= row.Data?.cost);
    }
}
