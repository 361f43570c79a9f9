namespace Tunebrix.Game;

/// <summary>
/// Lets only the newest request of a screen or row be answered, so that a slow reply never lands on what has replaced its subject:
/// <c>APIManager.GetLeaderboard(latest.Guard&lt;LeaderboardData&gt;(ShowPage), id, 0)</c>.
/// </summary>
public sealed class LatestRequest
{
    readonly Visit visit = new();

    /// <summary>Whether the newest request is still on its way.</summary>
    public bool IsPending { get; private set; }

    /// <summary>Drops the replies to earlier requests, and wraps the callback of a new one.</summary>
    public Action<Reply<T>> Guard<T>(Action<Reply<T>> callback) where T : class => Wrap(callback);

    /// <inheritdoc cref="Guard{T}"/>
    public Action<Reply> Guard(Action<Reply> callback) => Wrap(callback);

    /// <summary>Drops the reply that is awaited, if any.</summary>
    public void Drop()
    {
        visit.End();
        IsPending = false;
    }

    Action<TReply> Wrap<TReply>(Action<TReply> callback)
    {
        visit.End();
        IsPending = true;
        return visit.Guard<TReply>(reply =>
        {
            IsPending = false;
            callback(reply);
        });
    }
}
