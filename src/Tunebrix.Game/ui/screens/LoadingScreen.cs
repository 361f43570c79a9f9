namespace Tunebrix.Game;

/// <summary>Holds the player's input while a request is out. It shows only after a moment, so that a quick reply does not flash.</summary>
public sealed class LoadingScreen : Node
{
    public const float DefaultPatience = 0.15f;

    const float FadeTime = 0.2f;

    readonly Box veil = new Box().Background(Theme.Dim);

    public LoadingScreen() => (Active, Solid) = (false, true);

    public float Patience { get; set; } = DefaultPatience;

    protected override Node Build() =>
        veil.With(new Box().Background(Theme.Ink).Rounded(Theme.SheetRadius).Pad(24).Pin(Anchor.Center).With(Art.Logo(56, playing: true)));

    protected override void OnEnable()
    {
        veil.KillTweens();
        veil.Alpha = 0;
        veil.FadeTo(1, FadeTime).After(Patience);
    }
}
