namespace Tunebrix.Engine;

/// <summary>One window's worth of engine: the clock, the input and the scene on show. Whoever owns the window steps and draws it.</summary>
public sealed class Stage : IDisposable
{
    /// <summary>After a stall, motion goes on from where it was rather than jumping to its end.</summary>
    const float LongestFrame = 0.25f;

    [ThreadStatic]
    static Stage? current;

    readonly Dictionary<Type, object> shared = [];
    Func<Node>? nextScene;
    long lastStep;
    int pendingWork;
    bool loaded;

    public Stage(TimeProvider clock, Random random, IHost host)
    {
        (Clock, Random, Host) = (clock, random, host);
        lastStep = clock.GetTimestamp();
        current = this;
        Input = new Input(this);
        Scene = new Scene(this);
        Scene.Open();
    }

    /// <summary>Raised for an exception that a handler threw, after it is logged. The frame goes on.</summary>
    public event Action<Exception>? Failed;

    /// <summary>Raised when a new scene has taken the place of the last.</summary>
    public event Action? Reloaded;

    /// <summary>The canvas in units, whatever the size of the window.</summary>
    public static Vector2 Size => new(375, 812);

    /// <summary>The stage that runs on this thread.</summary>
    public static Stage Current => current ?? throw new InvalidOperationException("No stage runs on this thread.");

    public TimeProvider Clock { get; }
    public Random Random { get; }
    public IHost Host { get; private set; }
    public Input Input { get; }
    public Scene Scene { get; private set; }
    public Skin Skin { get; set; } = new();

    /// <summary>Where the pictures that arrive from outside are decoded.</summary>
    public DecodingThread Decoder { get; } = new();

    /// <summary>The strips at the canvas's edges that the device covers.</summary>
    public Insets SafeArea { get; set; }

    /// <summary>
    /// How fast the game's time runs against the clock; 0 holds it still. The layers above the game stand for the device's own
    /// sheets, and keep the clock's pace.
    /// </summary>
    public float TimeScale
    {
        get;
        set => field = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Time cannot run backwards.");
    } = 1;

    /// <summary>Seconds of the game's time since the stage was made.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of the game's time between the last frame and this one.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of frames since the stage was made, whatever the time scale.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Seconds between the last frame and this one, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public long Frame { get; private set; }

    /// <summary>Whether anything visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw { get; internal set; } = true;

    /// <summary>Pixels a unit when the stage was last drawn.</summary>
    public float PixelScale => Painter.PixelScale;

    /// <summary>Background jobs whose results have not been posted yet.</summary>
    public int PendingWork => Volatile.Read(ref pendingWork);

    /// <summary>How often the stage has been drawn.</summary>
    internal long Draws { get; private set; }

    internal Painter Painter { get; } = new();

    /// <summary>Moves a running stage into another window.</summary>
    public void MoveTo(IHost host)
    {
        Host = host;
        NeedsDraw = true;
    }

    /// <summary>The one <typeparamref name="T"/> of this run of the program; unlike a scene's objects it outlives a reload.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out var value))
            shared[typeof(T)] = value = new T();
        return (T)value;
    }

    /// <summary>
    /// Builds the first scene at once. Later calls replace the scene at the next frame, so its handlers may ask for that.
    /// </summary>
    public void Load(Func<Node> build)
    {
        current = this;
        if (loaded)
            nextScene = build;
        else
            Scene.Root.Add(build());
        loaded = true;
    }

    /// <summary>Runs one frame, up to but not including the drawing.</summary>
    public void Step()
    {
        current = this;
        var now = Clock.GetTimestamp();
        UnscaledDeltaTime = Math.Min((float)Clock.GetElapsedTime(lastStep, now).TotalSeconds, LongestFrame);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        lastStep = now;
        (Time, UnscaledTime) = (Time + DeltaTime, UnscaledTime + UnscaledDeltaTime);
        Frame++;

        if (nextScene is { } build)
        {
            nextScene = null;
            Scene.Drop();
            Scene = new Scene(this);
            Scene.Open();
            Scene.Root.Add(build());
            Reloaded?.Invoke();
        }

        Input.BeginFrame();
        Scene.Step();
        Input.EndFrame();
    }

    /// <summary>Draws the scene on a canvas whose matrix maps units to pixels, with the origin at the top left.</summary>
    public void Draw(SKCanvas canvas)
    {
        current = this;
        (NeedsDraw, Draws) = (false, Draws + 1);
        var saved = canvas.Save();
        try
        {
            canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
            canvas.DrawColor(Skin.Ink);
            Scene.Top.LayoutNow();
            Painter.Begin(canvas).NotesCovers = true;
            Scene.Top.Draw(Painter);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>Runs a handler so that its failure does not stop the frame.</summary>
    public void Guard(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    public void Dispose()
    {
        var outer = current;
        current = this;
        Scene.Drop();
        Painter.Dispose();
        Decoder.Dispose();
        current = outer == this ? null : outer;
    }

    /// <summary>The seconds of this frame for a behaviour: of the game's time, unless it is above the game.</summary>
    internal float DeltaTimeOf(Behaviour behaviour) => TimeScale == 1 || !behaviour.IsAboveGame ? DeltaTime : UnscaledDeltaTime;

    internal void Report(Exception exception)
    {
        Log.Error(exception.ToString());
        Failed?.Invoke(exception);
    }

    internal void CountWork(int change) => Interlocked.Add(ref pendingWork, change);
}
