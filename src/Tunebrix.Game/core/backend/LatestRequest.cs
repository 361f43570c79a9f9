namespace Tunebrix.Game;

/// <summary>
/// Lets only the newest request of a screen or row be answered, so that a slow reply never lands on what has replaced its subject:
/// <c>APIManager.GetLeaderboard(latest.Guard&lt;LeaderboardData&gt;(ShowPage), id, 0)</c>.
/// </summary>
public sealed class LatestRequest
{
    int generation;

    /// <summary>Whether the newest request is still on its way.</summary>
    public bool IsPending { get; private set; }

    /// <summary>Drops the replies to earlier requests, and wraps the callback of a new one.</summary>
    public Action<Reply<T>> Guard<T>(Action<Reply<T>> callback) where T : class => Wrap(callback);

    /// <inheritdoc cref="Guard{T}"/>
    public Action<Reply> Guard(Action<Reply> callback) => Wrap(callback);

    /// <summary>Drops the reply that is awaited, if any.</summary>
    public void Drop()
    {
        generation++;
        IsPending = false;
    }

    Action<TReply> Wrap<TReply>(Action<TReply> callback)
    {
        var mine = ++generation;
        IsPending = true;
        return reply =>
        {
            if (mine != generation)
                return;

            IsPending = false;
            callback(reply);
        };
    }
}
