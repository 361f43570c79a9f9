/*
 * Dims the canvas except for a hole around one element, and explains that element in a bubble that
 * slides in a little later. HighlightElement stores the element and its texts, fades the node in
 * and schedules DropBubble, while Paint reads the element's place anew at each painting. Hide ends
 * the showing, also for the close button.
 */
namespace Tunebrix.Game;

/// <summary>A coach mark: dims the screen around one element and drops a bubble below it that explains it.</summary>
public sealed class SelectiveHighlight : Node
{
    const float Seconds = 0.3f;
    const float BubbleDelay = 0.5f;
    const float HideRise = 120;
    const float NarrowestBubble = 240;

    /// <summary>How far the cut-out reaches beyond the element.</summary>
    const float Halo = 6;
    const float BubbleGap = 15;

    static readonly Color Shade = Theme.Ink.WithAlpha(0.72f);

    readonly Text title = Kit.CardTitle();
    readonly Text bodyText = Kit.Note();
    readonly Box popup = Kit.Card().Gap(4).Pin(Anchor.Top);
    Node? element;
    Action? onCloseCallback;
    bool showing;

    public SelectiveHighlight() => (Active, Solid) = (false, true);

    public void HighlightElement(Node element, string title, string body, Action? onCloseCallback = null)
    {
        StopAllMotion();
        (this.element, this.title.Value, bodyText.Value, this.onCloseCallback) = (element, title, body, onCloseCallback);
        (showing, Active, Alpha, popup.Active) = (true, true, 0, false);
        this.FadeTo(1, Seconds);
        After(BubbleDelay, () => DropBubble(element.WorldRect));
    }

    public void Hide()
    {
        // The node stays active while it fades out, so showing is what stops a second press from
        // calling the callback again.
        if (!Active || !showing)
            return;
        showing = false;
        StopAllMotion();
        popup.MoveYTo(popup.Y + HideRise, Seconds);
        this.FadeTo(0, Seconds).Then(() => Active = false);
        // Comes last, as the fade begins, so that a callback may highlight the next element
        // without Hide overwriting the new state.
        onCloseCallback?.Invoke();
    }

    public void ClosePressed() => Hide();

    protected override Node Build() =>
        popup.With(title.Margin(right: 28), bodyText, Kit.CloseButton().Margin(6).OnPress(ClosePressed));

    protected override void Paint(Painter painter, SKRect bounds)
    {
        if (element is not { IsDestroyed: false, WorldRect: var area })
            return;
        var corner = ToLocal(new Vector2(area.Left, area.Top));
        var hole = SKRect.Inflate(SKRect.Create(corner.X, corner.Y, area.Size.X, area.Size.Y), Halo, Halo);
        using var shade = new SKRoundRect(SKRect.Inflate(bounds, bounds.Width, bounds.Height));
        painter.Canvas.DrawRoundRectDifference(shade, painter.Shape(hole, Theme.CardRadius + Halo), painter.Blur(Shade, sigma: 2));
    }

    /// <summary>The bubble is as wide as the element, but stays readable and on the canvas.</summary>
    void DropBubble(Rect below)
    {
        popup.Active = true;
        popup.Width = Math.Clamp(below.Size.X, NarrowestBubble, Stage.Size.X - 2 * Theme.PageMargin);
        var margin = popup.Width / 2 + Theme.PageMargin;
        // Heights count upwards from 0 at the bottom. With the element's bottom at 300 and a
        // bubble 100 high, 300 - 15 - 100 = 185 fits and the top rests at 285; with the bottom at
        // 80 it is -35, so the bubble goes above.
        var fitsBelow = below.Bottom - BubbleGap - popup.Height >= 0;
        var top = fitsBelow ? below.Bottom - BubbleGap : Math.Min(below.Top + BubbleGap + popup.Height, Stage.Size.Y);
        // Starts one bubble's height above its resting place, which the move below then takes off
        // again.
        popup.WorldPosition = new Vector2(Math.Clamp(below.Center.X, margin, Stage.Size.X - margin), top + popup.Height);
        popup.MoveYTo(popup.Y - popup.Height, Seconds).Eased(Ease.OutCubic);
    }
}
