/*
 * Lays out the page on which a label gets its pictures and colour: a preview card with the
 * background, portrait and name, then the colour slider and the continue button. The handlers live
 * in the class's other half, which also writes to the image, text and preview fields declared
 * here.
 */
namespace Tunebrix.Game;

partial class LabelEditUI
{
    const float PortraitSize = 104;

    public readonly ColorSlider colorSlider = new();

    /// <summary>
    /// 96 inside a button of 104, which leaves a rim of 4 on each side.
    /// </summary>
    readonly DownloadImage profilePic = Kit.Avatar(PortraitSize - 8);
    readonly DownloadImage background = new DownloadImage().Rounded(Theme.SheetTop);
    readonly Button profileButton = new Button().Background(Theme.Card).Round().Size(PortraitSize);
    readonly Text labelNameText = Kit.Title().Colored(Color.White).Wrapped(2);
    readonly Box preview = Kit.Column(0).Background(Theme.Accent).Rounded(Theme.SheetRadius).Shadowed(Theme.FloatingShadow);

    protected override Node Build()
    {
        // Build adds the handler, so running it twice on one instance would report each colour
        // twice.
        colorSlider.OnSliderUpdate += ColorChosen;
        return WizardKit.Page(
            WizardKit.Heading("Make it yours"),
            WizardKit.Lead("Tap a picture to use one of your own, or keep the ones we made for you."),
            Kit.Spacer(),
            preview.With(
                new Button().Rounded(background.Corners).Aspect(2).OnPress(BackgroundPicPressed)
                    .With(background, Kit.CameraBadge().Pin(Anchor.TopRight, 12, 12)),
                profileButton.Margin(top: -PortraitSize / 2).OnPress(ProfilePicPressed)
                    .With(profilePic, Kit.CameraBadge().Pin(Anchor.BottomRight)),
                labelNameText.Margin(16, 8, 16, 8),
                Kit.SmallButton("Crop Picture").WithIcon(Glyph.Crop).Styled(ButtonLook.Smoke).AlignSelf(Align.Center).Margin(bottom: 20)
                    .OnPress(EditPicPressed)),
            Kit.Card(Kit.Tag("LABEL COLOR"), colorSlider).Gap(4).Rounded(Theme.SheetRadius).Margin(top: 8),
            Kit.Spacer(),
            WizardKit.MainButton("CONTINUE").OnPress(SubmitPressed));
    }
}
