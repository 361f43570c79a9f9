/*
 * Turns presses, drags and keys into a number, and the number into the place of a handle. These
 * inputs end in the setter of Value, which stores the number, calls PlaceHandle and raises Changed
 * if the clamped result differs. Setting Min or Max moves nothing, so Awake places the handle
 * again.
 */
namespace Tunebrix.Engine;

/// <summary>Picks a number in a range with a handle that is dragged, or moved with the arrow keys.</summary>
public class Slider : Control, IDragHandler, IKeyHandler
{
    const float HandleSize = 28;
    const float KeySteps = 20;

    readonly Box filled = new Box().Background(Stage.Skin.Accent).Round();
    /// <summary>
    /// Kept as set, even outside the range, so an initialiser may give Value before Max: 50 reads
    /// as 1 until Max becomes 100, then as 50.
    /// </summary>
    float value;

    public Slider()
    {
        (FixedHeight, Corners) = (36, Corners.Round);
        this.With(Track.With(filled), Handle);
    }

    /// <summary>Raised for every new value, also one set by code.</summary>
    public event Action<float>? Changed;

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public float Value
    {
        get => Math.Clamp(value, Min, Max);
        set
        {
            var before = Value;
            // NaN would pass through the clamp and, as it differs from itself, raise Changed at
            // each set.
            this.value = float.IsNaN(value) ? Min : value;
            PlaceHandle();
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>Colours for the whole track, in place of the part that is filled up to the handle.</summary>
    public Gradient? Palette
    {
        get => Track.Gradient;
        set => (Track.Gradient, Track.Height, filled.Active) = (value, value is null ? 6 : 14, value is null);
    }

    public Box Handle { get; } = new Box().Background(Stage.Skin.Accent).Round().Size(HandleSize).Outlined(Stage.Skin.Card, 4)
        .Shadowed(new Shadow(Stage.Skin.Ink.WithAlpha(0.3f), Blur: 6, Drop: 1.5f));

    public override bool FocusesOnClick => true;

    Box Track { get; } = new Box().Background(Stage.Skin.Line).Round().Height(6);

    public override void OnHover(bool over)
    {
        base.OnHover(over);
        Handle.ScaleTo(over || Pressed ? 1.12f : 1, 0.1f);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool OnBeginDrag(PointerEvent pointer) => true;

    /// <summary>
    /// The handle's centre travels the width less one handle: at width 228, X 64 gives (64 - 14) /
    /// 200 = 0.25. A share outside 0 to 1 is clamped when Value is read.
    /// </summary>
    public void OnDrag(PointerEvent pointer) =>
        Value = float.Lerp(Min, Max, (ToLocal(pointer.Position).X - HandleSize / 2) / Math.Max(1, Width - HandleSize));

    public void OnEndDrag(PointerEvent pointer) => Handle.ScaleTo(1, 0.1f);

    public bool OnKey(Key key, Modifiers modifiers)
    {
        switch (key)
        {
            case Key.Left or Key.Down: Value -= (Max - Min) / KeySteps; break;
            case Key.Right or Key.Up: Value += (Max - Min) / KeySteps; break;
            case Key.Home: Value = Min; break;
            case Key.End: Value = Max; break;
            default: return false;
        }
        return true;
    }

    protected override void Awake() => PlaceHandle();

    void PlaceHandle()
    {
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        // The pivot moves with the anchors, which keeps the handle inside the slider: its left
        // edge meets the slider's at 0, its right edge at 1.
        Handle.AnchorMin = Handle.AnchorMax = Handle.Pivot = new Vector2(share, 0.5f);
        filled.AnchorMax = new Vector2(share, 1);
    }
}
