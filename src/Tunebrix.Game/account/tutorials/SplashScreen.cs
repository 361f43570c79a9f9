namespace Tunebrix.Game;

/// <summary>A curtain that sweeps over the screen before a challenge or a Fantasy season, which opens behind it.</summary>
public sealed partial class SplashScreen : UIBase
{
    public const string FANTASY_CONTEST = "fantasyContest";
    public const string CHALLENGE = "challenge";

    Action? callback;
    string splashType = "";

    public void Initialize(Action? callback, string splashType) => (this.callback, this.splashType) = (callback, splashType);

    public override void Show()
    {
        base.Show();
        if (splashType is FANTASY_CONTEST or CHALLENGE)
            splashAnimator.SetTrigger(splashType);
        else
            Hide();
    }

    /// <summary>The curtain covers everything and is about to lift.</summary>
    public void OnAnimationEvent() => Callbacks.RunOnce(ref callback);
}
