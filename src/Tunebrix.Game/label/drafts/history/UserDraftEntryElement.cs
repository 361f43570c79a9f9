/*
 * Fills a recycled card with a season and its weeks. Setup takes a season or a history record that
 * holds one, folds up what was open, and has Show reuse the rows already built. An unresolved
 * season unfolds a week, and a resolved one gets its totals. selectedRow is the open week:
 * RowPressed and ExpandRowImmediate set it, and the join button reads it to choose what to open.
 */
namespace Tunebrix.Game;

/// <summary>A season that the player has played in, week by week. While it runs one week is unfolded; afterwards it shows totals.</summary>
public sealed partial class UserDraftEntryElement : ScrollableItem
{
    public const float DEFAULT_HEIGHT = 500;
    public const float RESOLVED_HEIGHT = 415;

    readonly List<UserDraftEntryRow> rowInstances = [];
    DraftSeasonData? data;
    UserDraftEntryRow? selectedRow;

    /// <summary>
    /// All is true for an empty array, so a season without weeks counts as resolved. That keeps
    /// Show from asking for a first row that does not exist.
    /// </summary>
    public bool GetSeasonResolved() => data?.draftChallenges.All(week => week.resolved) ?? true;

    public override bool Accepts(object entry) => entry is DraftSeasonData or DraftSeasonHistoryData { season: not null };

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        expandedRow.HideImmediate();
        // Rows are reused between seasons, so a row still remembered here would make RowPressed
        // ignore the first press on it.
        selectedRow = null;
        data = obj as DraftSeasonData ?? (obj as DraftSeasonHistoryData)?.season;
        if (data is not null)
            Show(data);
    }

    /// <summary>Shows the season that an entry belongs to.</summary>
    public void Setup(UserDraftData u) => Setup(u.draftChallenge?.season, DataIndex, PrefabIndex);

    public void RowPressed(UserDraftEntryRow r)
    {
        if (r == selectedRow)
            return;
        expandedRow.Hide();
        selectedRow?.Collapse();
        selectedRow = r;
        // The details return only through this callback, after the old row has been told to fold,
        // because both weeks share one expandedRow.
        r.ExpandOnFocus(() => ShowExpandedRow(r));
    }

    public void ExpandRowImmediate(UserDraftEntryRow r)
    {
        rowInstances.ForEach(row => row.CollapseImmediate());
        selectedRow = r;
        r.ExpandImmediate();
        ShowExpandedRow(r);
    }

    public void ViewManagePressed()
    {
        if (data is not null)
            UIManager.ShowDraftEntryPopup(data);
    }

    public void OpenDraftPressed()
    {
        if (selectedRow?.Draft is { } week)
            UIManager.ShowDraftEntryPopup(week);
    }

    /// <summary>A season opens at its running week, so any other week is opened by itself.</summary>
    void JoinPressed()
    {
        if (selectedRow?.CanEnter() == true)
            ViewManagePressed();
        else
            OpenDraftPressed();
    }

    void Show(DraftSeasonData s)
    {
        (titleText.Value, liveIndicator.Active) = (s.humanName, !TimeUtility.HasTimeBeenReached(s.endDate));
        coverImage.Show(s.cover);
        rowInstances.ForEach(row => row.Active = false);
        foreach (var (index, week) in s.draftChallenges.Index())
        {
            // Rows are built only when they run out: a card with three rows that gets five weeks
            // adds those at index 3 and 4. Rows beyond a shorter season stay hidden.
            if (index == rowInstances.Count)
                rowInstances.Add(rowParent.Add(new UserDraftEntryRow(this)));
            var row = rowInstances[index];
            row.Setup(week);
            row.SetIndex(index);
            row.CollapseImmediate();
        }

        totalRow.Active = GetSeasonResolved();
        this.MinHeight(totalRow.Active ? RESOLVED_HEIGHT : DEFAULT_HEIGHT);
        if (!totalRow.Active)
        {
            // Opens the last week that has begun, so index 2 if weeks 0 to 2 have. Before the
            // season starts FindLastIndex gives -1, which Max turns into the first week.
            ExpandRowImmediate(rowInstances[Math.Max(0, Array.FindLastIndex(s.draftChallenges, week => week.HasBegun))]);
            return;
        }
        var paid = s.draftChallenges.Where(week => week.resolve is not null).ToList();
        // Added up as long so that large weeks cannot overflow an int; a week without an entry
        // adds 0.
        seasonStreamsText.Value = DataDisplayUtility.Streams(paid.Sum(week => (long)(week.Entry?.points ?? 0)));
        seasonPayoutText.Value = $"{paid.Sum(week => (long)(week.resolve?.royaltiesGained ?? 0))}";
    }

    void ShowExpandedRow(UserDraftEntryRow row)
    {
        row.Add(expandedRow).Active = true;
        expandedRow.ShowRow(row, animate: true);
    }
}
