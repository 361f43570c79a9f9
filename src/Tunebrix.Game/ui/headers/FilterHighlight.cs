namespace Tunebrix.Game;

/// <summary>
/// A row of equally wide tabs (<see cref="Kit.Tab"/>) with a line under the chosen one.
/// The tabs' handlers move the line.
/// </summary>
public sealed class FilterHighlight(params PillButton[] tabs) : Node
{
    const float SPEED = 1000;
    const float LineThickness = 3;

    /// <summary>Where the line is, counted in tabs.</summary>
    float line;

    Tween? glide;

    /// <summary>Dresses the tabs for a dark ground.</summary>
    public bool OnInk { get; init; }

    public int Position { get; private set; }

    public void SetPosition(int index)
    {
        Select(index);
        var seconds = Math.Abs(index - line) * Width / tabs.Length / SPEED;
        glide = this.Animate(line, index, seconds, at => SetVisual(ref line, at));
    }

    public void SetPositionImmediate(int index)
    {
        Select(index);
        SetVisual(ref line, index);
    }

    public void EnableTab(int index, bool e) => tabs[index].Interactable = e;

    protected override Node Build() => Kit.Split(0, tabs);

    protected override void Awake() => Select(Position);

    protected override void PaintOver(Painter painter, SKRect bounds)
    {
        var width = bounds.Width / tabs.Length;
        var bar = SKRect.Create(line * width, bounds.Bottom - LineThickness, width, LineThickness);
        painter.Canvas.DrawRoundRect(painter.Shape(bar, Corners.Round), painter.Fill(OnInk ? Theme.Highlight : Theme.Accent));
    }

    void Select(int index)
    {
        glide?.Kill();
        Position = index;
        var (highlightColor, defaultColor) = OnInk ? (Color.White, Theme.MutedOnInk) : (Theme.Accent, Theme.Muted);
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].Look = ButtonLook.Plain(i == index ? highlightColor : defaultColor);
    }
}
