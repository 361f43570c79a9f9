namespace Tunebrix.Engine;

public partial class Node
{
    /// <summary>False switches off every control at and below this node. They still shield what lies beneath them.</summary>
    public bool Interactable { get; set => SetVisual(ref field, value); } = true;

    /// <summary>False lets the pointer through this node and all below it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Makes a node without a fill or a handler stop the pointer all the same.</summary>
    public bool Solid { get; set; }

    /// <summary>Whether this node and all above it are interactable.</summary>
    public bool InteractableInScene => Interactable && Parent?.InteractableInScene != false;

    /// <summary>Whether the node itself stops the pointer. Its events then go to the nearest handler at or above it.</summary>
    protected virtual bool CatchesPointer => Solid || As<IPointerHandler>() is not null;

    /// <summary>The topmost node at or below this one that stops the pointer at a world position.</summary>
    public Node? HitTest(Vector2 world)
    {
        LayoutNow();
        return Hit(Parent?.ToLocal(world) ?? Flip(world));
    }

    Node? Hit(Vector2 inParent)
    {
        if (!Active || !BlocksPointer || Alpha <= 0 || !Matrix3x2.Invert(ToParent, out var fromParent))
            return null;
        var point = Vector2.Transform(inParent, fromParent);
        var inside = point.X >= 0 && point.Y >= 0 && point.X < slot.Width && point.Y < slot.Height;
        if (Clips && !inside)
            return null;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Hit(point) is { } hit)
                return hit;
        }
        return inside && CatchesPointer ? this : null;
    }
}
