/*
 * Flattens the scene tree into a list of what a player could see. Collect gathers nodes in drawing
 * order with their clipped areas, Of then drops those behind opaque boxes and sorts the rest, and
 * Matching picks from that by text or name. Each call walks the scene afresh, so a result
 * describes only the moment it was taken.
 */
namespace Tunebrix.Workbench;

/// <summary>A node that a player can see, and the part of it that is on the canvas and not clipped away.</summary>
sealed partial record Sight(Node Node, Rect Area, float Alpha)
{
    const float FaintestAlpha = 0.05f;

    public string? Caption { get; } = CaptionOf(Node)?.ReplaceLineEndings(" ").Trim() is { Length: > 0 } caption ? caption : null;

    public bool IsNotable => Caption is not null || Node.Name is { Length: > 0 } || Node is Control;

    bool IsOpaque => Alpha >= 1 && Node is Box { Color.A: >= 1 };

    /// <summary>All that is in sight, in reading order. A dimmed backdrop hides nothing; an opaque box does.</summary>
    public static List<Sight> Of(Stage stage)
    {
        var drawn = new List<Sight>();
        Collect(stage.Scene.Top, new Rect(Vector2.Zero, Stage.Size), 1, drawn);

        var covers = new List<Sight>();
        var seen = new List<Sight>();
        // From the topmost node down, so a node is tested only against boxes drawn after it.
        foreach (var sight in Enumerable.Reverse(drawn))
        {
            if (!covers.Exists(cover => cover.Hides(sight)))
                seen.Add(sight);
            if (sight.IsOpaque)
                covers.Add(sight);
        }
        // Rounding keeps a row together: tops of 100.2 and 99.8 both count as 100, and the left
        // edge decides.
        return [.. seen.OrderByDescending(sight => MathF.Round(sight.Area.Top)).ThenBy(sight => sight.Area.Left)];
    }

    /// <summary>The whole texts that equal the target if there are any, else those that contain it.</summary>
    public static List<Sight> Matching(Stage stage, string target, Node? within = null)
    {
        var matches = Of(stage).FindAll(sight => sight.Matches(target) && (within is null || sight.Node.IsWithin(within)));
        // "Play" thus finds the caption "Play" and leaves out "Play again".
        return matches.FindAll(sight => sight.Caption == target) is { Count: > 0 } exact ? exact : matches;
    }

    public bool Matches(string target) =>
        (target is ['#', .. var name] && Node.Name == name) || Caption?.Contains(target, StringComparison.Ordinal) == true;

    public override string ToString()
    {
        string?[] words =
        [
            Node.GetType().Name,
            Node.Name is { Length: > 0 } name ? "#" + name : null,
            Caption is null ? null : $"\"{Caption}\"",
            Node is Control { InteractableInScene: false } ? "(disabled)" : null,
        ];
        return $"  {Area.Left,3:0},{Area.Bottom,-3:0} {Area.Size.X,3:0}x{Area.Size.Y,-3:0} {string.Join(' ', words.OfType<string>())}";
    }

    static string? CaptionOf(Node node) => (node as Text)?.PlainText;

    static void Collect(Node node, Rect clip, float alpha, List<Sight> drawn)
    {
        // Opacity multiplies down the tree: 0.2 inside 0.2 gives 0.04, under the limit, and the
        // whole branch is left out.
        alpha *= node.Alpha;
        if (!node.Active || alpha < FaintestAlpha || node.Scale == 0)
            return;

        var rect = node.WorldRect;
        // Rectangles that don't meet give a negative size, which fails the next test. Children of
        // such a node are still visited unless it clips, as they may lie outside it.
        var area = new Rect(Vector2.Max(rect.Min, clip.Min), Vector2.Min(rect.Max, clip.Max));
        if (area.Size is { X: > 0, Y: > 0 })
            drawn.Add(new Sight(node, area, alpha));
        else if (node.Clips)
            return;

        foreach (var child in node.Children)
            Collect(child, node.Clips ? area : clip, alpha, drawn);
    }

    /// <summary>
    /// One box must cover both corners; two that cover half each hide nothing. A box never hides
    /// its own ancestors, which would otherwise vanish behind a background that fills them.
    /// </summary>
    bool Hides(Sight other) => Area.Contains(other.Area.Min) && Area.Contains(other.Area.Max) && !Node.IsWithin(other.Node);
}
