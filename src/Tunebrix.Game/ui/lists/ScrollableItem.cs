namespace Tunebrix.Game;

/// <summary>
/// A row of a <see cref="RecyclingScroll"/> or a slide of a carousel. One row shows many entries in its life,
/// so it sets everything in <see cref="Setup"/> and lets go of everything in <see cref="Cleanup"/>.
/// </summary>
public abstract class ScrollableItem : Box
{
    protected ScrollableItem() => KeepsDrawing = true;

    /// <summary>Raised by the row types when they are pressed; the screen assigns it.</summary>
    public Action? ItemPressed { get; set; }

    /// <summary>Raised with each entry before the row shows it.</summary>
    public Action<ScrollableItem, object?>? OnSetup { get; set; }

    /// <summary>The entry on show; null in the pool and in a row that only holds a place.</summary>
    public object? Item { get; private set; }

    public int DataIndex { get; internal set; }

    public int PrefabIndex { get; private set; }

    public RecyclingScroll? List { get; internal set; }

    /// <summary>What shows only while the row has an entry.</summary>
    protected virtual Node? Content => null;

    /// <summary>What shows only while it has none.</summary>
    protected virtual Node? ContentBG => null;

    /// <summary>Whether rows of this type can show an entry. A list leaves out what its rows refuse.</summary>
    public virtual bool Accepts(object entry) => true;

    public virtual void Setup(object? obj, int i, int prefab)
    {
        (Item, DataIndex, PrefabIndex) = (obj, i, prefab);
        Content?.Active = obj is not null;
        ContentBG?.Active = obj is null;
        Active = true;
        OnSetup?.Invoke(this, obj);
    }

    public virtual void Enable(bool e) => Enabled = Interactable = e;

    public virtual void Cleanup() => (Active, Item) = (false, null);

    public virtual void SetFocus(bool b, bool animated) { }
}

/// <summary>A row for entries of one type.</summary>
public abstract class ScrollableItem<T> : ScrollableItem where T : class
{
    public T? Data => Item as T;

    public sealed override bool Accepts(object entry) => entry is T data && CanShow(data);

    public sealed override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        if (Data is { } data)
            Show(data);
    }

    /// <summary>False for an entry that lacks what the row needs.</summary>
    protected virtual bool CanShow(T data) => true;

    protected abstract void Show(T data);
}
