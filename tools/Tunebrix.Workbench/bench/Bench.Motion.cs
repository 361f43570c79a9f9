using System.Diagnostics;
using SDL;
using Tunebrix.Desktop;

namespace Tunebrix.Workbench;

// A driven game is the same every time, so the same frames are played once for each way of drawing them. Drawing one frame in several
// ways would not do: the first would shape the texts, scale the pictures and fill Skia's caches for the others.
public sealed partial class Bench
{
    static readonly SKRect Canvas = SKRect.Create(Stage.Size.X, Stage.Size.Y);

    /// <summary>Brings a new game to a scene, and returns what gives the input of each frame, by its number.</summary>
    public delegate Action<int> Motion(Driver game);

    /// <summary>
    /// Reports what a scene in motion costs: our own work (input, update, layout and issuing the drawing, here to a recorder), the whole
    /// raster frame against Skia's time to replay that recording, and the whole frame in the OpenGL window.
    /// Text that is shaped again, or a picture that is scaled again, shows in the bytes allocated.
    /// </summary>
    public void Moving(Motion motion)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Canvas.Width, (int)Canvas.Height));
        using var replaySurface = SKSurface.Create(new SKImageInfo((int)Canvas.Width, (int)Canvas.Height));
        using var recorder = new SKPictureRecorder();
        var replays = new List<double>();

        // The first play also pays for compiling whatever runs for the first time. Plays of the same motion do not show quite the
        // same frames, so each whole frame is paired with the replay of its own recording rather than with the frame of another
        // play. It is drawn first, paying for what it shapes and scales; the recording made after it replays on the caches it
        // filled, onto pixels of their own that, like the frame's, were last touched a frame ago.
        var first = Play(motion, Record, afterwards: _ => recorder.EndRecording().Dispose());
        var own = Play(motion, Record, afterwards: _ => recorder.EndRecording().Dispose());
        var whole = Play(motion, stage => stage.Draw(surface.Canvas), afterwards: Replay).Times;
        replays = replays[^whole.Count..];

        Report("own-work-p99", Percentile(own.Times, 0.99), "ms");
        Report("own-work-worst", own.Times.Max(), "ms");
        Report("own-work-p99-first-play", Percentile(first.Times, 0.99), "ms");
        Report("allocated", own.Bytes / (double)own.Times.Count, "B/frame");
        Report("frame", Percentile(whole, 0.5), "ms");
        Report("frame-to-replay", Percentile([.. whole.Zip(replays, (frame, replay) => frame / replay)], 0.5), "x");
        Report("all-frames-to-replays", whole.Sum() / replays.Sum(), "x");
        InWindow(motion);

        void Record(Stage stage) => stage.Draw(recorder.BeginRecording(Canvas));

        void Replay(Stage stage)
        {
            Record(stage);
            using var recording = recorder.EndRecording();
            replays.Add(Milliseconds(() => replaySurface.Canvas.DrawPicture(recording)));
        }
    }

    void InWindow(Motion motion)
    {
        try
        {
            using var window = GameWindow.Open(Renderer.Gl, scale: 1);

            // Waiting for the display's beat is no work.
            SDL3.SDL_GL_SetSwapInterval(0);
            var frames = Play(motion, window.Draw, afterwards: _ => SDL3.SDL_PumpEvents()).Times;
            Report("window-frame", Percentile(frames, 0.5), "ms");
            Report("window-frame-p99", Percentile(frames, 0.99), "ms");
        }
        catch (StartupException refusal)
        {
            Skip("window-frame", refusal.Message);
        }
    }

    /// <summary>The time of each frame in which something changed, after a warm-up, and what those frames allocated.</summary>
    (List<double> Times, long Bytes) Play(Motion motion, Action<Stage> draw, Action<Stage>? afterwards = null)
    {
        using var game = new Driver();
        var move = motion(game);
        var (times, bytes) = (new List<double>(), 0L);
        SKGraphics.PurgeAllCaches();
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            game.FinishWork();
            game.Clock.Advance(Driver.Frame);
            var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            move(frame);
            game.Stage.Step();
            if (!game.Stage.NeedsDraw)
                continue;
            draw(game.Stage);
            if (frame >= WarmUpFrames)
            {
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            afterwards?.Invoke(game.Stage);
        }

        // The driver's own step throws whatever a handler has thrown meanwhile.
        game.Step();
        return times.Count < MeasuredFrames / 2 ? throw new DriverException($"The scene of {name} hardly moved.") : (times, bytes);
    }
}
