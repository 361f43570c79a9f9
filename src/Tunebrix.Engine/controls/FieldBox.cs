namespace Tunebrix.Engine;

/// <summary>The row in which a value is typed or chosen. Its outline shows hover, focus and a value that is not accepted.</summary>
public abstract class FieldBox : Control
{
    protected const float RowHeight = 48;

    protected FieldBox() =>
        this.Background(Stage.Skin.Card).Outlined(Stage.Skin.Line, 1.5f).Rounded(14).Pad(14, 0).AsRow(10).Height(RowHeight);

    public bool Invalid { get; set => SetVisual(ref field, value); }

    protected static TextStyle ValueStyle => new(15, Weight.Medium, Stage.Skin.Ink);

    /// <summary>Whether the player is busy with it.</summary>
    protected virtual bool IsEngaged => Focused;

    protected override void PaintOver(Painter painter, SKRect bounds)
    {
        var signal = Invalid ? Stage.Skin.Danger : Stage.Skin.Accent;
        if (IsEngaged)
            PaintRing(painter, bounds, new Border(signal.WithAlpha(0.16f), 3), outset: 3);
        var outline = IsEngaged || Invalid ? new Border(signal, 1.5f) : Hovered ? new Border(signal.WithAlpha(0.45f), 1.5f) : Border;
        if (outline.Width > 0)
            PaintRing(painter, bounds, outline, outset: 0);
    }
}
