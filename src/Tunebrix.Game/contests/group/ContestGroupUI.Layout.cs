namespace Tunebrix.Game;

partial class ContestGroupUI
{
    readonly Button image = Kit.Backdrop();
    readonly Node infoParent = new();
    readonly Box controls = Kit.Column(8).Align(Align.Center).Hidden();
    readonly PageDots dotParent = new(Color.White) { Fill = 1 };
    readonly Box tipText = Kit.Pill(Theme.Ink, "Swipe to see the other challenges");

    protected override Node Build() =>
        this.With(
            image.OnPress(BackgroundPressed),
            infoParent,
            controls.Dock(Anchor.Bottom).Margin(bottom: 28).With(
                Kit.Row(
                    8,
                    Kit.IconButton(Glyph.ChevronLeft, Color.White).OnPress(PreviousPressed),
                    dotParent,
                    Kit.IconButton(Glyph.ChevronRight, Color.White).OnPress(NextPressed)).Background(Theme.Ink).Round().Pad(2),
                tipText.PassThrough()));
}
