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
    readonly bool unscaled;
    Wait wait;
    double due;
    long waitingSince;

    /// <param name="unscaled">Whether it waits by the clock rather than by the game's time.</param>
    internal Routine(IEnumerable<Wait> steps, bool unscaled) => (this.steps, this.unscaled) = (steps.GetEnumerator(), unscaled);

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Resume(bool endOfFrame)
    {
        var stage = Stage.Current;
        if (IsRunning && wait.AtEndOfFrame == endOfFrame && (endOfFrame || (stage.Frame > waitingSince && Now(stage) >= due)))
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
            due = Now(stage) + wait.Duration;
            waitingSince = stage.Frame;
        }
        catch (Exception exception)
        {
            Stop();
            stage.Report(exception);
        }
    }

    double Now(Stage stage) => unscaled ? stage.UnscaledTime : stage.Time;
}
