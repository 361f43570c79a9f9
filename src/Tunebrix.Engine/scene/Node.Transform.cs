namespace Tunebrix.Engine;

// Positions that the game sees have y pointing up, with the world's origin at the canvas's bottom left.
// Layouts and painting work downwards from a node's top left, as Skia does.
public partial class Node
{
    /// <summary>Where the layout put the node, in its parent's painting space.</summary>
    SKRect slot;

    /// <summary>The offset from where the anchors or the parent's layout put the node. Changing it lays nothing out.</summary>
    public Vector2 AnchoredPosition { get; set => SetPlace(ref field, value); }

    public float X { get => AnchoredPosition.X; set => AnchoredPosition = AnchoredPosition with { X = value }; }

    public float Y { get => AnchoredPosition.Y; set => AnchoredPosition = AnchoredPosition with { Y = value }; }

    /// <summary>The point that is anchored, scaled about and turned about: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = Anchor.Center;

    public float Scale { get; set => SetPlace(ref field, value); } = 1;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => SetPlace(ref field, value); }

    /// <summary>The place that the layout gave the node, measured down from its parent's top left, without the anchored position.</summary>
    public SKRect Slot
    {
        get
        {
            EnsurePlaced();
            return slot;
        }
    }

    /// <summary>The node's own rectangle in its painting space.</summary>
    public SKRect Bounds => SKRect.Create(Slot.Size);

    /// <summary>Where the pivot is on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(PivotPoint(Slot));
        set
        {
            if (Parent is null)
                return;
            var change = Parent.ToLocal(value) - Parent.ToLocal(WorldPosition);
            AnchoredPosition += change with { Y = -change.Y };
        }
    }

    /// <summary>The box between the node's world corners.</summary>
    public Rect WorldRect
    {
        get
        {
            var (a, b) = (ToWorld(Vector2.Zero), ToWorld(Size));
            return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    bool IsOnlyMoved => Scale == 1 && Rotation == 0;

    Vector2 Origin => new(slot.Left + AnchoredPosition.X, slot.Top - AnchoredPosition.Y);

    Matrix3x2 ToParent => IsOnlyMoved
        ? Matrix3x2.CreateTranslation(Origin)
        : Matrix3x2.CreateScale(Scale, PivotPoint(slot))
            * Matrix3x2.CreateRotation(-float.DegreesToRadians(Rotation), PivotPoint(slot))
            * Matrix3x2.CreateTranslation(Origin);

    Matrix3x2 ToCanvas => Parent is null ? ToParent : ToParent * Parent.ToCanvas;

    /// <summary>From the node's painting space to the world.</summary>
    public Vector2 ToWorld(Vector2 local)
    {
        EnsurePlaced();
        return Flip(Vector2.Transform(local, ToCanvas));
    }

    /// <summary>From the world to the node's painting space.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        EnsurePlaced();
        return Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(Flip(world), inverse) : Vector2.Zero;
    }

    static Vector2 Flip(Vector2 point) => point with { Y = Stage.Size.Y - point.Y };

    Vector2 PivotPoint(SKRect place) => new(place.Width * Pivot.X, place.Height * (1 - Pivot.Y));
}
