/*
 * Creates the hosted screens and the five groups of buttons, and stacks them with the splash film
 * and the sliding panel. Build fills loginOptionGroups, which the panel code indexes with a
 * LoginOptionGroups value, so nothing may switch groups before it has run. The buttons call the
 * handlers of this class, which change the group, open a form or start a service's sign-in.
 */
namespace Tunebrix.Game;

partial class LoginUI
{
    public readonly OnboardingUI onboardingUI = new();
    /// <summary>
    /// EmailAccountUI.instance resolves to this object, as PhoneAccountUI.instance does to the
    /// next, so the forms exist once per LoginUI.
    /// </summary>
    public readonly EmailAccountUI emailScreens = new();
    public readonly PhoneAccountUI phoneAccountScreen = new();
    public readonly AccountCreationUI accountCreationScreen = new();
    public readonly LabelNameUI labelNameScreen = new();
    public readonly Node loginScreen = new();

    /// <summary>
    /// Stands in for the film: ForceHideVideo turns it on as the film goes off, and ResetPanel does
    /// the reverse.
    /// </summary>
    readonly Node stillLogo = Art.Logo(150);
    readonly Box bottomPanel = new Box().Background(Theme.Card).Clipped();
    /// <summary>
    /// Has a switch of its own inside loginScreen: it stays off while an automatic sign-in is
    /// tried, and the buttons show when both are on.
    /// </summary>
    readonly Node loginOptions = new();
    /// <summary>
    /// Starts hidden to match INITIAL_OPTIONS; the setter of CurrentOptionsIndex shows it for the
    /// other groups.
    /// </summary>
    readonly PillButton backButton = SignInForm.BackButton().Hidden();
    Node[] loginOptionGroups = [];

    protected override Node Build()
    {
        // Keep this in the order of LoginOptionGroups. The value is the index, and
        // ShowLoginOptionAnimated compares values to choose the direction of the slide.
        loginOptionGroups = [InitialOptions(), LoginRoads(), SignupRoads(), EmailRoads(), PhoneRoads()];
        loginScreen.With(loginOptions.With(loginOptionGroups).With(backButton.OnPress(BackToInitialOptionsPressed)));
        return Kit.Stack(
            new Drawing(SplashClips.Backdrop),
            stillLogo,
            onboardingUI,
            bottomPanel.With(loginScreen, emailScreens, phoneAccountScreen, accountCreationScreen),
            labelNameScreen).Background(Theme.Ink);
    }

    Box InitialOptions() =>
        SignInForm.Column(Kit.PrimaryButton("SIGN UP").OnPress(SignupPressed), Kit.SecondaryButton("LOG IN").OnPress(LoginPressed), Terms())
            .Pad(24, 28, 24);

    Box LoginRoads() =>
        Roads("Welcome back",
            Kit.PrimaryButton("Log in with Email").WithIcon(Glyph.Mail).OnPress(LoginEmailPressed),
            Kit.SecondaryButton("Log in with Phone").WithIcon(Glyph.Smartphone).OnPress(LoginPhonePressed),
            Service("Facebook").OnPress(LoginFacebookPressed),
            Service("Google").OnPress(LoginGooglePressed),
            Service("Apple").OnPress(LoginApplePressed));

    /// <summary>
    /// The three services lead to the same sign-in as in LoginRoads, because their sign-up handlers
    /// just call the log-in ones.
    /// </summary>
    Box SignupRoads() =>
        Roads("Start your label",
            Kit.PrimaryButton("Sign up with Email").WithIcon(Glyph.Mail).OnPress(SignupEmailPressed),
            Kit.SecondaryButton("Sign up with Phone").WithIcon(Glyph.Smartphone).OnPress(SignupPhonePressed),
            Service("Facebook").OnPress(SignupFacebookPressed),
            Service("Google").OnPress(SignupGooglePressed),
            Service("Apple").OnPress(SignupApplePressed));

    Box EmailRoads() =>
        Roads("Use your email",
            Pitch(Glyph.Mail, "Your address and a password are all it takes."),
            Kit.PrimaryButton("LOG IN").OnPress(LoginEmailPressed),
            Kit.SecondaryButton("SIGN UP").OnPress(SignupEmailPressed));

    Box PhoneRoads() =>
        Roads("Use your phone",
            Pitch(Glyph.Smartphone, "We text you a code, so there is no password."),
            Kit.PrimaryButton("LOG IN").OnPress(LoginPhonePressed),
            Kit.SecondaryButton("SIGN UP").OnPress(SignupPhonePressed));

    /// <summary>
    /// Adds the heading and the terms around the buttons, so callers pass only what differs.
    /// </summary>
    static Box Roads(string title, params Node[] buttons) => SignInForm.Column([SignInForm.Heading(Kit.Title(title)), .. buttons, Terms()]);

    /// <summary>Takes the room that the longer lists give to the three services.</summary>
    static Box Pitch(Glyph glyph, string text) =>
        Kit.Column(16, Kit.Emblem(glyph, 80), Kit.Note(text).Centered()).Justify(Align.Center).Height(164);

    /// <summary>
    /// Makes a new button per call, as the log-in and sign-up groups each need their own.
    /// </summary>
    static PillButton Service(string name) =>
        Kit.PrimaryButton($"Continue with {name}").Styled(new ButtonLook(Theme.Card, Theme.Ink)).Outlined(Theme.Line, 1.5f);

    static PillButton Terms() => Kit.LinkButton("Terms of Service").OnPress(TermsOfServicePressed);
}
