using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Tunebrix.Desktop;

namespace Tunebrix.Workbench;

/// <summary>
/// Plays the game, or a single widget, without a display and on a virtual clock. It runs on the thread that made it, and background work
/// is finished between frames, so a run is the same every time and any number can run side by side. Tests and scenes share it.
/// </summary>
public sealed partial class Driver : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>How many virtual seconds a step waits for its target.</summary>
    public const float Patience = 10;

    const int Seed = 1;

    public static readonly TimeSpan Frame = TimeSpan.FromSeconds(FrameSeconds);

    /// <summary>A Wednesday afternoon.</summary>
    public static readonly DateTimeOffset Epoch = new(2026, 3, 11, 15, 0, 0, TimeSpan.Zero);

    /// <summary>Real time after which background work counts as hung.</summary>
    static readonly TimeSpan LongestWork = TimeSpan.FromSeconds(90);

    readonly ConcurrentQueue<string> log = new();
    readonly ConcurrentQueue<Exception> failures = new();

    /// <param name="start">What the clock reads at first; <see cref="Epoch"/> unless given.</param>
    public Driver(DateTimeOffset? start = null)
    {
        Clock = new FakeTimeProvider(start ?? Epoch);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        Log.Sink = (_, line) => log.Enqueue(line);
        Stage = NewStage();
    }

    public FakeTimeProvider Clock { get; }
    public HeadlessHost Host { get; } = new();
    public Network Network { get; } = new();
    public Stage Stage { get; private set; }

    /// <summary>The lines of the game's log so far.</summary>
    public IReadOnlyCollection<string> Logged => log;

    /// <summary>Puts a node on top of whatever is on the stage, for trying a widget by itself.</summary>
    public T Show<T>(T node) where T : Node
    {
        if (Stage.Scene.Root.Children.Count == 0)
            Stage.Scene.Root.Add(new Box().Background(Stage.Skin.Page));
        Stage.Scene.Root.Add(node);
        Step();
        return node;
    }

    /// <summary>Runs frames of a sixtieth of a second.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Advance(Frame);
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Moves the clock of the game and its backend on in one leap, as if the machine had slept.</summary>
    public void Skip(double hours)
    {
        if (hours < 0)
            throw new DriverException("The clock cannot go back.");
        FinishWork();
        Advance(TimeSpan.FromHours(hours));
    }

    /// <summary>Runs frames until the condition holds.</summary>
    public void Until(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Eventually(condition, seconds))
            throw Failure($"Still not true after {seconds} s: {what}");
    }

    /// <summary>Draws the canvas at <paramref name="scale"/> pixels a unit.</summary>
    public SKBitmap Render(float scale = 1)
    {
        var picture = new SKBitmap((int)(Stage.Size.X * scale), (int)(Stage.Size.Y * scale));
        using var canvas = new SKCanvas(picture);
        canvas.Scale(scale);
        Stage.Draw(canvas);
        // Art that has changed its size is stretched at first, and asks for another frame to be sharp.
        if (Stage.NeedsDraw)
            Stage.Draw(canvas);
        ThrowFailures();
        return picture;
    }

    /// <summary>Writes the canvas as a PNG file at twice its size.</summary>
    public void Shot(string file, int scale = 2)
    {
        using var picture = Render(scale);
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        new FileInfo(file).Directory?.Create();
        File.WriteAllBytes(file, png?.ToArray() ?? throw new DriverException($"{file} could not be encoded."));
    }

    public void Dispose()
    {
        Quit();
        Network.Close();
        CloseBackend();
    }

    /// <summary>Lets go of the log and the recorded requests, which a long run would otherwise pile up.</summary>
    internal void ForgetHistory()
    {
        log.Clear();
        Network.Requests.Clear();
    }

    /// <summary>Runs one frame of any length.</summary>
    internal void Advance(TimeSpan time)
    {
        FinishWork();
        Clock.Advance(time);
        Stage.Step();
        FinishWork();
        ThrowFailures();
    }

    Stage NewStage()
    {
        var stage = new Stage(Clock, new Random(Seed), Host) { Skin = Theme.Skin };
        stage.Failed += failures.Enqueue;
        stage.Reloaded += NativeHeap.GiveBack;
        return stage;
    }

    bool Eventually(Func<bool> condition, float seconds = Patience)
    {
        for (var frames = (int)(seconds / FrameSeconds); !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }
        return true;
    }

    internal void FinishWork()
    {
        var started = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        for (Network.Deliver(); Stage.PendingWork > Network.HeldCount; Network.Deliver())
        {
            if (Stopwatch.GetElapsedTime(started) > LongestWork)
                throw Failure("Background work does not end.");
            spinner.SpinOnce();
        }
    }

    void ThrowFailures()
    {
        if (failures.TryDequeue(out var failure))
            throw new DriverException($"A handler threw {failure.GetType().Name}: {failure.Message}", failure);
    }
}
