namespace Tunebrix.Game;

/// <summary>
/// Slides side by side above their dots, from a first to a last. The deck follows the finger, and starts over whenever it is shown.
/// </summary>
public sealed class SlideShow(IEnumerable<Node> slides, float autoScrollDelay = 0, Color? dotColor = null)
    : SlideDeck(autoScrollDelay, dotColor ?? Theme.Accent), IDragHandler, IClickHandler
{
    readonly Node slideDeck = new Node().With(slides);
    readonly SideBySide layout = new();

    /// <summary>Sets the deck up again.</summary>
    /// <param name="slideAmount">0 for as many as the deck holds.</param>
    /// <param name="slideWidth">0 for the width of the show.</param>
    public void Initialize(int slideAmount = 0, float slideWidth = 0)
    {
        layout.SlideWidth = slideWidth;
        StartOver(slideAmount > 0 ? slideAmount : slideDeck.Children.Count);
        ResetOnEnable();
    }

    public void ResetOnEnable()
    {
        MarkPage(0);
        slideDeck.KillTweens();
        slideDeck.X = 0;
    }

    public override void NextPage() => Advance(+1);

    public override void PrevPage() => Advance(-1);

    public bool OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Direction != Axis.Horizontal)
            return false;
        slideDeck.KillTweens();
        return true;
    }

    public void OnDrag(PointerEvent pointer) => slideDeck.X += pointer.Delta.X;

    public void OnEndDrag(PointerEvent pointer) => SlideBy((pointer.Delta.X != 0 ? pointer.Delta.X : pointer.Travel.X) < 0 ? +1 : -1);

    public void OnClick(PointerEvent pointer) => SlideBy(-1);

    protected override Node Build()
    {
        slideDeck.Layout = layout;
        return this.Clipped().With(slideDeck.Margin(bottom: 24), SlideIndexIndicator.Dock(Anchor.Bottom));
    }

    protected override void Awake() => Initialize();

    protected override void OnEnable() => ResetOnEnable();

    void Advance(int step)
    {
        if (CurrElementIndex + step >= 0 && CurrElementIndex + step < SlideCount)
            SlideBy(step);
        RestartTimer();
    }

    void SlideBy(int step)
    {
        SetPage(Math.Clamp(CurrElementIndex + step, 0, Math.Max(0, SlideCount - 1)));
        slideDeck.MoveXTo(-CurrElementIndex * layout.WidthIn(slideDeck.Width), SlideSeconds);
    }

    /// <summary>Puts each slide a width to the right of the one before, beyond the deck's own rectangle.</summary>
    sealed class SideBySide : LayoutGroup
    {
        public float SlideWidth { get; set => Set(ref field, value); }

        public float WidthIn(float room) => SlideWidth > 0 ? SlideWidth : room;

        public override Vector2 Measure(float availableWidth) =>
            Flow().Aggregate(Vector2.Zero, (size, slide) => Vector2.Max(size, slide.Measure(WidthIn(availableWidth))));

        public override void Arrange(SKRect area)
        {
            var width = WidthIn(area.Width);
            foreach (var (index, slide) in Flow().Index())
                slide.Place(area.Left + index * width, area.Top, width, area.Height);
        }
    }
}
