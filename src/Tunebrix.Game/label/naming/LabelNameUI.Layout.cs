/*
 * Lays out the page for naming a label, with a text field, a button that generates a name and one
 * that continues. The fields declared here are shared with the code that types generated names
 * into the text field or its placeholder.
 */
namespace Tunebrix.Game;

partial class LabelNameUI
{
    /// <summary>
    /// Put back whenever typing into the field ends or the suggestions are stopped.
    /// </summary>
    const string defaultPlaceholder = "Your label's name";
    const int LongestName = 40;
    const float SpinTime = 0.9f;

    /// <summary>
    /// Starts hidden, like the back button, so other code has to reveal them.
    /// </summary>
    readonly Box background = new Box().Background(Theme.Ink).Background(Theme.Night).Hidden();
    readonly Text heading = WizardKit.Heading();
    readonly Drawing record = new Drawing(WizardKit.Record).Size(190);
    readonly TextField labelNameInput = Kit.Field(defaultPlaceholder, limit: LongestName);
    readonly PillButton continueButton = WizardKit.MainButton("CONTINUE");
    readonly Button backButton = WizardKit.BackButton().Hidden();

    /// <summary>
    /// Submitting the text field and pressing the button both lead to ContinuePressed, so checks on
    /// the name belong there.
    /// </summary>
    protected override Node Build()
    {
        labelNameInput.Selected += UsernamePressed;
        return Kit.Stack(
            background,
            WizardKit.Page(
                heading,
                WizardKit.Lead("It's the name that your rivals will see\nat the top of the charts."),
                Kit.Spacer(),
                record,
                Kit.Spacer(),
                Kit.Card(
                        Kit.Tag("LABEL NAME"),
                        labelNameInput.OnSubmit(ContinuePressed),
                        Kit.SecondaryButton("GENERATE A NAME").WithIcon(Glyph.Dices).OnPress(GeneratePressed))
                    .Rounded(Theme.SheetRadius),
                Kit.Spacer(),
                continueButton.OnPress(ContinuePressed)),
            backButton.OnPress(BackPressed));
    }
}
