namespace Tunebrix.Game;

/// <summary>A popup that slides up from the bottom edge while the screen behind it dims.</summary>
public abstract class BottomSheet : UIBase
{
    protected const float SheetTime = 0.5f;
    const float HiddenY = -1000;
    const float DimAlpha = 0.5f;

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
        (slidingPanel.Y, slidingPanel.Interactable, image.Alpha) = (HiddenY, true, 0);
        slidingPanel.MoveYTo(0, SheetTime);
        image.FadeTo(DimAlpha, SheetTime);
    }

    public virtual void AnimateOut()
    {
        if (!Active || !slidingPanel.Interactable)
            return;

        slidingPanel.Interactable = false;
        Leave(slidingPanel.MoveYTo(HiddenY, SheetTime)).Then(HideEnd);
        image.FadeTo(0, SheetTime);
    }

    /// <summary>What <see cref="Node.Build"/> returns: the backdrop, and the sheet with its title, its content and a way out.</summary>
    protected Node Sheet(Text title, params IEnumerable<Node?> content) =>
        this.With(
            image.OnPress(BackPressed, "SheetBackdrop"),
            slidingPanel.Pad(Theme.PageMargin, 16, Theme.PageMargin, 20)
                .With(title.Margin(48, 0)).With(content).With(Kit.CloseButton().OnPress(BackPressed, "CloseSheet")));
}
