/*
 * Opens a season, or a single week wrapped as one, and moves between its weeks. Open clears the
 * screen, adds a column for each week and requests the week's details; DraftByIDCallback stores
 * them in the season and, if that column is selected, hands the week to SetupWeek. Three things
 * share an index: the season's weeks, picksColumns and currentColumnIndex. Requests are tied to
 * the current visit, which Blank ends when the screen is closed or opened anew.
 */
namespace Tunebrix.Game;

/// <summary>The draft screen: a season week by week, and the artists of one week to study and to sign.</summary>
public sealed partial class DraftSelectionUI : UIBase
{
    /// <summary>
    /// The columns' slots are indexed by position in the selection, so a column needs at least this
    /// many.
    /// </summary>
    public const int MAX_ARTISTS = 5;
    public const int DEFAULT_BUDGET = 10_000;

    readonly List<DraftPicksColumn> picksColumns = [];
    readonly Visit visit = new();

    /// <summary>Its weeks are replaced by their detailed records as those arrive.</summary>
    DraftSeasonData season = new();

    bool isSingleWeek;
    int currentColumnIndex;

    public enum State
    {
        ENTERED,
        NOT_ENTERED,
        SWAP,
    }

    public State Mode { get; private set; } = State.NOT_ENTERED;

    /// <summary>The artists of a week that the player missed can be looked at, but no longer signed.</summary>
    bool InBuyMode => Mode == State.SWAP || (Mode == State.NOT_ENTERED && !wasOverWhenShown);

    /// <summary>
    /// Null when the season has no weeks, as the index is then -1.
    /// </summary>
    DraftPicksColumn? CurrentColumn => picksColumns.ElementAtOrDefault(currentColumnIndex);

    public static string GetDraftPeriodDescription(DraftData d) =>
        $"DRAFT PERIOD {TimeUtility.GetTime(d.startTime):MMMM d} - {TimeUtility.GetTime(d.endTime):MMMM d}";

    public void Setup(DraftSeasonData s) => Open(s, singleWeek: false);

    /// <summary>A week by itself is shown as a season of that one week.</summary>
    public void Setup(DraftData d) => Open(new DraftSeasonData { humanName = d.humanName, draftChallenges = [d] }, singleWeek: true);

    /// <summary>
    /// During a swap the press is ignored, so the swap has to be confirmed or cancelled first.
    /// Otherwise the old column goes back to its saved entry, which removes picks that were never
    /// confirmed; that must happen before SelectColumn moves the index. The new week is shown from
    /// the record at hand, and again if its details arrive later.
    /// </summary>
    public void ColumnPressed(int index)
    {
        if (index == currentColumnIndex || Mode == State.SWAP)
            return;
        ResetBudget();
        CurrentColumn?.Setup(season.draftChallenges[currentColumnIndex].Entry);
        SelectColumn(index);
        SetupWeek(season.draftChallenges[index]);
    }

    public void ClosePressed() => Hide();

    /// <summary>Asks again for the week on show, whose details could not be loaded.</summary>
    public void RetryPressed()
    {
        (failure.Active, spinner.Active) = (false, true);
        LoadWeek(currentColumnIndex);
    }

    public override void ShowBegin()
    {
        base.ShowBegin();
        scroll.JumpTo(0);
        UIManager.instance.tutorialManager.HandleDraftTutorial(null);
    }

    public override void HideBegin()
    {
        base.HideBegin();
        AudioManager.StopStream();
    }

    /// <summary>
    /// The contents are cleared at the end of hiding and not in HideBegin, so they stay in place
    /// while the screen leaves.
    /// </summary>
    public override void HideEnd()
    {
        Blank();
        base.HideEnd();
    }

    void Open(DraftSeasonData s, bool singleWeek)
    {
        Blank();
        (season, isSingleWeek, title.Value) = (s, singleWeek, s.humanName);
        header.Show(s.cover);
        calendar.Content.DestroyChildren();
        picksColumns.Clear();
        var running = s.RunningWeek;
        foreach (var (index, week) in s.draftChallenges.Index())
        {
            var column = calendar.Content.Add(new DraftPicksColumn(index));
            column.SetupDate(TimeUtility.GetTime(week.startTime), TimeUtility.GetTime(week.endTime), index == running);
            picksColumns.Add(column);
            LoadWeek(index);
        }
        // Without a week that is running, be the season over or still to come, it opens at its last.
        SelectColumn(running >= 0 ? running : picksColumns.Count - 1);
        // Scrolls so that the week before the selected one is still in view: with columns 100 wide
        // and an offset of 300, it jumps to 200. The clamp covers the first column, where the
        // result would be -100, and the far end.
        if (CurrentColumn is { } current)
            calendar.JumpTo(Math.Clamp(calendar.OffsetOf(current) - current.Width, 0, calendar.MaxOffset));
        else
            ShowNotice("No weeks yet", "This season has nothing to sign.");
    }

    /// <summary>
    /// Ends the visit before anything is cleared, and leaves the screen with a spinner and a
    /// collapsed drawer until a week, a failure or a notice replaces them.
    /// </summary>
    void Blank()
    {
        visit.End();
        (data, Mode) = (null, State.NOT_ENTERED);
        ClearRows();
        ResetBudget();
        artistDrawer.Collapse(false);
        spinner.Active = true;
        notice.Active = failure.Active = budgetObject.Active = weekStatus.Active = enteredFooter.Active = notEnteredFooter.Active = false;
        description.Value = "";
    }

    void SelectColumn(int index)
    {
        currentColumnIndex = index;
        foreach (var column in picksColumns)
            column.Highlight(column == CurrentColumn);
    }

    void DraftByIDCallback(int column, Reply<DraftByIDData> reply)
    {
        if (reply.Data?.draft is not { } week)
        {
            // A failure is shown for the selected week alone. Another column keeps the record that
            // came with the season.
            if (column == currentColumnIndex)
                ShowFailure();
            return;
        }

        week.userEntry = week.Entry;
        // A pick takes over the artist details of the matching offer in this week. If no offer has
        // that id, it keeps its own.
        foreach (var signed in (week.userEntry?.artistPicks ?? []).Select(pick => pick.artistToDraft).OfType<DraftArtistData>())
            signed.artist = week.artistToSeasons.FirstOrDefault(offer => offer.artist?.id == signed.artist?.id)?.artist ?? signed.artist;
        // Column and season are updated for weeks that aren't selected too, so that ColumnPressed
        // finds the detailed record.
        picksColumns[column].Setup(week.userEntry);
        season.draftChallenges[column] = week;
        if (column != currentColumnIndex)
            return;
        SetupWeek(week);
        artistDrawer.Expand(true);
    }

    void LoadWeek(int index) =>
        APIManager.GetDraftChallenge(visit.Guard<Reply<DraftByIDData>>(reply => DraftByIDCallback(index, reply)), season.draftChallenges[index].id);

    void ShowFailure()
    {
        (failure.Active, notice.Active, spinner.Active) = (true, false, false);
        artistDrawer.Expand(true);
    }

    void ShowNotice(string heading, string text)
    {
        (noticeTitle.Value, noticeText.Value, notice.Active, failure.Active, spinner.Active) = (heading, text, true, false, false);
        artistDrawer.Expand(true);
    }
}
