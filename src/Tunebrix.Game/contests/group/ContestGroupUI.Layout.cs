namespace Tunebrix.Game;

partial class ContestGroupUI
{
    /// <summary>Room kept under the pages for the pager and its tip, so that neither covers a page or the tabs.</summary>
    const float PagerRoom = 76;

    readonly Button image = Kit.Backdrop();
    readonly Node infoParent = new();
    readonly Box controls = Kit.Column(8).Align(Align.Center).Hidden();
    readonly PageDots dotParent = new(Color.White) { Fill = 1 };
    readonly Box tipText = Kit.Pill(Theme.Ink, "Swipe to see the other challenges");

    protected override Node Build() =>
        this.With(
            image.OnPress(BackgroundPressed),
            infoParent.Margin(bottom: PagerRoom),
            controls.Dock(Anchor.Bottom).Margin(bottom: UniversalNavUI.BarHeight + 8).With(
                Kit.Row(
                    8,
                    Kit.IconButton(Glyph.ChevronLeft, Color.White).OnPress(PreviousPressed),
                    dotParent,
                    Kit.IconButton(Glyph.ChevronRight, Color.White).OnPress(NextPressed)).Background(Theme.Ink).Round().Pad(2),
                tipText.PassThrough()));
}
