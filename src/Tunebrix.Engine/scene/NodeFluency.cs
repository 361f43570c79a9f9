namespace Tunebrix.Engine;

/// <summary>The words in which layouts are written. Each returns the node it was called on.</summary>
public static class NodeFluency
{
    extension<T>(T node) where T : Node
    {
        /// <summary>Adds children; nulls are skipped, so that a part can be optional.</summary>
        public T With(params IEnumerable<Node?> children)
        {
            foreach (var child in children.OfType<Node>().ToList())
                node.Add(child);
            return node;
        }

        public T Attach(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                node.AddComponent(component);
            return node;
        }

        /// <summary>Sets whatever has no word of its own.</summary>
        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }

        public T Named(string name) => node.Set(n => n.Name = name);

        public T Hidden() => node.Set(n => n.Active = false);

        public T Faded(float alpha) => node.Set(n => n.Alpha = alpha);

        public T Clipped() => node.Set(n => n.Clips = true);

        /// <summary>For decoration that lies over controls.</summary>
        public T PassThrough() => node.Set(n => n.BlocksPointer = false);

        public T Size(float width, float height) => node.Set(n => n.Size = new Vector2(width, height));

        public T Size(float side) => node.Size(side, side);

        public T Width(float width) => node.Set(n => n.FixedWidth = width);

        public T Height(float height) => node.Set(n => n.FixedHeight = height);

        public T MinWidth(float width) => node.Set(n => n.MinSize = n.MinSize with { X = width });

        public T MinHeight(float height) => node.Set(n => n.MinSize = n.MinSize with { Y = height });

        public T MaxWidth(float width) => node.Set(n => n.MaxSize = n.MaxSize with { X = width });

        public T MaxHeight(float height) => node.Set(n => n.MaxSize = n.MaxSize with { Y = height });

        public T Aspect(float ratio) => node.Set(n => n.AspectRatio = ratio);

        /// <summary>Takes the room that its row or column has left.</summary>
        public T Grow(float share = 1) => node.Set(n => n.Flex = share);

        /// <summary>Stands at the start, centre or end across its row or column.</summary>
        public T AlignSelf(Align align) => node.Set(n => n.AlignSelf = align);

        public T Pad(float all) => node.Pad(all, all);

        public T Pad(float horizontal, float vertical) => node.Pad(horizontal, vertical, horizontal, vertical);

        public T Pad(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            node.Set(n => n.Padding = new Insets(left, top, right, bottom));

        public T Margin(float all) => node.Margin(all, all);

        public T Margin(float horizontal, float vertical) => node.Margin(horizontal, vertical, horizontal, vertical);

        public T Margin(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            node.Set(n => n.Margin = new Insets(left, top, right, bottom));

        /// <summary>Floats over the whole parent, less its margin.</summary>
        public T Fill() => node.Set(n => n.Floating = true);

        /// <summary>
        /// Floats at one point of the parent at its own size, <paramref name="x"/> and <paramref name="y"/> in from the edges.
        /// </summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0) => node.Margin(x, y).Set(n =>
        {
            n.AnchorMin = n.AnchorMax = n.Pivot = anchor;
            n.Floating = n.FitWidth = n.FitHeight = true;
        });

        /// <summary>Floats across the parent's width at its own height, at the top, the middle or the bottom.</summary>
        public T Dock(Vector2 anchor) => node.Set(n =>
        {
            (n.AnchorMin, n.AnchorMax, n.Pivot) = (anchor with { X = 0 }, anchor with { X = 1 }, anchor with { X = 0.5f });
            n.Floating = n.FitHeight = true;
        });

        /// <summary>Arranges the children side by side.</summary>
        public T AsRow(float gap = 0) =>
            node.Set(n => n.Layout = new LinearLayout(Axis.Horizontal) { Gap = gap, Align = Engine.Align.Center });

        /// <summary>Arranges the children from top to bottom.</summary>
        public T AsColumn(float gap = 0) => node.Set(n => n.Layout = new LinearLayout(Axis.Vertical) { Gap = gap });

        public T AsGrid(int columns, float gap = 0) => node.Set(n => n.Layout = new GridLayout { Columns = columns, Gap = gap });

        public T Gap(float gap) => node.Set(n => n.Layout?.Gap = gap);

        /// <summary>Where the children stand across a row or column.</summary>
        public T Align(Align align) => node.Set(n => (n.Layout as LinearLayout)?.Align = align);

        /// <summary>Where the children stand along a row or column; <see cref="Align.Stretch"/> spreads them to both ends.</summary>
        public T Justify(Align align) => node.Set(n => (n.Layout as LinearLayout)?.Justify = align);
    }
}
