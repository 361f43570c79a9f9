using System.Collections.Concurrent;
using System.Reflection;

namespace Tunebrix.Engine;

/// <summary>The steps of a behaviour's life.</summary>
enum Phase
{
    Awake,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
}

/// <summary>
/// Something that lives in a scene: it wakes once, starts before its first update, and hears of enabling, disabling and destruction.
/// </summary>
public abstract class Behaviour
{
    static readonly ConcurrentDictionary<Type, bool> typesThatUpdate = new();

    List<Routine>? routines;
    List<Tween>? tweens;
    bool started;

    /// <summary>Switches the updates and input handlers of this behaviour alone; its routines, children and picture go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Whether it is awake, enabled and on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    internal abstract bool IsOnActiveNode { get; }

    /// <summary>Whether it lies in the scene's overlay, whose layers keep the clock's pace whatever the time scale.</summary>
    internal abstract bool IsAboveGame { get; }

    protected static Stage Stage => Stage.Current;

    protected static Scene Scene => Scene.Current;

    /// <summary>Seconds since the last frame, of the game's time unless this is above the game (<see cref="Stage.TimeScale"/>).</summary>
    protected float DeltaTime => Stage.DeltaTimeOf(this);

    bool Updates =>
        typesThatUpdate.GetOrAdd(GetType(), static type => Overrides(type, nameof(Update)) || Overrides(type, nameof(LateUpdate)));

    /// <summary>
    /// Runs the steps up to their first wait at once. The routine stops when the node is deactivated, and never starts on an inactive one.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps, unscaled: IsAboveGame);
        if (!IsOnActiveNode)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).RemoveAll(static old => !old.IsRunning);
        routines.Add(routine);
        Scene.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>A routine of one wait and one action.</summary>
    public Routine After(Wait wait, Action action) => StartRoutine(Delayed(wait, action));

    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public void StopRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Stops the tweens that target this behaviour where they stand; their ends do not run.</summary>
    public void KillTweens() => tweens?.ForEach(static tween => tween.Kill());

    /// <summary>Takes the tweens that target this behaviour to their ends.</summary>
    public void CompleteTweens()
    {
        foreach (var tween in tweens?.ToArray() ?? [])
            tween.Complete();
    }

    /// <summary>Runs once, on joining a scene, even when inactive. A node's children wake before it.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, in the first frame in which the behaviour is running.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal List<Tween> Tweens => tweens ??= [];

    internal void WakeOnce()
    {
        if (IsAwake)
            return;
        IsAwake = true;
        Run(Phase.Awake);
    }

    internal void SyncRunning()
    {
        if (!IsOnActiveNode)
            StopRoutines();
        var running = IsAwake && Enabled && IsOnActiveNode;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            Scene.Schedule(this, start: !started, Updates);
        else if (Updates)
            Scene.Unschedule(this);
        Run(running ? Phase.Enable : Phase.Disable);
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        KillTweens();
        if (IsAwake)
            Run(Phase.Destroy);
    }

    internal void Run(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: Awake(); break;
                case Phase.Enable: OnEnable(); break;
                case Phase.Start when IsRunning && !started: StartOnce(); break;
                case Phase.Update when IsRunning && started: Update(); break;
                case Phase.LateUpdate when IsRunning && started: LateUpdate(); break;
                case Phase.Disable: OnDisable(); break;
                case Phase.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Stage.Report(exception);
        }
    }

    void StartOnce()
    {
        started = true;
        Start();
    }

    static IEnumerable<Wait> Delayed(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
