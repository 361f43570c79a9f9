namespace Tunebrix.Game;

/// <summary>
/// The time for which a screen or a row shows one subject. Whatever it asks for meanwhile is answered only until <see cref="End"/>.
/// Where one request at a time is out, a <see cref="LatestRequest"/> does the ending itself.
/// </summary>
public sealed class Visit
{
    int generation;

    /// <summary>Ends this visit and begins the next.</summary>
    public void End() => generation++;

    /// <summary>Gives a test of whether the visit that is under way now still is.</summary>
    public Func<bool> Watch()
    {
        var mine = generation;
        return () => mine == generation;
    }

    /// <summary>Wraps a callback, so that it is dropped if the visit ends before it comes.</summary>
    public Action<T> Guard<T>(Action<T> callback)
    {
        var isOn = Watch();
        return value =>
        {
            if (isOn())
                callback(value);
        };
    }
}
