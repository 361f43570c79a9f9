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
        transitionRoutine = StartRoutine(TransitionToRank(change));
    }

    IEnumerable<Wait> TransitionToRank(RankChange change)
    {
        RequestPageOfNewRank(change);
        yield return Wait.Seconds(TransitionDelaySeconds);
        yield return Wait.Until(() => !nextPage.IsPending && !prevPage.IsPending);

        if (Rows.FirstOrDefault(row => row.Rank == change.From) is not { } start)
        {
            EndTransition(change.From);
            yield break;
        }

        PlaceCopyOver(start, change);
        yield return Wait.Seconds(PopOutDelay);
        currentUserLeaderboardElement.PopOut(true);
        yield return Wait.Seconds(PopOutSeconds);

        var pose = PlanScroll(start, change);
        for (var time = 0f; time < ScrollSeconds; time += DeltaTime)
        {
            pose(Ease.InOutSine(time / ScrollSeconds));
            yield return Wait.NextFrame;
        }

        pose(1);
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

    /// <summary>The list covers as much of the way as its ends allow, and the copy the rest.</summary>
    Action<float> PlanScroll(LeaderboardElement start, RankChange change)
    {
        var (view, copy) = (scroll.TargetScroll, currentUserLeaderboardElement);
        var target = Enumerable.Range(0, scroll.Data.Count).MinBy(index => Math.Abs(RankAt(index) - change.To));
        var distance = scroll.PositionOf(target) - scroll.PositionOf(start.DataIndex);
        var (from, copyFrom) = (view.Offset, copy.Y + start.WorldPosition.Y - copy.WorldPosition.Y);
        var scrolled = Math.Clamp(from + distance, 0, view.MaxOffset) - from;
        return progress =>
        {
            scroll.ForceSetPosition(from + scrolled * progress);
            copy.Y = copyFrom - (distance - scrolled) * progress;
            copy.SetRank((int)MathF.Round(float.Lerp(change.From, change.To, progress)));
        };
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
