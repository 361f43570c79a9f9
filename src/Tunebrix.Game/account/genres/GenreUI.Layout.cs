/*
 * Builds the picker's page for both its uses. The fading list, the spinner and the failure message
 * are stacked in one place, and the loading code decides which is seen. As a wizard step the page
 * is returned bare; standalone it gains a back button, help and backgrounds, and its continue
 * button submits differently.
 */
namespace Tunebrix.Game;

partial class GenreUI
{
    readonly Box content = new Box().AsGrid(3, 14).Pad(24, 16);
    /// <summary>
    /// Holds the tiles and the continue button, so both fade and stop taking input together.
    /// </summary>
    readonly Box fader = Kit.Column(8).Faded(0);
    /// <summary>
    /// Locked and without a caption until UpdateContinueText fills it in.
    /// </summary>
    readonly PillButton continueButton = WizardKit.MainButton("").Unlock(false);
    readonly Spinner spinner = Art.Spinner(32, Color.White).Hidden();
    readonly Box failure = Kit.Column(16).Justify(Align.Center).Pad(48).Hidden();

    protected override Node Build()
    {
        var page = WizardKit.Page(
                WizardKit.Heading("Pick your sound"),
                WizardKit.Lead("Choose three genres and we'll line up contests to match.").Margin(40, 0),
                Kit.Stack(
                        fader.With(new ScrollView(content).Grow(), continueButton.Margin(24, 0)),
                        spinner,
                        failure.With(
                            Kit.SolidEmblem(Glyph.CloudOff),
                            WizardKit.Lead("The genres could not be loaded."),
                            Kit.PrimaryButton("TRY AGAIN").Styled(ButtonLook.Glass).OnPress(LoadGenres)))
                    .Grow())
            .Set(column => column.Padding = column.Padding with { Left = 0, Right = 0 });
        if (!standalone)
        {
            continueButton.OnPress(SubmitGenresPressed);
            return page;
        }
        continueButton.OnPress(SubmitGenresStandalonePressed);
        var help = new TutorialButton(TutorialManager.Tutorial.GENRES, Color.White).Pin(Anchor.TopRight, 16, 24);
        return Kit.Stack(page, WizardKit.BackButton().OnPress(ChoosePressed), help).Background(Theme.Ink).Background(Theme.Night);
    }
}
