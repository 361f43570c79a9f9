/*
 * Arranges children along one axis in two passes. Measure reports the size needed for a width, and
 * Arrange measures again for the real area before it places each child. Both fill the shared list
 * of sizes first, then let Share settle the lengths along the axis. In a row that is still too
 * long, Share hands over to Squeeze.
 */
namespace Tunebrix.Engine;

/// <summary>A row or a column. Children that grow share the room that is left; in a row that is too narrow the widest give way.</summary>
public sealed class LinearLayout(Axis axis) : LayoutGroup
{
    /// <summary>
    /// Runs parallel to the flow by index and leaves margins out. It holds only for the last flow
    /// measured.
    /// </summary>
    readonly List<Vector2> sizes = [];

    /// <summary>Where the children stand across the axis. One of fixed size that is asked to stretch is centred.</summary>
    public Align Align { get; set => Set(ref field, value); } = Align.Stretch;

    /// <summary>Where the children stand along the axis when none of them grows.</summary>
    public Align Justify { get; set => Set(ref field, value); } = Align.Start;

    /// <summary>
    /// Indexes a Vector2, so the horizontal axis must be 0 and the vertical 1.
    /// </summary>
    int Along => (int)axis;

    int Across => 1 - (int)axis;

    public override Vector2 Measure(float availableWidth)
    {
        var flow = Flow();
        var natural = MeasureNaturally(flow, availableWidth);
        // Endless room cannot be shared out, and a column has no height to share until Arrange.
        if (axis == Axis.Vertical || float.IsInfinity(availableWidth))
            return natural;
        Share(flow, availableWidth);
        // The height is totalled after sharing, because children given another width may have
        // another height.
        return new Vector2(Math.Min(natural.X, availableWidth), Total(flow).Y);
    }

    public override void Arrange(SKRect area)
    {
        var flow = Flow();
        var room = new Vector2(area.Width, area.Height);
        MeasureNaturally(flow, room.X);
        Share(flow, room[Along]);

        // Never negative, so children that overflow begin at the near edge.
        var spare = Math.Max(0, room[Along] - Total(flow)[Along]);
        var gap = Gap + (Justify == Align.Stretch && flow.Count > 1 ? spare / (flow.Count - 1) : 0);
        var next = Justify == Align.Stretch ? 0 : Offset(Justify, spare);
        for (var i = 0; i < flow.Count; i++)
        {
            var (child, size, corner) = (flow[i], sizes[i], Vector2.Zero);
            var align = child.AlignSelf ?? Align;
            var width = room[Across] - child.Margin.Size[Across];
            // A child stopped by its maximum size is centred in what remains, through the default
            // case of Offset.
            if (align == Align.Stretch && (axis == Axis.Vertical ? child.FixedWidth : child.FixedHeight) is null)
                size[Across] = Math.Min(width, child.MaxSize[Across]);
            corner[Along] = next;
            corner[Across] = Offset(align, width - size[Across]);
            child.Place(area.Left + corner.X + child.Margin.Left, area.Top + corner.Y + child.Margin.Top, size.X, size.Y);
            next += size[Along] + child.Margin.Size[Along] + gap;
        }
    }

    static float Offset(Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };

    Vector2 MeasureNaturally(List<Node> flow, float width)
    {
        sizes.Clear();
        foreach (var child in flow)
            sizes.Add(child.Measure(axis == Axis.Vertical ? width - child.Margin.Horizontal : float.PositiveInfinity));
        return Total(flow);
    }

    Vector2 Total(List<Node> flow)
    {
        var total = Vector2.Zero;
        total[Along] = Gap * Math.Max(0, flow.Count - 1);
        for (var i = 0; i < flow.Count; i++)
        {
            var outer = sizes[i] + flow[i].Margin.Size;
            total[Along] += outer[Along];
            total[Across] = Math.Max(total[Across], outer[Across]);
        }
        return total;
    }

    /// <summary>
    /// Growing children give up their natural length and split the pool by Flex. With room 300, a
    /// fixed 100 and two growing children of Flex 1 and 3, the pool of 200 becomes 50 and 150.
    /// </summary>
    void Share(List<Node> flow, float room)
    {
        var (spare, shares) = (room - Total(flow)[Along], 0f);
        for (var i = 0; i < flow.Count; i++)
        {
            shares += flow[i].Flex;
            spare += flow[i].Flex > 0 ? sizes[i][Along] : 0;
        }
        for (var i = 0; i < flow.Count; i++)
        {
            if (flow[i].Flex > 0)
                Resize(flow, i, Math.Max(0, spare) * flow[i].Flex / shares);
        }
        // Growing children are already at 0 here; the tolerance absorbs rounding.
        if (axis == Axis.Horizontal && spare < -0.01f)
            Squeeze(flow, -spare);
    }

    /// <summary>Finds the width to which the widest children must be cut for the row to fit, and cuts them.</summary>
    void Squeeze(List<Node> flow, float excess)
    {
        var (low, high) = (0f, 0f);
        foreach (var size in sizes)
            high = Math.Max(high, size.X);
        // Bisects for the limit, keeping low on the side that saves enough. Widths 100, 80 and 40
        // with an excess of 40 settle just under 70, saving 30 and 10.
        while (high - low > 0.1f)
        {
            var (limit, saved) = ((low + high) / 2, 0f);
            for (var i = 0; i < flow.Count; i++)
                saved += flow[i].FixedWidth is null ? Math.Max(0, sizes[i].X - limit) : 0;
            (low, high) = saved >= excess ? (limit, high) : (low, limit);
        }
        for (var i = 0; i < flow.Count; i++)
        {
            if (flow[i].FixedWidth is null && sizes[i].X > low)
                Resize(flow, i, low);
        }
    }

    /// <summary>
    /// A row measures the child again, since its height may depend on its width.
    /// </summary>
    void Resize(List<Node> flow, int index, float length) =>
        sizes[index] = axis == Axis.Horizontal ? new Vector2(length, flow[index].Measure(length).Y) : sizes[index] with { Y = length };
}
