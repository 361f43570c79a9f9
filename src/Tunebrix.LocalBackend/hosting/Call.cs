using System.Globalization;
using System.Text;

namespace Tunebrix.LocalBackend;

/// <summary>All that an endpoint works with: the request's values, who asks, the moment, the database and the world.</summary>
public sealed class Call
{
    public const int MaxPageSize = 100;
    const int DefaultPageSize = 10;

    readonly Backend backend;
    readonly Route? route;

    internal Call(Backend backend, Request request, Route? route = null)
    {
        this.backend = backend;
        this.route = route;
        Request = request;
        Now = backend.Options.Clock.GetUtcNow().UtcDateTime;
    }

    public Request Request { get; }

    /// <summary>The moment of the request, in UTC.</summary>
    public DateTime Now { get; }

    /// <summary>The signed-in player, whose label has the same id; 0 at an endpoint that needs no token.</summary>
    public int PlayerId { get; private set; }

    public Database Db => backend.Db;
    public World World => backend.World;
    public LocalServerOptions Options => backend.Options;
    public IReadOnlyList<Subject> Subjects => backend.Subjects;

    /// <summary>A value of the path or the query, unescaped; empty when it is absent.</summary>
    public string Text(string name) => route?.Parameter(Request, name) ?? Request.Query.GetValueOrDefault(name, "");

    public int Int(string name) => OptionalInt(name) ?? throw Malformed();

    public int? OptionalInt(string name) => Text(name) switch
    {
        "" => null,
        var text when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) => number,
        _ => throw Malformed(),
    };

    public bool Flag(string name) => Text(name).Equals("true", StringComparison.OrdinalIgnoreCase);

    public T Body<T>() where T : class => Json.Read<T>(Encoding.UTF8.GetString(Request.Body)) ?? throw Malformed();

    /// <summary>The page of a list that the request's <c>start</c> and <c>take</c> ask for.</summary>
    public IEnumerable<T> Page<T>(IEnumerable<T> items, int size = DefaultPageSize) =>
        items.Skip(OptionalInt("start") ?? 0).Take(Math.Min(OptionalInt("take") ?? size, MaxPageSize));

    /// <summary>Acts for a player from here on, in a world that has caught up with the clock.</summary>
    internal void SignIn(int playerId)
    {
        PlayerId = playerId;
        foreach (var subject in Subjects)
            subject.CatchUp(this);
        foreach (var subject in Subjects)
            subject.AwardPrizes(this);
    }

    static Refusal Malformed() => Refusal.BadRequest("That request could not be understood.");
}
