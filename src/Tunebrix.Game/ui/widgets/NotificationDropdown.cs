/*
 * Slides a panel between two heights while the whole notice fades. Showing and hiding both begin
 * by stopping the tweens of the notice, its panel and its shadow, so that either can cut in on the
 * other half-way. A show turns Interactable on and a hide turns it off, which the drag handling
 * relies on.
 */
namespace Tunebrix.Game;

/// <summary>A notice that slides down from the top of its parent, and is dismissed by dragging it upwards.</summary>
public sealed class NotificationDropdown : Node, IDragHandler
{
    /// <summary>
    /// Y grows upwards, so the panel starts 100 units above its resting place at -10.
    /// </summary>
    const float COLLAPSE_POSITION = 90;
    const float EXTEND_POSITION = -10;
    const float DismissDistance = 25;
    const float ShowTime = 0.3f;
    const float HideTime = 0.5f;
    const float ShadowTime = 0.1f;

    readonly Text titleText = Kit.Name();
    readonly ScrollingText scrollingText = new(Typography.Note);
    readonly Box shadow = new Box().Rounded(Theme.CardRadius).Shadowed(Theme.FloatingShadow).Fill();
    readonly Node slidingPanel = new();

    public NotificationDropdown() => this.Dock(Anchor.Top).Margin(Theme.PageMargin, 0).Hidden();

    public void ShowNotification(string t, string b)
    {
        StopSliding();
        (titleText.Value, scrollingText.Text) = (t, b);
        (Alpha, shadow.Alpha, slidingPanel.Y, Active, Interactable) = (0, 0, COLLAPSE_POSITION, true, true);
        slidingPanel.MoveYTo(EXTEND_POSITION, ShowTime);
        // The shadow waits for the fade, so it starts at 0.3 seconds and is whole at 0.4.
        this.FadeTo(1, ShowTime).Then(() => shadow.FadeTo(1, ShadowTime));
    }

    public void HideNotification(bool animationTransition)
    {
        StopSliding();
        Interactable = false;
        if (!animationTransition)
        {
            (Active, slidingPanel.Y, Alpha) = (false, COLLAPSE_POSITION, 0);
            return;
        }
        // The notice stays active until the panel has arrived, which takes as long as the fade.
        slidingPanel.MoveYTo(COLLAPSE_POSITION, HideTime).Then(() => Active = false);
        this.FadeTo(0, HideTime);
        shadow.FadeTo(0, ShadowTime);
    }

    public void DragPanel(PointerEvent pointer)
    {
        // Once a hide has begun, further movement in the same drag must not start it again.
        if (Interactable && pointer.Travel.Y >= DismissDistance)
            HideNotification(true);
    }

    bool IDragHandler.OnBeginDrag(PointerEvent pointer) => true;

    void IDragHandler.OnDrag(PointerEvent pointer) => DragPanel(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    protected override Node Build() =>
        slidingPanel.With(shadow, Kit.Row(12, Kit.Emblem(Glyph.Bell, 40), Kit.Lines(titleText, scrollingText)).AsCard().Pad(12));

    void StopSliding()
    {
        KillTweens();
        slidingPanel.KillTweens();
        shadow.KillTweens();
    }
}
