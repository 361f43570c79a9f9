namespace Tunebrix.Game;

/// <summary>
/// A carousel of banners that turns by itself and by swipes, and comes round to the first after the last. Disable it to pause it.
/// </summary>
public sealed class LoopingSlides(Func<ScrollableItem> prefab, float autoScrollDelay = 5)
    : SlideDeck(autoScrollDelay, Color.White), IDragHandler
{
    /// <summary>Reaches over the page margins, so that slides keep their distance and leave at the window's edge.</summary>
    readonly Node slideParent = new Node().Clipped().Margin(-Theme.PageMargin, 0).Pad(Theme.PageMargin, 0);

    readonly List<ScrollableItem> items = [];
    double startDragTime;

    public IReadOnlyList<ScrollableItem> Items => items;

    /// <summary>Raised when the outgoing slide has left.</summary>
    public Action? OnSlideTransitionEnded { get; set; }

    /// <summary>False when the owner places the slides itself; a page change then moves none.</summary>
    public bool MovesSlides { get; set; } = true;

    public void ShowItems(IEnumerable<object?> entries)
    {
        items.ForEach(item => item.Cleanup());
        items.Clear();
        slideParent.DestroyChildren();
        foreach (var entry in entries.OfType<object>())
            AddSlide(entry);
        StartOver(items.Count);
        Enabled = SlideIndexIndicator.Active = items.Count > 1;
    }

    public override void NextPage() => SlideBy(+1);

    public override void PrevPage() => SlideBy(-1);

    public void ReturnToFirst() => SlideBy(-CurrElementIndex);

    public bool OnBeginDrag(PointerEvent pointer)
    {
        startDragTime = Stage.Time;
        return pointer.Direction == Axis.Horizontal;
    }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!Enabled)
            return;
        var direction = Swipe.Direction(-pointer.Travel.X, startDragTime);
        if (direction == 0)
            Log.Info(Swipe.ReleasedMessage);
        Turn(direction);
    }

    protected override Node Build() => this.With(slideParent, SlideIndexIndicator.Dock(Anchor.Bottom).Margin(bottom: 8));

    protected override void OnDisable() => RestartTimer();

    void AddSlide(object entry)
    {
        var slide = prefab();
        if (!slide.Accepts(entry))
            return;
        slideParent.Add(slide).Setup(entry, items.Count, 0);
        slide.Active = items.Count == 0;
        items.Add(slide);
    }

    void SlideBy(int step)
    {
        if (items.Count < 2)
            return;
        var next = (CurrElementIndex + step + items.Count) % items.Count;
        if (MovesSlides)
        {
            var (outgoing, incoming, width) = (items[CurrElementIndex], items[next], slideParent.Width - Theme.PageMargin);
            outgoing.MoveXTo(-step * width, SlideSeconds).Then(() => Left(outgoing));
            (incoming.Active, incoming.X) = (true, step * width);
            incoming.MoveXTo(0, SlideSeconds);
        }
        SetPage(next);
        RestartTimer();
    }

    void Left(ScrollableItem slide)
    {
        slide.Active = slide.DataIndex == CurrElementIndex;
        OnSlideTransitionEnded?.Invoke();
    }
}
