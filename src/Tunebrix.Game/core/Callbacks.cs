namespace Tunebrix.Game;

/// <summary>For callbacks that are meant for one occasion.</summary>
public static class Callbacks
{
    /// <summary>Clears the callback before running it, so that it may set the next one.</summary>
    public static void RunOnce(ref Action? callback) => Interlocked.Exchange(ref callback, null)?.Invoke();
}
