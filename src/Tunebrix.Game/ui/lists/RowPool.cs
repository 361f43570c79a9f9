namespace Tunebrix.Game;

/// <summary>The rows made from one template, which wait inactive under the list's content until they are needed.</summary>
sealed class RowPool
{
    readonly Queue<ScrollableItem> idle = new();
    readonly Func<ScrollableItem> template;
    readonly RecyclingScroll list;
    readonly ScrollableItem sample;
    int made;

    public RowPool(Func<ScrollableItem> template, RecyclingScroll list)
    {
        (this.template, this.list) = (template, list);
        Reserve(1);
        sample = idle.Peek();
    }

    public bool Accepts(object entry) => sample.Accepts(entry);

    /// <summary>Makes rows until there are this many, shown or not.</summary>
    public void Reserve(int count)
    {
        for (; made < count; made++)
        {
            var row = template().Hidden();
            row.List = list;
            idle.Enqueue(list.ContentRoot.Add(row));
        }
    }

    public ScrollableItem Take()
    {
        if (idle.Count == 0)
            Reserve(made + 1);
        return idle.Dequeue();
    }

    public void Return(ScrollableItem row)
    {
        row.Cleanup();
        idle.Enqueue(row);
    }
}
