namespace Tunebrix.Engine;

/// <summary>The text inside a field: it draws the caret and the selection, and slides in its parent to keep the caret in view.</summary>
sealed class EditedText(TextStyle style) : Text("", style)
{
    const float BlinkSeconds = 0.53f;
    const float CaretWidth = 1.5f;
    const float FadeWidth = 24;

    readonly List<SKRect> marked = [];
    Routine? blinking;
    SKRect caret;
    bool composing;
    bool resting = true;

    bool CaretLit { get; set => SetVisual(ref field, value); }

    /// <summary>Shows the caret, and a range as selected or, while an input method is composing it, underlined.</summary>
    public void Mark(int from, int to, int caretIndex, bool composing)
    {
        (this.composing, resting) = (composing, false);
        FadeOverflow();
        Block.Cover(from, to, marked);
        caret = Block.CaretAt(caretIndex);
        caret.Right += CaretWidth;
        Reveal(caret);
        Stage.Host.SetTextInput(new Rect(ToWorld(new Vector2(caret.Left, caret.Bottom)), ToWorld(new Vector2(caret.Right, caret.Top))));
        blinking?.Stop();
        blinking = StartRoutine(Blink());
        Invalidate();
    }

    /// <summary>Hides the caret and the selection and goes back to the beginning.</summary>
    public void Rest()
    {
        blinking?.Stop();
        marked.Clear();
        (CaretLit, AnchoredPosition, resting) = (false, Vector2.Zero, true);
        FadeOverflow();
        Invalidate();
    }

    public int IndexAt(Vector2 world) => Block.IndexAt(ToLocal(world));

    /// <summary>The index that lies a distance away from another.</summary>
    public int IndexBeside(int index, SKPoint distance)
    {
        var place = Block.CaretAt(index);
        return Block.IndexAt(new SKPoint(place.Left, place.MidY) + distance);
    }

    /// <summary>False when there is no further to go.</summary>
    public bool ScrollDown(float distance)
    {
        var before = Y;
        Y = Math.Clamp(Y + distance, 0, Math.Max(0, Height - (Parent?.Height ?? 0)));
        return Y != before;
    }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        foreach (var place in marked)
        {
            if (composing)
                painter.Canvas.DrawRect(place with { Top = place.Bottom - 1 }, painter.Fill(Color));
            else
                painter.Canvas.DrawRect(place, painter.Fill(Stage.Skin.Accent.WithAlpha(0.28f)));
        }
        base.Paint(painter, bounds);
        if (CaretLit && (composing || marked.Count == 0))
            painter.Canvas.DrawRect(caret, painter.Fill(Color.Brightness > 0.5f ? Color : Stage.Skin.Accent));
    }

    protected override void OnResized() => FadeOverflow();

    /// <summary>A line too long for its field fades out at the right while the field is not being edited, so it reads as cut short.</summary>
    void FadeOverflow()
    {
        if (Parent is { } viewport && MaxLines == 1)
            viewport.SoftEdges = resting && Width > viewport.Width + 0.5f ? new Insets(Right: FadeWidth) : default;
    }

    void Reveal(SKRect place)
    {
        var room = Parent?.Size ?? Size;
        if (MaxLines == 1)
            X = -Math.Clamp(Nearest(-X, place.Left, place.Right, room.X), 0, Math.Max(0, Width + CaretWidth - room.X));
        else
            ScrollDown(Nearest(Y, place.Top, place.Bottom, room.Y) - Y);

        static float Nearest(float scrolled, float start, float end, float room) => Math.Max(Math.Min(scrolled, start), end - room);
    }

    IEnumerable<Wait> Blink()
    {
        for (CaretLit = true; ; CaretLit = !CaretLit)
            yield return Wait.Seconds(BlinkSeconds);
    }
}
