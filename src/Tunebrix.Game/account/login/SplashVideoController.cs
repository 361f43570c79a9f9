namespace Tunebrix.Game;

/// <summary>Plays the intro clip once and the loop clip after it, and tells listeners when the intro is over.</summary>
public sealed class SplashVideoController : Node
{
    readonly Clip start = SplashClips.Intro;
    readonly Clip loop = SplashClips.Loop;
    readonly ClipPlayer player = new();
    Action? onStartFinish;
    Action? onClipEnd;

    public bool startFinished { get; private set; }

    /// <summary>How many seconds of the intro have been shown.</summary>
    public float IntroTime => startFinished ? start.Seconds : player.Time;

    public void PlayStart()
    {
        LoginUI.instance.forcePanelStateOff = true;
        (startFinished, onClipEnd) = (false, PlayLoop);
        Play(start, looping: false);
    }

    public void PlayLoop()
    {
        RemoveCallbacks();
        startFinished = true;
        Callbacks.RunOnce(ref onStartFinish);
        LoginUI.instance.IntroEnded();
        Play(loop, looping: true);
    }

    /// <summary>Skips what is left of the intro.</summary>
    public void ContinueVideo()
    {
        if (player.Clip == start)
            PlayLoop();
    }

    /// <summary>Stops the loop at once, but lets the intro play to its end.</summary>
    public void StopSplash()
    {
        RemoveCallbacks();
        if (player.Clip == start)
            onClipEnd = FadeOut;
        else
            FadeOut();
    }

    public void FadeOut()
    {
        RemoveCallbacks();
        player.Stop();
        ClearVideo();
    }

    /// <summary>The callback runs once: when the intro ends, or at once if it has.</summary>
    public void FinishedStartCallback(Action callback)
    {
        if (startFinished)
            callback();
        else
            onStartFinish += callback;
    }

    public void ClearVideo() => player.Clip = null;

    public void RemoveCallbacks() => (LoginUI.instance.forcePanelStateOff, onClipEnd) = (false, null);

    protected override Node Build() => player;

    protected override void Awake() => player.Ended += () => onClipEnd?.Invoke();

    void Play(Clip clip, bool looping)
    {
        (player.Clip, player.Looping) = (clip, looping);
        player.Play();
    }
}
