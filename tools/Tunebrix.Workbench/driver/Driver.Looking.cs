namespace Tunebrix.Workbench;

// A target is a text on screen, or a part of one, or "#" and the name of a node.
public sealed partial class Driver
{
    const int RecentLines = 8;

    /// <summary>Whether a player could see the target now.</summary>
    public bool Sees(string target) => Sight.Of(Stage).Exists(sight => sight.Matches(target));

    /// <summary>Waits until each of the targets has come into sight.</summary>
    public void Expect(params ReadOnlySpan<string> targets)
    {
        foreach (var target in targets)
        {
            if (!Eventually(() => Sees(target)))
                throw Failure($"\"{target}\" did not appear.");
        }
    }

    /// <summary>Fails if the target is in sight now.</summary>
    public void Absent(string target)
    {
        if (Sees(target))
            throw Failure($"\"{target}\" is in sight.");
    }

    /// <summary>Waits until the target has gone out of sight.</summary>
    public void ExpectGone(string target)
    {
        if (!Eventually(() => !Sees(target)))
            throw Failure($"\"{target}\" did not go away.");
    }

    /// <summary>The scene's first <typeparamref name="T"/>, in sight or not.</summary>
    public T Find<T>() where T : class =>
        Stage.Scene.Top.Descendants<T>().FirstOrDefault() ?? throw Failure($"The scene holds no {typeof(T).Name}.");

    /// <summary>Waits for the target and gives the <typeparamref name="T"/> that it is or lies in, such as the card of a title.</summary>
    public T Find<T>(string target) where T : class
    {
        Expect(target);
        return Sight.Matching(Stage, target).Select(sight => sight.Node.Ancestor<T>()).OfType<T>().FirstOrDefault()
            ?? throw Failure($"\"{target}\" is in no {typeof(T).Name}.");
    }

    /// <summary>Every <typeparamref name="T"/> in sight, in reading order.</summary>
    public List<T> Visible<T>() where T : class => [.. Sight.Of(Stage).SelectMany(sight => sight.Node.All<T>())];

    /// <summary>The texts in sight, in reading order.</summary>
    public List<string> Texts() => [.. Sight.Of(Stage).Select(sight => sight.Caption).OfType<string>()];

    /// <summary>The texts and controls in sight, one a line, with their rectangles (y pointing up).</summary>
    public string Dump() => string.Join('\n', Sight.Of(Stage).Where(sight => sight.IsNotable));

    internal DriverException Failure(string reason) => new(string.Join('\n', [
        reason,
        "In sight:",
        Dump(),
        .. Recent("requests", Network.Requests.Where(request => !request.Matches("/media/")).Select(each => $"{each} -> {each.Status}")),
        .. Recent("log lines", log),
    ]));

    static IEnumerable<string> Recent(string heading, IEnumerable<string> lines) =>
        lines.Any() ? [$"Last {heading}:", .. lines.TakeLast(RecentLines).Select(line => "  " + line)] : [];
}
