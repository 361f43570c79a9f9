namespace Tunebrix.Engine;

/// <summary>A rule for arranging the children of a node. A custom group measures them and calls <see cref="Node.Place"/>.</summary>
public abstract class LayoutGroup
{
    readonly List<Node> flow = [];

    /// <summary>The distance between neighbours.</summary>
    public float Gap { get; set => Set(ref field, value); }

    internal Node? Owner { get; set; }

    /// <summary>The size that the children need, given a width that may be infinite.</summary>
    public abstract Vector2 Measure(float availableWidth);

    /// <summary>Places the children in the area inside the node's padding.</summary>
    public abstract void Arrange(SKRect area);

    /// <summary>The children to arrange: those that are active and do not float.</summary>
    protected List<Node> Flow()
    {
        flow.Clear();
        for (var i = 0; i < Owner?.Children.Count; i++)
        {
            if (Owner.Children[i].InFlow)
                flow.Add(Owner.Children[i]);
        }
        return flow;
    }

    protected void Set<T>(ref T target, T value)
    {
        target = value;
        Owner?.InvalidateLayout();
    }
}
