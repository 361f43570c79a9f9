namespace Tunebrix.Engine;

/// <summary>What a routine waits for between two steps.</summary>
public readonly record struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>After this frame's layout, before it is drawn.</summary>
    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    internal float Duration { get; init; }
    internal bool AtEndOfFrame { get; init; }
    internal Func<bool>? Condition { get; init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}

/// <summary>A sequence of steps with waits between them; see <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    Wait wait;
    double due;
    long waitingSince;

    internal Routine(IEnumerable<Wait> steps) => this.steps = steps.GetEnumerator();

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Resume(bool endOfFrame)
    {
        var stage = Stage.Current;
        if (IsRunning && wait.AtEndOfFrame == endOfFrame && (endOfFrame || (stage.Frame > waitingSince && stage.Time >= due)))
            Advance();
    }

    internal void Advance()
    {
        var stage = Stage.Current;
        try
        {
            if (wait.Condition?.Invoke() == false)
                return;
            if (!steps.MoveNext())
            {
                Stop();
                return;
            }
            wait = steps.Current;
            due = stage.Time + wait.Duration;
            waitingSince = stage.Frame;
        }
        catch (Exception exception)
        {
            Stop();
            stage.Report(exception);
        }
    }
}
