namespace Tunebrix.Game;

// One card at a time is selected: it rests a little above the middle, in focus.
partial class ContestsUI
{
    const float CenterOffset = 36;
    const float CenterTime = 0.4f;
    const float BackToTopDelay = 0.1f;

    /// <summary>The entry rather than its row or its place, both of which change as rows are recycled or leave.</summary>
    object? selectedEntry;

    Tween? cardTween;

    /// <summary>The place of the selected card among the rows on show, or -1.</summary>
    public int selectedItemIndex
    {
        get
        {
            var index = Rows.Count - 1;
            while (index >= 0 && Rows[index].Item != selectedEntry)
                index--;
            return index;
        }
    }

    public ScrollableItem? SelectedRow => Rows.ElementAtOrDefault(selectedItemIndex);

    IReadOnlyList<ScrollableItem> Rows => allContestScroll.AllActiveItems;

    bool IsCentering => cardTween is { IsRunning: true };

    /// <summary>The view is also off while it centres a card, but the wheel, the keys and a tap may send it on from there.</summary>
    bool CanMove => Enabled && !allContestScroll.DisplayBlocked && (scrollRect.Enabled || IsCentering);

    /// <summary>The keys reach the feed only when the pointer would.</summary>
    bool IsUncovered => Scene.Top.HitTest(WorldRect.Center)?.IsWithin(this) == true;

    public void EnableScroll(bool enable) => scrollRect.Enabled = enable;

    public void ScrolledBackToTop() => After(BackToTopDelay, () =>
    {
        selectedEntry = Rows.FirstOrDefault()?.Item;
        allContestScroll.FocusOnItem(0, animated: true);
        UIManager.InputEnabled = true;
    });

    public void SwipeForwardCallback()
    {
        if (CanMove)
            ScrollToCard(Math.Min(selectedItemIndex + 1, Rows.Count - 1));
    }

    public void SwipeBackCallback()
    {
        if (CanMove)
            ScrollToCard(selectedItemIndex - 1);
    }

    protected override void Update()
    {
        // A fantasy card that could not be loaded takes itself out of the list; its neighbour steps in.
        if (Rows.Count > 0 && selectedItemIndex < 0 && CanMove)
            ScrollToCard(GetNearestCard());

        if (Stage.Input.WasPressed(Key.Down) && IsUncovered)
            SwipeForwardCallback();
        else if (Stage.Input.WasPressed(Key.Up) && IsUncovered)
            SwipeBackCallback();
    }

    void ReleaseDragCallback() => After(Wait.EndOfFrame, () =>
    {
        if (CanMove)
            ScrollToCard(GetNearestCard());
    });

    void UpdateDragCallback()
    {
        if (GetNearestCard() is var nearest && nearest != selectedItemIndex)
            ScrollToCard(nearest);
    }

    void ItemSetup(ScrollableItem row, object? entry)
    {
        row.ItemPressed = () => SelectCard(row);
        if (row is ContestCard card)
            card.CardInteractedCallback += () => ShowArrow(card);
    }

    void SelectCard(ScrollableItem row)
    {
        if (!CanMove || row == SelectedRow)
            return;
        UIManager.InputEnabled = true;
        ScrollToCard(allContestScroll.GetItemIndex(row));
    }

    /// <summary>The card whose resting place is closest to where the list stands; the selected one where several rest alike.</summary>
    int GetNearestCard()
    {
        var nearest = Math.Max(selectedItemIndex, 0);
        for (var index = 0; index < Rows.Count; index++)
        {
            if (DistanceFromRest(Rows[index]) < DistanceFromRest(Rows[nearest]))
                nearest = index;
        }
        return nearest;
    }

    float DistanceFromRest(Node row)
    {
        var centered = scrollRect.OffsetOf(row) + (row.Height - scrollRect.ViewportLength) / 2 + CenterOffset;
        return Math.Abs(Math.Clamp(centered, 0, scrollRect.MaxOffset) - scrollRect.Offset);
    }

    void ScrollToCard(int index)
    {
        if (Rows.ElementAtOrDefault(index) is not { } row)
            return;
        if (row != SelectedRow)
            HideArrow();
        selectedEntry = row.Item;
        cardTween?.Kill();
        EnableScroll(false);
        cardTween = allContestScroll.CenterOnElement(row, CenterOffset, CenterTime, () => EnableScroll(true));
        allContestScroll.FocusOnItem(row, animated: true);
        AudioManager.StopStream();
    }

    /// <summary>Points on from a card that has been played, unless it is the last or the player has left it already.</summary>
    void ShowArrow(ContestCard played)
    {
        if (played != SelectedRow || played.Item == allContestScroll.Data[^1])
            return;
        scrollIndicatorArrow.KillTweens();
        scrollIndicatorArrow.Active = true;
        scrollIndicatorArrow.FadeTo(1, FadeTime);
    }

    void HideArrow()
    {
        scrollIndicatorArrow.KillTweens();
        scrollIndicatorArrow.FadeTo(0, FadeTime).Then(() => scrollIndicatorArrow.Active = false);
    }
}
