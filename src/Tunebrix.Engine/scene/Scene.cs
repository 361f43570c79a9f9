using System.Collections.Concurrent;

namespace Tunebrix.Engine;

/// <summary>A tree of nodes with the routines, tweens and background work that belong to it, and that all end when it is dropped.</summary>
public sealed class Scene
{
    readonly ConcurrentQueue<Action> posted = new();
    readonly CancellationTokenSource ending = new();
    readonly Dictionary<Type, Behaviour> found = [];
    readonly Queue<Behaviour> starting = new();
    readonly List<Behaviour> updating = [];
    readonly List<Behaviour> snapshot = [];
    readonly List<Routine> routines = [];
    readonly List<Tween> tweens = [];

    internal Scene(Stage stage)
    {
        Stage = stage;
        Top = new Node { Size = Stage.Size }.With(Root, Overlay, Offstage);
    }

    public static Scene Current => Stage.Current.Scene;

    public Stage Stage { get; }

    /// <summary>Holds the game.</summary>
    public Node Root { get; } = new();

    /// <summary>Holds the layers above everything. The topmost one that takes keys keeps them from all beneath it.</summary>
    public Node Overlay { get; } = new();

    /// <summary>Holds nodes that live and are laid out but never seen, to be captured as pictures.</summary>
    public Node Offstage { get; } = new() { Alpha = 0 };

    /// <summary>The parent of <see cref="Root"/>, <see cref="Overlay"/> and <see cref="Offstage"/>.</summary>
    public Node Top { get; }

    /// <summary>Cancelled when the scene is dropped.</summary>
    public CancellationToken Ending => ending.Token;

    /// <summary>The scene's first <typeparamref name="T"/>, active or not; for managers and screens of which there is one.</summary>
    public T Get<T>() where T : Behaviour => Find<T>() ?? throw new InvalidOperationException($"The scene holds no {typeof(T).Name}.");

    public T? Find<T>() where T : Behaviour
    {
        if (found.TryGetValue(typeof(T), out var known) && !known.IsDestroyed)
            return (T)known;
        var first = Top.Descendants<T>().FirstOrDefault();
        if (first is not null)
            found[typeof(T)] = first;
        return first;
    }

    /// <summary>Hands work to the main thread, from any thread.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Gives the result of background work to the main thread, unless the scene is dropped first.</summary>
    public void Run<T>(Task<T> work, Action<T> then)
    {
        Stage.CountWork(+1);
        work.ContinueWith(Finish, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

        void Finish(Task<T> done)
        {
            if (done.IsCompletedSuccessfully && ending.IsCancellationRequested)
                (done.Result as IDisposable)?.Dispose();
            else if (done.IsCompletedSuccessfully)
                Post(() => then(done.Result));
            else if (done.Exception is { } failure)
                Post(() => Stage.Report(failure.GetBaseException()));
            Stage.CountWork(-1);
        }
    }

    /// <summary>Does work on another thread and gives its result to the main thread.</summary>
    public void Run<T>(Func<T> work, Action<T> then) => Run(Task.Run(work, Ending), then);

    /// <summary>Wakes the tree. Its nodes ask the stage for their scene, so the stage must have this one by now.</summary>
    internal void Open() => Top.Attach(this);

    internal void Schedule(Behaviour behaviour, bool start, bool update)
    {
        if (start)
            starting.Enqueue(behaviour);
        if (update)
            updating.Add(behaviour);
    }

    internal void Unschedule(Behaviour behaviour) => updating.Remove(behaviour);

    internal void Add(Routine routine) => routines.Add(routine);

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void Step()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
            Stage.Guard(work);

        Update(Phase.Update);
        Resume(endOfFrame: false);
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Advance(Stage.DeltaTimeOf(tweens[i].Target));
        tweens.RemoveAll(static tween => !tween.IsRunning);
        Update(Phase.LateUpdate);
        LayOut();
        Resume(endOfFrame: true);
        LayOut();
    }

    internal void Drop()
    {
        ending.Cancel();
        Top.Destroy();
        posted.Clear();
    }

    void Update(Phase phase)
    {
        while (starting.TryDequeue(out var behaviour))
            behaviour.Run(Phase.Start);

        // Updates switch others on and off, so they run over a copy.
        snapshot.AddRange(updating);
        foreach (var behaviour in snapshot)
            behaviour.Run(phase);
        snapshot.Clear();
    }

    void Resume(bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(endOfFrame);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void LayOut()
    {
        try
        {
            Top.LayoutNow();
        }
        catch (Exception exception)
        {
            Stage.Report(exception);
        }
    }
}
