namespace Tunebrix.Engine;

/// <summary>
/// A rectangle in the scene's tree. Screens and widgets derive from it and say in <see cref="Build"/> what they are made of.
/// </summary>
public partial class Node : Behaviour
{
    readonly List<Node> children = [];
    List<Component>? components;
    Scene? scene;
    bool built;
    bool notifiedActive;

    /// <summary>What scripts and tests call it.</summary>
    public string? Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: the last is on top.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>An inactive node and all below it are not drawn, laid out, updated or hit, and their routines stop.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            SyncActive();
        }
    } = true;

    /// <summary>Whether it is in a scene and active, and so are all its ancestors.</summary>
    public bool ActiveInScene { get; private set; }

    internal override bool IsOnActiveNode => ActiveInScene;

    internal override bool IsAboveGame => scene is not null && IsWithin(scene.Overlay);

    /// <summary>Adds a child on top of the others, taking it from its former parent.</summary>
    public T Add<T>(T child) where T : Node => Insert(int.MaxValue, child);

    public T Insert<T>(int index, T child) where T : Node
    {
        child.Parent?.Unlink(child);
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        InvalidateLayout();
        if (scene is not null && IsAwake)
            child.Attach(scene);
        else if (scene is not null)
            child.Assemble(scene);
        return child;
    }

    public void BringToFront() => Parent?.Add(this);

    /// <summary>Attaches a component, which from now on lives and dies with this node.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        (components ??= []).Add(component);
        component.Owner = this;
        if (IsAwake)
        {
            component.WakeOnce();
            component.SyncRunning();
        }
        return component;
    }

    /// <summary>This node when it is a <typeparamref name="T"/>, else its first component that is.</summary>
    public T? As<T>() where T : class
    {
        if (this is T self)
            return self;
        for (var i = 0; i < components?.Count; i++)
        {
            if (components[i] is T component)
                return component;
        }
        return null;
    }

    /// <summary>This node and its components, as far as they are a <typeparamref name="T"/>.</summary>
    public IEnumerable<T> All<T>() where T : class => Enumerable.Prepend<Behaviour>(components ?? [], this).OfType<T>();

    /// <summary>The nearest <typeparamref name="T"/> at or above this node.</summary>
    public T? Ancestor<T>() where T : class => As<T>() ?? Parent?.Ancestor<T>();

    /// <summary>Every <typeparamref name="T"/> at or below this node, active or not, in drawing order.</summary>
    public IEnumerable<T> Descendants<T>() where T : class
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (node is T self)
                yield return self;
            foreach (var component in node.components?.OfType<T>() ?? [])
                yield return component;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>Whether this is <paramref name="other"/> or lies below it.</summary>
    public bool IsWithin(Node other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>Stops the routines and tweens of this node and of everything below it; for a row that is about to be reused.</summary>
    public void StopAllMotion()
    {
        foreach (var behaviour in Descendants<Behaviour>())
        {
            behaviour.StopRoutines();
            behaviour.KillTweens();
        }
    }

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Active = false;
        Parent?.Unlink(this);
        foreach (var behaviour in Descendants<Behaviour>().Reverse())
            behaviour.End();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray().Reverse())
            child.Destroy();
    }

    /// <summary>Puts the node's content together, once, before it wakes. The result becomes its first child.</summary>
    protected virtual Node? Build() => null;

    /// <summary>The whole subtree is built before any of it wakes, and is awake before any of it is enabled.</summary>
    internal void Attach(Scene target)
    {
        Assemble(target);
        WakeSubtree();
        SyncActive();
    }

    void Assemble(Scene target)
    {
        if (scene is not null)
            return;
        BuildOnce();
        scene = target;
        for (var i = 0; i < children.Count; i++)
            children[i].Assemble(target);
    }

    void BuildOnce()
    {
        if (built)
            return;
        built = true;
        if (Build() is { } content && content != this)
            Insert(0, content);
    }

    void WakeSubtree()
    {
        if (IsAwake)
            return;
        for (var i = 0; i < children.Count; i++)
            children[i].WakeSubtree();
        WakeOnce();
        for (var i = 0; i < components?.Count; i++)
            components[i].WakeOnce();
    }

    void SyncActive()
    {
        var active = Active && scene is not null && (Parent?.ActiveInScene ?? this == scene.Top);
        if (active != ActiveInScene)
        {
            MarkActive(active);
            (Parent ?? this).Invalidate();
        }
        NotifyActive();
    }

    void MarkActive(bool active)
    {
        ActiveInScene = active;
        if (!active && kept is not null)
            ForgetDrawing();
        foreach (var child in children)
            child.MarkActive(active && child.Active);
    }

    // Those who are told may hide, move or destroy those who have not been told yet, so each node remembers what it has heard.
    void NotifyActive()
    {
        if (notifiedActive == ActiveInScene)
            return;
        notifiedActive = ActiveInScene;
        foreach (var child in children.ToArray())
            child.NotifyActive();
        SyncRunning();
        for (var i = 0; i < components?.Count; i++)
            components[i].SyncRunning();
    }

    void Unlink(Node child)
    {
        children.Remove(child);
        child.Parent = null;
        InvalidateLayout();
    }
}
