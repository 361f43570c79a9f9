namespace Tunebrix.LocalBackend;

/// <summary>
/// The table of endpoints. A <c>{name}</c> in a pattern takes any segment, also an empty or a missing one; of several matching
/// patterns the one with the most fixed segments wins, then the shortest. Endpoints added here lie below the API's prefix and
/// need a token.
/// </summary>
public sealed class Routes
{
    public const string ApiPrefix = "/api";

    readonly List<Route> table;
    readonly Access access;

    public Routes() : this([], Access.Player)
    {
    }

    Routes(List<Route> table, Access access)
    {
        this.table = table;
        this.access = access;
    }

    /// <summary>For endpoints of the API that need no token.</summary>
    public Routes Open => new(table, Access.Open);

    /// <summary>For media and pages: at the root, without a token and outside a transaction, so that they hold up nobody.</summary>
    public Routes Site => new(table, Access.Site);

    /// <summary>For pages that change something: like <see cref="Open"/>, but at the root.</summary>
    public void SiteForm(string pattern, Func<Call, object?> handler) => table.Add(new Route("POST", pattern, Access.Open, handler));

    public void Get(string pattern, Func<Call, object?> handler) => Add("GET", pattern, handler);

    public void Post(string pattern, Func<Call, object?> handler) => Add("POST", pattern, handler);

    public void Put(string pattern, Func<Call, object?> handler) => Add("PUT", pattern, handler);

    public void Post(string pattern, Action<Call> handler) => Add("POST", pattern, Acknowledged(handler));

    public void Put(string pattern, Action<Call> handler) => Add("PUT", pattern, Acknowledged(handler));

    public void Delete(string pattern, Action<Call> handler) => Add("DELETE", pattern, Acknowledged(handler));

    /// <summary>Every endpoint, as its method and its pattern: <c>PUT /api/v1/labels/{id}</c>.</summary>
    public IEnumerable<string> Endpoints => table.Select(route => $"{route.Method} {route.Pattern}");

    internal Route? Find(Request request) =>
        table.Where(route => route.Matches(request)).MaxBy(route => (route.FixedSegments, -route.Segments));

    void Add(string method, string pattern, Func<Call, object?> handler) =>
        table.Add(new Route(method, access == Access.Site ? pattern : ApiPrefix + pattern, access, handler));

    static Func<Call, object?> Acknowledged(Action<Call> handler) => call =>
    {
        handler(call);
        return new MessageData { message = "OK" };
    };
}
