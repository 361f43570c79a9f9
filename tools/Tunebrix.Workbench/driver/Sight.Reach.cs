namespace Tunebrix.Workbench;

// Whether the pointer gets to what is seen.
sealed partial record Sight
{
    /// <summary>Why a tap on the middle of it would be lost, or null when it would not.</summary>
    public string? Obstacle()
    {
        if (Cover() is { } cover)
            return $"is covered by {string.Join(" in ", Lineage(cover))}";
        if (Taker(Hit) is not { } taker)
            return "takes no taps";
        return taker.InteractableInScene && Node.InteractableInScene ? null : "is disabled";
    }

    /// <summary>What stops the pointer at the middle of it, unless that is in it, around it or in the same button.</summary>
    public Node? Cover()
    {
        if (Hit is not { } hit)
            return null;
        var whole = Taker(hit) is { } taker && taker.As<IClickHandler>() is not null ? taker : hit;
        return hit.IsWithin(Node) || Node.IsWithin(whole) ? null : hit;
    }

    Node? Hit => Scene.Current.Top.HitTest(Area.Center);

    static Node? Taker(Node? hit) => hit is null || hit.As<IPointerHandler>() is not null ? hit : Taker(hit.Parent);

    /// <summary>A node, and the game's own nodes around it.</summary>
    static IEnumerable<string> Lineage(Node node)
    {
        yield return node.Name is { } name ? "#" + name : node.GetType().Name;
        for (var outer = node.Parent; outer is not null; outer = outer.Parent)
        {
            if (outer.GetType().Assembly != typeof(Node).Assembly)
                yield return outer.GetType().Name;
        }
    }
}
