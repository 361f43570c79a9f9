namespace Tunebrix.Game;

/// <summary>The splash film with the game's name. After an automatic sign-in it hands over to the game when the intro ends.</summary>
public sealed class OnboardingUI : Node
{
    const float LogoHeight = 440;

    /// <summary>How far below the top of the screen the logo's middle rests.</summary>
    const float RestingDepth = 285;

    public readonly SplashVideoController splashController = new();

    readonly Node logo = new Node().Height(LogoHeight).Dock(Anchor.Center).PassThrough();
    readonly Text title = Kit.ScreenTitle("Tunebrix").FontSize(42).Centered();
    readonly Text tagline = Kit.Body(Kit.Motto).Colored(Theme.MutedOnInk).Centered();
    readonly Button skipButton = new() { Quiet = true, Focusable = false };
    bool callbackSent;

    public void PlayVideo() => splashController.PlayStart();

    public static void VideoDonePlaying() => LoginUI.instance.FadeOut();

    /// <summary>Keeps the logo within the <paramref name="room"/> that the panel leaves at the top of the screen.</summary>
    public void FitInto(float room)
    {
        logo.Y = Stage.Size.Y / 2 - Math.Min(RestingDepth, room / 2);
        logo.Scale = Math.Clamp(room / LogoHeight, 0.5f, 1);
    }

    protected override Node Build() =>
        Kit.Stack(
            skipButton.OnPress(splashController.ContinueVideo),
            logo.With(splashController, Kit.Column(0, title, tagline).Dock(Anchor.Top).Margin(top: 266)));

    protected override void OnEnable() => PlayVideo();

    protected override void Update()
    {
        var time = splashController.IntroTime;
        Reveal(title, Ease.Progress(0.8f, 1.3f, time));
        Reveal(tagline, Ease.Progress(1.1f, 1.6f, time));
        skipButton.Active = !splashController.startFinished;

        if (Stage.Input.WasPressed(Key.Enter) || Stage.Input.WasPressed(Key.Space) || Stage.Input.WasPressed(Key.Escape))
            splashController.ContinueVideo();

        if (callbackSent || !LoginUI.instance.CoversGame)
            return;
        callbackSent = true;
        splashController.FinishedStartCallback(VideoDonePlaying);
    }

    static void Reveal(Node words, float progress) => (words.Alpha, words.Y) = (progress, -16 * (1 - Ease.OutQuad(progress)));
}
