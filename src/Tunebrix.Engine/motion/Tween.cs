namespace Tunebrix.Engine;

/// <summary>
/// A change over time. It runs on while its target is inactive, until it ends or the target is destroyed.
/// When a later tween starts on the same property the earlier one stops moving it, but still ends on time.
/// </summary>
public sealed class Tween
{
    readonly Behaviour target;
    readonly string? property;
    readonly Func<Action<float>> begin;
    readonly float duration;
    Func<float, float> ease = Ease.OutQuad;
    Action<float>? pose;
    Action? stepped;
    Action? ended;
    float elapsed;
    int loops = 1;
    bool yoyo;
    bool overtaken;

    /// <param name="target">Whose destruction ends the tween.</param>
    /// <param name="property">What it changes, or null when it cannot clash with another.</param>
    /// <param name="seconds">How long one run takes.</param>
    /// <param name="begin">Runs when the delay is over: reads the start value and returns what sets the value for a progress.</param>
    public Tween(Behaviour target, string? property, float seconds, Func<Action<float>> begin)
    {
        (this.target, this.property, duration, this.begin) = (target, property, seconds, begin);
        IsRunning = !target.IsDestroyed;
        target.Tweens.RemoveAll(static tween => !tween.IsRunning);
        target.Tweens.Add(this);
        Scene.Current.Add(this);
    }

    public bool IsRunning { get; private set; }

    internal Behaviour Target => target;

    /// <summary>Waits before it starts.</summary>
    public Tween After(float seconds) => Set(() => elapsed -= seconds);

    /// <summary>One of <see cref="Ease"/>'s curves in place of the quadratic ease-out.</summary>
    public Tween Eased(Func<float, float> curve) => Set(() => ease = curve);

    /// <summary>Runs a number of times, for ever by default; with <paramref name="yoyo"/> every second run goes back.</summary>
    public Tween Loop(int times = int.MaxValue, bool yoyo = false) => Set(() => (loops, this.yoyo) = (times, yoyo));

    public Tween OnStep(Action action) => Set(() => stepped += action);

    public Tween Then(Action? action) => Set(() => ended += action);

    /// <summary>Stops where it stands; its end does not run.</summary>
    public void Kill() => IsRunning = false;

    /// <summary>Jumps to its end.</summary>
    public void Complete() => Advance(float.PositiveInfinity);

    internal void Advance(float seconds)
    {
        elapsed += seconds;
        if (!IsRunning || elapsed < 0)
            return;
        try
        {
            pose ??= Begin();
            var runs = duration > 0 ? Math.Min(elapsed / duration, loops) : loops;
            var done = runs >= loops;
            var (run, t) = done ? (loops - 1, 1) : ((int)runs, runs % 1);
            IsRunning = !done;
            if (!overtaken)
                pose(ease(yoyo && run % 2 == 1 ? 1 - t : t));
            stepped?.Invoke();
            if (done)
                ended?.Invoke();
        }
        catch (Exception exception)
        {
            Kill();
            Stage.Current.Report(exception);
        }
    }

    Action<float> Begin()
    {
        foreach (var other in target.Tweens)
            other.overtaken |= property is not null && other.property == property && other.pose is not null;
        return begin();
    }

    Tween Set(Action change)
    {
        change();
        return this;
    }
}
