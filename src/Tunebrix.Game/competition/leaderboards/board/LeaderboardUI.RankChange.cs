namespace Tunebrix.Game;

// A copy of the player's row lifts off their old rank, the list runs beneath it, and it drops into the new one.
partial class LeaderboardUI
{
    const float TransitionDelaySeconds = 1;
    const float PopOutDelay = 0.8f;
    const float PopOutSeconds = 0.3f;
    const float ScrollSeconds = 1;
    const float DropDelay = 0.1f;

    RankChange? transition;
    Routine? transitionRoutine;

    /// <summary>The rank whose row is kept clear for the copy to drop into.</summary>
    int? targetRank;

    IEnumerable<LeaderboardElement> Rows => scroll.AllActiveItems.OfType<LeaderboardElement>();

    LeaderboardElement? targetElement => Rows.FirstOrDefault(row => row.Rank == targetRank);

    /// <summary>
    /// Drops the copy at once if it has passed the row of the new rank, going down for a positive speed and otherwise up.
    /// False while there is no such row.
    /// </summary>
    public bool CheckTransitionUpdate(float speed)
    {
        if (targetElement is not { } target || transition is not { } change)
            return false;

        var above = currentUserLeaderboardElement.WorldPosition.Y - target.WorldPosition.Y;
        if (speed > 0 ? above < 0 : above > 0)
            Play(DropElement(change));
        return true;
    }

    /// <summary>The rank that the player saw last takes the place of the backend's earlier one, so that a change plays once.</summary>
    static void LoadRankCache(int id, LeaderboardCardPlacementData rank)
    {
        if (Saved.TransitionSeen(id) is { Exists: true } seen)
            rank.lastPosition = (int)seen.Load().Y;
    }

    static void SaveRankCache(int id, LeaderboardCardPlacementData rank) =>
        Saved.TransitionSeen(id).Save(new Vector2(rank.lastPosition, rank.curPosition));

    void LeaderboardElementSetup(ScrollableItem item, object? entry)
    {
        if (item is not LeaderboardElement row)
            return;

        row.SetLeaderboardType(leaderboardType);
        row.ShowGroup(row.Rank != targetRank);
    }

    void ShowRankChange(LeaderboardCardPlacementData[] nearOldRank, LeaderboardCardPlacementData rank)
    {
        var change = new RankChange(rank.lastPosition, rank.curPosition, rank.score);
        transition = ActiveInScene ? change : null;
        ShowEntries(nearOldRank);
        Play(TransitionDelay(change).Concat(TransitionToRank(change)));
    }

    void Play(IEnumerable<Wait> steps)
    {
        transitionRoutine?.Stop();
        transitionRoutine = StartRoutine(steps);
    }

    IEnumerable<Wait> TransitionDelay(RankChange change)
    {
        RequestPageOfNewRank(change);
        yield return Wait.Seconds(TransitionDelaySeconds);
        yield return Wait.Until(() => !nextPage.IsPending && !prevPage.IsPending);
    }

    IEnumerable<Wait> TransitionToRank(RankChange change)
    {
        if (Rows.FirstOrDefault(row => row.Rank == change.From) is not { } start)
        {
            EndTransition(change.From);
            yield break;
        }

        PlaceCopyOver(start, change);
        foreach (var wait in PopOutElement().Concat(ScrollToNewRank(start, change)).Concat(DropElement(change)))
            yield return wait;
    }

    IEnumerable<Wait> PopOutElement()
    {
        yield return Wait.Seconds(PopOutDelay);
        currentUserLeaderboardElement.PopOut(true);
        yield return Wait.Seconds(PopOutSeconds);
    }

