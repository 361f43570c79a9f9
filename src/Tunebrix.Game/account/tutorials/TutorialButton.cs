namespace Tunebrix.Game;

/// <summary>A question mark that opens a tutorial.</summary>
public sealed class TutorialButton : Button
{
    public TutorialManager.Tutorial tutorial;

    public TutorialButton(TutorialManager.Tutorial tutorial, Color? color = null)
    {
        this.tutorial = tutorial;
        this.Size(Theme.SmallButtonHeight).Round().OnPress(ButtonPressed)
            .With(new Icon(Glyph.CircleQuestionMark, 18, color ?? Theme.Muted));
    }

    public void ButtonPressed()
    {
        this.Punch(1.3f);
        TutorialManager.ShowTutorial(tutorial);
    }
}
