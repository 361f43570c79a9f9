namespace Tunebrix.Game;

/// <summary>A list of any length that shows only the rows in and near its viewport, and reuses them as it scrolls.</summary>
public partial class RecyclingScroll : Node
{
    readonly Func<ScrollableItem>[] itemPrefabs;
    readonly List<RowPool> pools = [];
    readonly List<object> data = [];

    /// <summary>Rows whose entries are gone, but which stay until their exit has played.</summary>
    readonly List<ScrollableItem> leaving = [];

    Action? EndListReached;
    Action? StartListReached;

    /// <param name="itemPrefabs">The row templates. An entry gets the first whose rows accept it.</param>
    public RecyclingScroll(params Func<ScrollableItem>[] itemPrefabs)
    {
        this.itemPrefabs = itemPrefabs;
        ContentRoot.Layout = contentLayout = new ExpandingLayoutGroup(ContentRoot) { Gap = DefaultSpacing };
    }

    /// <summary>Raised with a row and its entry before the row shows it.</summary>
    public event Action<ScrollableItem, object?>? OnItemSetup;

    public event Action? OnItemAddedToStart;

    public event Action? OnItemRemovedFromStart;

    /// <summary>Chooses the template for an entry where its type does not.</summary>
    public Func<object, int>? PrefabIndexCallback { get; set; }

    /// <summary>The rows that a new list shows at once, even while it is hidden.</summary>
    public int StartingListSize { get; init; } = 8;

    /// <summary>The rows made of each template, and kept on show. The list goes beyond it only to fill its viewport.</summary>
    public int PoolSize { get; init; } = 10;

    /// <summary>Whether rows without entries hold the place until the first are shown.</summary>
    public bool InitializeEmpty { get; init; }

    /// <summary>Whether the first entry follows the last, without end.</summary>
    public bool Loop { get; init; }

    /// <summary>While it is set the rows stay as they are, whatever entries are given; clearing it shows those.</summary>
    public bool DisplayBlocked
    {
        get;
        set
        {
            var unblocked = field && !value;
            field = value;
            if (unblocked)
                ShowFromStart();
        }
    }

    public IReadOnlyList<object> Data => data;

    /// <summary>
    /// The rows on show, in order. They reach at least one line beyond each edge of the viewport, where there are entries.
    /// </summary>
    public IReadOnlyList<ScrollableItem> AllActiveItems => rows;

    /// <summary>The rows on show, by the index of their template.</summary>
    public ILookup<int, ScrollableItem> ActiveItems => rows.ToLookup(row => row.PrefabIndex);

    public int StartIndex => rows.Count > 0 ? rows[0].DataIndex : 0;

    public int EndIndex => rows.Count > 0 ? rows[^1].DataIndex : -1;

    IReadOnlyList<ScrollableItem> rows => contentLayout.Rows;

    /// <summary>Replaces the entries and goes back to the start.</summary>
    /// <param name="entries">What no row accepts is left out.</param>
    /// <param name="endReached">Runs whenever the last entry gets a row.</param>
    /// <param name="startReached">Runs whenever the first entry gets a row as the list moves back.</param>
    public virtual void ShowItems(IEnumerable<object?> entries, Action? endReached = null, Action? startReached = null)
    {
        var accepted = Accepted(entries);
        (EndListReached, StartListReached) = (endReached, startReached);
        data.Clear();
        data.AddRange(accepted);
        ShowFromStart();
    }

    /// <summary>Appends a page. The callbacks count only when it is the first.</summary>
    public void ShowAdditionalItems(IEnumerable<object?> entries, Action? endReached = null, Action? startReached = null)
    {
        if (data.Count == 0)
            ShowItems(entries, endReached, startReached);
        else
            InsertData(entries, data.Count);
    }

    /// <summary>Prepends a page without moving the rows on show. The callbacks count only when it is the first.</summary>
    public void InsertAdditionalItems(IEnumerable<object?> entries, Action? endReached = null, Action? startReached = null)
    {
        if (data.Count == 0)
            ShowItems(entries, endReached, startReached);
        else
            InsertData(entries, 0);
    }

