namespace Tunebrix.Engine;

// A node is placed by its parent's layout group. Without one, or when it floats, it is placed by its anchors,
// which start out stretched over the parent.
public partial class Node
{
    const int MostLayoutPasses = 8;

    // A row measures a child twice, unbounded and at its share, so two answers are kept.
    (float Available, Vector2 Size) measured = (float.NaN, default);
    (float Available, Vector2 Size) measuredBefore = (float.NaN, default);
    bool childrenDirty = true;
    bool subtreeDirty = true;

    /// <summary>Arranges the children that do not float. Without a group they lie on top of each other.</summary>
    public LayoutGroup? Layout
    {
        get;
        set
        {
            value?.Owner = this;
            SetLayout(ref field, value);
        }
    }

    /// <summary>A floating node ignores its parent's layout group and padding, and adds nothing to its size.</summary>
    public bool Floating { get; set => SetPlacement(ref field, value); }

    public Vector2 AnchorMin { get; set => SetPlacement(ref field, value); } = Anchor.BottomLeft;
    public Vector2 AnchorMax { get; set => SetPlacement(ref field, value); } = Anchor.TopRight;

    /// <summary>Whether an anchored node takes the width of its content rather than of its anchors.</summary>
    public bool FitWidth { get; set => SetPlacement(ref field, value); }
    public bool FitHeight { get; set => SetPlacement(ref field, value); }

    public float? FixedWidth { get; set => SetPlacement(ref field, value); }
    public float? FixedHeight { get; set => SetPlacement(ref field, value); }
    public Vector2 MinSize { get; set => SetPlacement(ref field, value); }
    public Vector2 MaxSize { get; set => SetPlacement(ref field, value); } = Vector2.PositiveInfinity;

    /// <summary>Width over height; the height then follows the width.</summary>
    public float? AspectRatio { get; set => SetPlacement(ref field, value); }

    /// <summary>The node's share of the room that its row or column has left.</summary>
    public float Flex { get; set => SetPlacement(ref field, value); }

    /// <summary>Where it stands across its row or column, when not as the group says.</summary>
    public Align? AlignSelf { get; set => SetPlacement(ref field, value); }

    public Insets Margin { get; set => SetPlacement(ref field, value); }
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Reading gives the size after any layout that is due; writing fixes it.</summary>
    public Vector2 Size
    {
        get => new(Slot.Width, slot.Height);
        set => (FixedWidth, FixedHeight) = (value.X, value.Y);
    }

    public float Width { get => Size.X; set => FixedWidth = value; }

    public float Height { get => Size.Y; set => FixedHeight = value; }

    /// <summary>Whether the parent's layout group makes room for it.</summary>
    public bool InFlow => Active && !Floating;

    /// <summary>The size that the node would like, without its margin, given a width that may be infinite.</summary>
    public Vector2 Measure(float availableWidth)
    {
        if (availableWidth == measured.Available)
            return measured.Size;
        if (availableWidth == measuredBefore.Available)
            return measuredBefore.Size;

        BuildOnce();
        var width = Math.Max(0, FixedWidth ?? Math.Min(availableWidth, MaxSize.X));
        var content = FixedWidth is null || FixedHeight is null
            ? MeasureContent(Math.Max(0, width - Padding.Horizontal)) + Padding.Size
            : default;
        if (AspectRatio is { } ratio && float.IsFinite(width))
            content = new Vector2(width, width / ratio);
        var size = Vector2.Clamp(new Vector2(FixedWidth ?? content.X, FixedHeight ?? content.Y), MinSize, MaxSize);
        (measuredBefore, measured) = (measured, (availableWidth, size));
        return size;
    }

    /// <summary>For layout groups: puts the node in its parent, measured down from the top left.</summary>
    public void Place(float left, float top, float width, float height)
    {
        var place = SKRect.Create(left, top, Math.Max(0, width), Math.Max(0, height));
        if (place == slot)
            return;
        // Edges that have merely moved may differ in their last digits.
        var resized = Math.Abs(place.Width - slot.Width) + Math.Abs(place.Height - slot.Height) > 0.01f;
        slot = place;
        if (!resized)
        {
            InvalidatePlace();
            return;
        }
        InvalidateSize();
        childrenDirty = true;
        MarkSubtreeDirty();
        OnResized();
    }

    /// <summary>Says that what the node measures, or how it arranges its children, has changed.</summary>
    public void InvalidateLayout()
    {
        Invalidate();
        MarkSubtreeDirty();
        for (var node = this; node is not null; node = node.Parent)
        {
            node.measured.Available = node.measuredBefore.Available = float.NaN;
            node.childrenDirty = true;
            if (!node.InFlow || node is { FixedWidth: not null, FixedHeight: not null })
            {
                node.Parent?.childrenDirty = true;
                break;
            }
        }
    }

    /// <summary>Lays out whatever is dirty at and below this node now, rather than at the end of the frame.</summary>
    public void LayoutNow()
    {
        EnsurePlaced();
        for (var pass = 0; subtreeDirty && pass < MostLayoutPasses; pass++)
            LayOutSubtree();
    }

    /// <summary>The size of what is inside the padding.</summary>
    protected virtual Vector2 MeasureContent(float availableWidth)
    {
        if (Layout is not null)
            return Layout.Measure(availableWidth);
        var size = Vector2.Zero;
        foreach (var child in children)
        {
            if (child.InFlow)
                size = Vector2.Max(size, child.Measure(availableWidth - child.Margin.Horizontal) + child.Margin.Size);
        }
        return size;
    }

    /// <summary>Runs during layout, when the node has been given another size.</summary>
    protected virtual void OnResized() { }

    /// <summary>For a property that changes what the node measures.</summary>
    protected void SetLayout<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return;
        target = value;
        InvalidateLayout();
    }

    void SetPlacement<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return;
        SetLayout(ref target, value);
        Parent?.InvalidateLayout();
    }

    void MarkSubtreeDirty()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.subtreeDirty = true;
    }

    void EnsurePlaced()
    {
        if (Parent is null)
        {
            if (FixedWidth is { } width && FixedHeight is { } height)
                Place(0, 0, width, height);
            return;
        }
        Parent.EnsurePlaced();
        Parent.ArrangeChildren();
    }

    void LayOutSubtree()
    {
        ArrangeChildren();
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { subtreeDirty: true, Active: true } child)
                child.LayOutSubtree();
        }
        subtreeDirty = childrenDirty || children.Exists(static child => child is { subtreeDirty: true, Active: true });
    }

    void ArrangeChildren()
    {
        if (!childrenDirty)
            return;
        childrenDirty = false;
        var whole = SKRect.Create(slot.Size);
        var inner = Padding.Shrink(whole);
        Layout?.Arrange(inner);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Floating || Layout is null)
                children[i].PlaceByAnchors(children[i].Floating ? whole : inner);
        }
    }

    void PlaceByAnchors(SKRect parent)
    {
        var area = Margin.Shrink(parent);
        var room = new Vector2(area.Width, area.Height);
        var size = (AnchorMax - AnchorMin) * room;
        size.X = Math.Clamp(FixedWidth ?? (FitWidth ? Measure(float.PositiveInfinity).X : size.X), MinSize.X, MaxSize.X);
        size.Y = Math.Clamp(FixedHeight ?? (FitHeight || AspectRatio is not null ? Measure(size.X).Y : size.Y), MinSize.Y, MaxSize.Y);
        var corner = Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * room - size * Pivot;
        Place(area.Left + corner.X, area.Bottom - corner.Y - size.Y, size.X, size.Y);
    }
}
