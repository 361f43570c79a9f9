namespace Tunebrix.Game;

/// <summary>One line that scrolls when it is wider than its box: round and round, or to and fro with a pause at each end.</summary>
public sealed class ScrollingText(TextStyle style) : Node, ITinted
{
    const float CopyGap = 32;
    const float FadeWidth = 12;

    readonly Text text = new("", style);
    readonly Text copy = new Text("", style).Hidden();
    readonly Node layoutRect = new Node().AsRow(CopyGap).Pin(Anchor.Left);
    float delayTimer;
    float direction;

    /// <summary>In units a second; negative is to the left.</summary>
    public float ScrollSpeed { get; init; } = -10;

    /// <summary>The seconds before it first moves, and of each pause.</summary>
    public float StartDelay { get; init; } = 2;

    public bool bounce { get; init; }

    /// <summary>Whether a text that fits stands in the middle.</summary>
    public bool Centered { get; init; }

    public string? Text
    {
        get => text.Value;
        set => Change(() => text.Value = copy.Value = value);
    }

    public TextStyle Font
    {
        get => text.Style;
        set => Change(() => text.Style = copy.Style = value);
    }

    public Color Color { get => text.Color; set => text.Color = copy.Color = value; }

    float Excess => text.Width - Width;

    /// <summary>Pauses, and then goes the other way.</summary>
    public void Bounce() => (delayTimer, direction) = (StartDelay, -direction);

    protected override Node Build() => this.Clipped().With(layoutRect.Justify(Centered ? Align.Center : Align.Start).With(text, copy));

    protected override Vector2 MeasureContent(float availableWidth) =>
        Vector2.Min(text.Measure(float.PositiveInfinity), new Vector2(availableWidth, float.PositiveInfinity));

    protected override void OnResized() => Change(() => layoutRect.MinWidth(Width));

    protected override void OnEnable() => Rewind();

    protected override void Update()
    {
        if (Excess < 1)
        {
            Enabled = false;
            return;
        }
        var hiddenOnTheRight = bounce ? Excess + layoutRect.X : FadeWidth;
        SoftEdges = new Insets(Left: Math.Min(FadeWidth, -layoutRect.X), Right: Math.Min(FadeWidth, hiddenOnTheRight));
        if ((delayTimer -= DeltaTime) > 0)
            return;

        var x = layoutRect.X + direction * ScrollSpeed * DeltaTime;
        if (bounce)
        {
            layoutRect.X = Math.Clamp(x, -Excess, 0);
            if (layoutRect.X != x)
                Bounce();
        }
        else
        {
            var period = text.Width + CopyGap;
            (copy.Active, layoutRect.X) = (true, (x - period) % period);
        }
    }

    void Change(Action change)
    {
        change();
        InvalidateLayout();
        Rewind();
        Enabled = true;
    }

    void Rewind() => (layoutRect.X, copy.Active, SoftEdges, delayTimer, direction) = (0, false, default, StartDelay, 1);
}