    public void EmptyList()
    {
        data.Clear();
        ClearItems();
        ClearStatus();
    }

    public void InsertData(object entry, int index) => InsertData([entry], index);

    public void InsertData(IEnumerable<object?> entries, int index)
    {
        var accepted = Accepted(entries);
        data.InsertRange(index, accepted);
        ShowStatusOfData();
        if (DisplayBlocked)
            return;
        MakeRoom(index, accepted.Count);
        Recycle(atLeast: PoolSize);
    }

    /// <summary>Puts an entry in the place of one of its kind, without moving any row.</summary>
    public void ReplaceData(int index, object entry)
    {
        data[index] = entry;
        foreach (var row in rows.Where(row => row.DataIndex == index))
            row.Setup(entry, index, row.PrefabIndex);
    }

    /// <summary>Removes entries without moving the rows of those that stay in view.</summary>
    public void TruncateData(int start, int amount)
    {
        amount = Math.Min(amount, data.Count - start);
        if (amount <= 0)
            return;
        if (!DisplayBlocked)
            CloseRoom(start, amount);
        data.RemoveRange(start, amount);
        if (data.Count == 0)
            ShowStatusOfData();
        Recycle();
    }

    /// <summary>Gives a row's entry up for good, but leaves the row in place until <see cref="RemoveItem"/>.</summary>
    public void RemoveItemData(ScrollableItem item)
    {
        if (rows.Contains(item))
            leaving.Add(item);
    }

    /// <summary>Takes a row and its entry out of the list; the later ones close up.</summary>
    public void RemoveItem(ScrollableItem item)
    {
        if (rows.Contains(item))
            TruncateData(item.DataIndex, 1);
    }

    /// <summary>Shows one more entry, or asks for more when there is none.</summary>
    public void RequestAddItemToEnd()
    {
        if (HasMore)
            Recycle(atLeast: rows.Count + 1);
        else
            EndListReached?.Invoke();
    }

    /// <summary>The row's place among <see cref="AllActiveItems"/>, or -1.</summary>
    public int GetItemIndex(ScrollableItem item) => rows.Contains(item) ? rows.TakeWhile(row => row != item).Count() : -1;

    public void FocusOnItem(ScrollableItem item, bool animated)
    {
        foreach (var row in rows.ToArray())
            row.SetFocus(row == item, animated);
    }

    /// <summary>By its place among <see cref="AllActiveItems"/>; any other index does nothing.</summary>
    public void FocusOnItem(int index, bool animated)
    {
        if (rows.ElementAtOrDefault(index) is { } row)
            FocusOnItem(row, animated);
    }

    protected virtual int GetPrefabIndexForData(object entry)
    {
        if (PrefabIndexCallback is { } choose)
            return choose(entry);
        var index = 0;
        while (index < pools.Count - 1 && !pools[index].Accepts(entry))
            index++;
        return index;
    }

    protected override void Start() => Initialize();

    protected override void LateUpdate() => Recycle();

    /// <summary>A hidden row's exit never ends.</summary>
    protected override void OnDisable()
    {
        foreach (var row in leaving.ToArray())
            RemoveItem(row);
    }

    void Initialize()
    {
        if (pools.Count > 0)
            return;
        pools.AddRange(itemPrefabs.Select(template => new RowPool(template, this)));
        pools.ForEach(pool => pool.Reserve(PoolSize));
        while (InitializeEmpty && rows.Count < StartingListSize)
            AddEmptyItemToEnd();
    }

    List<object> Accepted(IEnumerable<object?> entries)
    {
        Initialize();
        List<object> accepted = [];
        foreach (var entry in entries)
        {
            if (entry is not null && pools.ElementAtOrDefault(GetPrefabIndexForData(entry))?.Accepts(entry) == true)
                accepted.Add(entry);
            else
                Log.Warning("Unable to add element to list, corrupted data.");
        }
        return accepted;
    }

    void ShowFromStart()
    {
        if (DisplayBlocked)
            return;
        ClearItems();
        ShowStatusOfData();
        lengths.AddRange(Enumerable.Repeat(0f, data.Count));
        Recycle(atLeast: StartingListSize);
    }
}
