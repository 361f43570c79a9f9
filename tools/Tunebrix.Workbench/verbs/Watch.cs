namespace Tunebrix.Workbench;

/// <summary>
/// Tells a script outside the window what is in sight. Whenever the file is missing it is written anew, with a line for each text and
/// name: <c>STATE X Y TARGET</c>, in canvas units from the top left. The state is <c>focused</c> (it takes the keys),
/// <c>moving</c>, <c>ready</c> (it would take a click) or just <c>seen</c>.
/// </summary>
sealed class Watch(string file)
{
    /// <summary>Long enough to take in the input that was sent before the file was deleted, and to tell what moves.</summary>
    const int FramesToLook = 6;

    Dictionary<Node, Rect> before = [];
    int frames;

    public void AfterStep(Stage stage)
    {
        if (File.Exists(file))
            return;
        if (++frames == FramesToLook / 2)
            before = Sight.Of(stage).ToDictionary(sight => sight.Node, sight => sight.Area);
        if (frames < FramesToLook)
            return;

        var draft = file + ".new";
        File.WriteAllLines(draft, Sight.Of(stage).SelectMany(Lines));
        File.Move(draft, file);
        frames = 0;
    }

    IEnumerable<string> Lines(Sight sight)
    {
        string?[] targets = [sight.Caption, sight.Node.Name is { Length: > 0 } name ? "#" + name : null];
        var (x, y) = (sight.Area.Center.X, Stage.Size.Y - sight.Area.Center.Y);
        return targets.OfType<string>().Select(target => $"{StateOf(sight)} {x:0} {y:0} {target}");
    }

    string StateOf(Sight sight) =>
        sight.Node is Control { Focused: true } ? "focused"
        : before.GetValueOrDefault(sight.Node) != sight.Area ? "moving"
        : sight.Obstacle() is null ? "ready"
        : "seen";
}
