/*
 * Builds the wizard's node tree: the background pair at the bottom, the pages, the header with
 * progress marks and back button, then the popups and the closing transition. The name entry page
 * is not built here; the pages list takes it from LoginUI. Everything is created once, and
 * ShowScreen and ShowPage afterwards only switch, fill and move it. The buttons' handlers and the
 * intro's animation are hooked up here as well.
 */
namespace Tunebrix.Game;

partial class AccountCreationUI
{
    const string IntroTrigger = "Intro";
    const float IntroTime = 1.6f;
    /// <summary>
    /// One less than the pages after the intro: genres and the first contest both read as step 3 of
    /// 3, because ShowScreen caps the number.
    /// </summary>
    const int Steps = 3;

    /// <summary>
    /// One background per page, in the order of Screens, since the page index picks from it. A new
    /// page needs an entry here too, or showing it fails with an index error.
    /// </summary>
    static readonly Gradient[] backgroundMaterials =
        [Theme.Night, Glow(0xC2307A, 0x4A1760), Glow(0x1668C9, 0x1B2A6E), Glow(0x3F2AA8, 0x211A52), Glow(0x0F766E, 0x14344A)];

    public readonly Text stepText = Kit.Tag().Colored(Theme.MutedOnInk).Centered();
    public readonly GenreUI genreUI = new(standalone: false);

    readonly LabelEditUI labelEdit = new LabelEditUI().Hidden();
    readonly AccountCreationContestsUI contestsPage = new AccountCreationContestsUI().Hidden();
    readonly ContestPopupUI firstContestUI = new();
    readonly Box backgroundGradient = new Box().Background(Theme.Ink).Background(Theme.Night);
    readonly Box nextGradient = new();
    /// <summary>
    /// Holds the marks, the step text and the back button, so that TransitionOut can fade them as
    /// one. Show sets the alpha back to 1.
    /// </summary>
    readonly Node headerFader = new();
    readonly Button backButton = WizardKit.BackButton().Hidden();
    readonly Box progress = Kit.Row(6).Justify(Align.Center);
    readonly Box[] stepMarks = Kit.Many(Steps, () => new Box().Background(Theme.Glass).Round().Size(40, 5));
    readonly Box introPage = WizardKit.Page().Pad(24, 36, 24, 16);
    readonly Animator introAnimator = new();
    readonly ClipPlayer introAnimation = new() { Clip = WizardIntroClip.Clip };
    /// <summary>
    /// Stays hidden unless ShowIntro finds a profile image on the current label.
    /// </summary>
    readonly DownloadImage introProfilePic = Kit.Avatar(76).Hidden();
    readonly Box introPopup = new Box().Background(Theme.Dim).Hidden();
    readonly Text popupText = Kit.Body().Centered();
    readonly AccountCreationTransitionEffect transition = new AccountCreationTransitionEffect().Hidden();

    /// <summary>
    /// The order matters: nextGradient has to lie right on the background that it blends over, and
    /// beneath the pages, while the transition comes last in order to cover everything.
    /// </summary>
    protected override Node Build() =>
        backgroundGradient.With(
            nextGradient,
            BuildIntro(),
            labelEdit,
            genreUI,
            contestsPage,
            headerFader.With(
                Kit.Column(8, progress.With(stepMarks), stepText).Dock(Anchor.Top).Margin(top: 38).PassThrough(),
                backButton.OnPress(BackPressed)),
            firstContestUI.Set(popup => popup.FirstContestDone += TransitionOut),
            introPopup.With(Kit.Dialog(popupText, Kit.PrimaryButton("CONTINUE").OnPress(PopupContinuePressed))),
            transition);

    Box BuildIntro()
    {
        // The order in this array is also the order in which the lines appear.
        Node[] lines =
        [
            WizardKit.Heading("Welcome to Tunebrix").Margin(bottom: 8),
            Promise(Art.Trophy(28), "Call the hits", "Pick the songs that will stream the most."),
            Promise(Art.Coin(28), "Earn royalties", "Every good call pays and levels you up."),
            Promise(Art.Pass(30), "Build your label", "Sign artists and climb the rankings."),
        ];
        return introPage
            .With(Kit.Stack(introAnimation, introProfilePic).Grow())
            .With(lines)
            .With(
                WizardKit.MainButton("START MY LABEL").Margin(top: 20).OnPress(IntroContinuePressed),
                Kit.LinkButton("How to Play").Styled(ButtonLook.Plain(Theme.MutedOnInk)).OnPress(HowToPlayPressed))
            .Attach(introAnimator.On(IntroTrigger, IntroTime, t => RaiseInTurn(lines, t)));
    }

    static void RaiseInTurn(Node[] lines, float t)
    {
        foreach (var (i, line) in lines.Index())
        {
            // The four lines start at 0.1, 0.26, 0.42 and 0.58 and take 0.4 each, so the last is
            // done at 0.98. A fifth would start at 0.74 and never become fully opaque unless these
            // numbers shrink.
            var start = 0.1f + i * 0.16f;
            line.Alpha = Ease.OutCubic(Ease.Progress(start, start + 0.4f, t));
            line.Y = -20 * (1 - line.Alpha);
        }
    }

    static Box Promise(Node art, string title, string text) =>
        Kit.Promise(Kit.Stack(art).Background(Theme.Glass).Rounded(14).Size(48), title, text).Pad(4, 2);

    /// <summary>
    /// The copy keeps the other settings of Theme.Night and replaces only the colours, so all of
    /// these backgrounds share its form and end in the same ink.
    /// </summary>
    static Gradient Glow(uint centre, uint middle) => Theme.Night with { Colors = [Color.Hex(centre), Color.Hex(middle), Theme.Ink] };
}
