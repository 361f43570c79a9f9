namespace Tunebrix.Engine;

/// <summary>
/// Plays a node's named animations, one at a time, and poses it from named numbers. The layout defines them; the screen drives them.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Animation> animations = [];
    readonly Dictionary<string, Action<float>> poses = [];
    Animation? playing;
    float elapsed;

    /// <summary>Defines a trigger: <paramref name="pose"/> is given the time gone, evenly from 0 to 1.</summary>
    public Animator On(string trigger, float seconds, Action<float> pose, Action? then = null, bool loop = false)
    {
        animations[trigger] = new Animation(seconds, pose, then, loop);
        return this;
    }

    /// <summary>Defines a number that poses the node whenever it is set.</summary>
    public Animator Bind(string name, Action<float> pose)
    {
        poses[name] = pose;
        return this;
    }

    /// <summary>Starts an animation in place of the one playing. It stands still while the animator is not running.</summary>
    public void SetTrigger(string trigger)
    {
        (playing, elapsed) = (animations[trigger], 0);
        playing.Pose(0);
    }

    public void Stop() => playing = null;

    public void SetFloat(string name, float value) => poses.GetValueOrDefault(name)?.Invoke(value);

    protected override void Update()
    {
        if (playing is not { } animation)
            return;
        elapsed += DeltaTime;
        if (animation.Loops)
            elapsed %= animation.Seconds;
        animation.Pose(Ease.Progress(0, animation.Seconds, elapsed));
        if (elapsed < animation.Seconds)
            return;
        playing = null;
        animation.Then?.Invoke();
    }

    sealed record Animation(float Seconds, Action<float> Pose, Action? Then, bool Loops);
}
