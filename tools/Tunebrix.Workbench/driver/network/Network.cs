using System.Collections.Concurrent;

namespace Tunebrix.Workbench;

/// <summary>
/// Stands between a driven game and its backend: it records every request and can fail, change or hold back replies.
/// Requests are passed on between frames and in the order in which they were sent, so a run is the same every time.
/// See <see cref="Exchange.Matches"/> for the patterns.
/// </summary>
public sealed class Network : HttpMessageHandler
{
    public const string FailureMessage = "The server is out of tune.";

    readonly HttpMessageInvoker wire = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false });
    readonly ConcurrentQueue<Flight> unsent = new();
    readonly List<Flight> answered = [];
    readonly List<Rule> rules = [];

    /// <summary>Every request so far, oldest first. Clear it to look only at what follows.</summary>
    public List<Exchange> Requests { get; } = [];

    /// <summary>The one host beyond this machine that requests may go to, if any.</summary>
    internal string? RemoteHost { get; set; }

    /// <summary>Asked at every request for one more rule, which holds for that request alone.</summary>
    internal Func<Exchange, Rule?>? Mishap { get; set; }

    /// <summary>Generated media by path, for games that share them rather than have each backend paint its own.</summary>
    internal ConcurrentDictionary<string, byte[]>? SharedMedia { get; set; }

    internal int HeldCount => answered.Count(flight => !flight.Reply.Task.IsCompleted);

    public List<Exchange> Sent(string pattern) => Requests.FindAll(request => request.Matches(pattern));

    public Exchange Last(string pattern) => Requests.FindLast(request => request.Matches(pattern))
        ?? throw new DriverException($"No request matches \"{pattern}\". Sent:\n  {string.Join("\n  ", Requests)}");

    /// <summary>Answers with an error; the backend does not see the request.</summary>
    public Rule Fail(string pattern, int status = 500, string message = FailureMessage) =>
        Replace(pattern, new ServerError { message = message }, status);

    /// <summary>Gives no reply at all, as without a connection.</summary>
    public Rule Drop(string pattern) => Add(new Rule(pattern) { Instead = exchange => exchange.Answer(0, "") });

    /// <summary>Lets the backend act on the request, but loses its reply.</summary>
    public Rule LoseReply(string pattern) => Add(new Rule(pattern) { Afterwards = exchange => exchange.Answer(0, "") });

    /// <summary>Answers with a record, or a text or bytes as they stand; the backend does not see the request.</summary>
    public Rule Replace(string pattern, object? reply, int status = 200) =>
        Add(new Rule(pattern) { Instead = exchange => exchange.Answer(status, reply) });

    /// <summary>Changes the backend's own reply on its way to the game.</summary>
    public Rule Edit<T>(string pattern, Action<T> change) where T : class => Add(new Rule(pattern)
    {
        Afterwards = exchange =>
        {
            var record = exchange.ReplyAs<T>();
            change(record);
            exchange.Answer(exchange.Status, record);
        },
    });

    /// <summary>Lets the backend answer, but keeps the reply from the game until the rule is lifted or the game gives up.</summary>
    public Rule Hold(string pattern) => Add(new Rule(pattern) { Holds = () => true });

    /// <summary>Ends every rule so far.</summary>
    public void LiftRules() => rules.ForEach(rule => rule.Lift());

    /// <summary>Passes on the waiting requests and hands out the replies that nothing holds back.</summary>
    internal void Deliver()
    {
        var downloads = new List<Task>();
        while (unsent.TryDequeue(out var flight))
        {
            Requests.Add(flight.Exchange);
            answered.Add(flight);
            flight.Rules.AddRange(rules.Where(rule => rule.Take(flight.Exchange)));
            if (Mishap?.Invoke(flight.Exchange) is { } mishap)
                flight.Rules.Add(mishap);
            if (flight.Rules.FindLast(rule => rule.Instead is not null)?.Instead is { } answer)
                answer(flight.Exchange);
            else if (flight.Exchange.Matches("GET /media/"))
                downloads.Add(Task.Run(() => Download(flight)));
            else
                Blocking.Wait(() => Forward(flight));
        }

        if (downloads.Count > 0)
            Task.WaitAll(downloads);
        answered.RemoveAll(static flight => flight.TryLand());
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var body = request.Content is null ? null : await request.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        var flight = new Flight(request, new Exchange(request, body));
        using var givingUp = cancellation.Register(() => flight.Reply.TrySetCanceled(cancellation));
        unsent.Enqueue(flight);
        return await flight.Reply.Task.ConfigureAwait(false);
    }

    /// <summary>Forgets the requests of a game that has quit.</summary>
    internal void Abandon()
    {
        unsent.Clear();
        answered.Clear();
    }

    /// <summary>Ends the connections. Disposing does not, because the clients of a restarted game share this one handler.</summary>
    internal void Close() => wire.Dispose();

    Rule Add(Rule rule)
    {
        rules.Add(rule);
        return rule;
    }

    async Task Download(Flight flight)
    {
        var exchange = flight.Exchange;
        if (SharedMedia?.GetValueOrDefault(exchange.Path) is { } known)
        {
            exchange.Answer(200, known, type: null);
            return;
        }

        await Forward(flight);
        if (exchange.Status == 200 && !exchange.Matches("/media/upload"))
            SharedMedia?.TryAdd(exchange.Path, exchange.Content);
    }

    async Task Forward(Flight flight)
    {
        var isAllowed = flight.Request.RequestUri is { } address && (address.IsLoopback || address.Host == RemoteHost);
        if (!isAllowed || flight.Reply.Task.IsCompleted)
            return;

        try
        {
            using var response = await wire.SendAsync(flight.Request, CancellationToken.None);
            var content = await response.Content.ReadAsByteArrayAsync();
            flight.Exchange.Answer((int)response.StatusCode, content, response.Content.Headers.ContentType?.ToString());
        }
        catch (HttpRequestException)
        {
            // The exchange stays without a reply, which is how the game learns of it.
        }
    }

    /// <summary>A request whose sender still waits.</summary>
    sealed record Flight(HttpRequestMessage Request, Exchange Exchange)
    {
        public TaskCompletionSource<HttpResponseMessage> Reply { get; } = new();
        public List<Rule> Rules { get; } = [];

        public bool TryLand()
        {
            if (Reply.Task.IsCompleted)
                return true;
            if (Rules.Exists(rule => !rule.Lifted && rule.Holds?.Invoke() == true))
                return false;

            if (Exchange.Status == 200)
                Rules.ForEach(rule => rule.Afterwards?.Invoke(Exchange));
            if (Exchange.Status == 0)
                Reply.TrySetException(new HttpRequestException($"No reply to {Exchange}."));
            else
                Reply.TrySetResult(Exchange.ToResponse());
            return true;
        }
    }
}
