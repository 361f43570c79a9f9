/*
 * Matches a request by its method and path segments and reads parameters by their position in the
 * pattern, while Routes ranks matches by the segment counts.
 */
namespace Tunebrix.LocalBackend;

/// <summary>What a request needs to reach an endpoint, and whether it runs in a transaction.</summary>
enum Access
{
    Player,
    Open,
    Site,
}

/// <summary>One endpoint.</summary>
sealed class Route(string method, string pattern, Access access, Func<Call, object?> handler)
{
    readonly string[] segments = pattern.TrimEnd('/').Split('/');

    public string Method => method;
    public string Pattern => pattern;
    public Access Access => access;
    public Func<Call, object?> Handler => handler;
    public int Segments => segments.Length;
    public int FixedSegments => segments.Count(segment => !IsParameter(segment));

    /// <summary>
    /// Only trailing parameters may be missing: /api/v1/labels matches /api/v1/labels/{id}, four
    /// segments against five, but a missing fixed segment compares as null and fails.
    /// </summary>
    public bool Matches(Request request) =>
        request.Method == method
        && request.Segments.Length <= segments.Length
        && segments.Index().All(pair => IsParameter(pair.Item) || pair.Item == request.Segments.ElementAtOrDefault(pair.Index));

    /// <summary>
    /// Null where the request ends too soon or the pattern lacks the name (index -1); an empty
    /// segment gives "".
    /// </summary>
    public string? Parameter(Request request, string name) => request.Segments.ElementAtOrDefault(Array.IndexOf(segments, $"{{{name}}}"));

    static bool IsParameter(string segment) => segment.StartsWith('{');
}