    /// <summary>The list covers as much of the way as its ends allow, and the copy the rest. It shows the rank that it passes.</summary>
    IEnumerable<Wait> ScrollToNewRank(LeaderboardElement start, RankChange change)
    {
        var (view, copy) = (scroll.TargetScroll, currentUserLeaderboardElement);
        var source = start.DataIndex;
        var target = Enumerable.Range(0, scroll.Data.Count).MinBy(index => Math.Abs(RankAt(index) - change.To));
        var distance = scroll.PositionOf(target) - scroll.PositionOf(source);
        var (from, copyFrom) = (view.Offset, copy.Y + start.WorldPosition.Y - copy.WorldPosition.Y);
        var scrolled = Math.Clamp(from + distance, 0, view.MaxOffset) - from;
        for (var time = 0f; time < ScrollSeconds; time += DeltaTime)
        {
            SetScroll(Ease.InOutSine(time / ScrollSeconds));
            yield return Wait.NextFrame;
        }

        SetScroll(1);

        void SetScroll(float progress)
        {
            scroll.ForceSetPosition(from + scrolled * progress);
            copy.Y = copyFrom - (distance - scrolled) * progress;
            copy.SetRank(RankAt((int)MathF.Round(float.Lerp(source, target, progress))));
        }
    }

    IEnumerable<Wait> DropElement(RankChange change)
    {
        currentUserLeaderboardElement.SetRank(change.To);
        yield return Wait.Seconds(DropDelay);
        currentUserLeaderboardElement.PopOut(false, () => LeaderboardElementDropCallback(change));
    }

    /// <summary>
    /// After a long move the pages in between are left out, and the gap is closed when the move has been played.
    /// A fall also gets the page above the new rank's, so that the gap is out of sight by then.
    /// </summary>
    void RequestPageOfNewRank(RankChange change)
    {
        var pageBreakNeeded = Math.Abs(change.To - change.From) > PAGE_BREAK_THRESHOLD;
        var around = OffsetAround(change.To);
        if (change.IsClimb && FirstElementRank > 1)
            Prepend(pageBreakNeeded ? around : OffsetBefore(FirstElementRank));
        else if (!change.IsClimb && !pageBreakNeeded)
            Append(LastElementRank);
        else if (!change.IsClimb)
            Append(Math.Max(LastElementRank, around - PAGE_BREAK_THRESHOLD), then: () => Append(LastElementRank));
    }

    void PlaceCopyOver(LeaderboardElement start, RankChange change)
    {
        scroll.TargetScroll.StopMovement();
        scroll.Interactable = scroll.BlocksPointer = false;
        ClearRowOf(change.To);

        var copy = currentUserLeaderboardElement;
        copy.SetLeaderboardType(leaderboardType);
        copy.SetData(APIManager.currentUser, change.To, change.From, change.Score);
        copy.SetRank(change.From);
        copy.Y += start.WorldPosition.Y - copy.WorldPosition.Y;
    }

    void LeaderboardElementDropCallback(RankChange change)
    {
        if (change.IsClimb)
            UIManager.instance.confetti.Sparkle(24, currentUserLeaderboardElement.WorldPosition);
        EndTransition(change.To);
    }

    void EndTransition(int restingRank)
    {
        ResetTransition(restingRank);
        GetPrevPage();
        GetNextPage();
    }

    /// <summary>Gives the list back to the player, wherever the change has got to.</summary>
    void ResetTransition(int? restingRank = null)
    {
        if (transition is not { } change)
            return;
        transitionRoutine?.Stop();
        nextPage.Drop();
        prevPage.Drop();
        CloseGap(restingRank ?? change.To);
        transition = null;
        ClearRowOf(null);
        currentUserLeaderboardElement.Cleanup();
        scroll.Interactable = scroll.BlocksPointer = true;
    }

    /// <summary>Keeps the side of a page break on which a rank lies.</summary>
    void CloseGap(int keptRank)
    {
        var afterGap = Enumerable.Range(0, scroll.Data.Count).Skip(1).FirstOrDefault(index => RankAt(index) > RankAt(index - 1) + 1);
        if (afterGap == 0)
            return;
        if (keptRank < RankAt(afterGap))
            scroll.TruncateData(afterGap, scroll.Data.Count - afterGap);
        else
            scroll.TruncateData(0, afterGap);
    }

    void ClearRowOf(int? rank)
    {
        targetRank = rank;
        foreach (var row in Rows)
            row.ShowGroup(row.Rank != rank);
    }

    /// <summary>The player's move on a board since they last looked.</summary>
    sealed record RankChange(int From, int To, int Score)
    {
        public bool IsClimb => To < From;
    }
}
