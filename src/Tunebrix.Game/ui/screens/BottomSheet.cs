namespace Tunebrix.Game;

/// <summary>A popup that slides up from the bottom edge while the screen behind it dims.</summary>
public abstract class BottomSheet : UIBase
{
    protected const float SHEET_TIME = 0.5f;
    const float HIDDEN_Y = -1000;
    const float DIM_ALPHA = 0.5f;

    readonly Button image = Kit.Backdrop();
    readonly Box slidingPanel = Kit.Sheet();

    public override void Show()
    {
        base.Show();
        AnimateIn();
    }

    public override void BackPressed() => AnimateOut();

    public virtual void AnimateIn()
    {
        (slidingPanel.Y, slidingPanel.Interactable, image.Alpha) = (HIDDEN_Y, true, 0);
        slidingPanel.MoveYTo(0, SHEET_TIME);
        image.FadeTo(DIM_ALPHA, SHEET_TIME);
    }

    public virtual void AnimateOut()
    {
        if (!Active || !slidingPanel.Interactable)
            return;

        slidingPanel.Interactable = false;
        Leave(slidingPanel.MoveYTo(HIDDEN_Y, SHEET_TIME)).Then(HideEnd);
        image.FadeTo(0, SHEET_TIME);
    }

    /// <summary>What <see cref="Node.Build"/> returns: the backdrop, and the sheet with its title, its content and a way out.</summary>
    protected Node Sheet(Text title, params IEnumerable<Node?> content) =>
        this.With(
            image.OnPress(BackPressed, "SheetBackdrop"),
            slidingPanel.Pad(Theme.PageMargin, 16, Theme.PageMargin, 20)
                .With(title.Margin(48, 0)).With(content).With(Kit.CloseButton().OnPress(BackPressed, "CloseSheet")));
}
