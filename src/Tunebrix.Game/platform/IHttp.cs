namespace Tunebrix.Game;

/// <summary>Carries requests to web servers.</summary>
public interface IHttp
{
    /// <summary>Gives the server's answer, whatever its status.</summary>
    /// <exception cref="HttpRequestException">No answer came.</exception>
    /// <exception cref="OperationCanceledException">The request was cancelled.</exception>
    Task<Response> Send(Request request, CancellationToken cancellation);
}

/// <summary>One HTTP request, exactly as it goes out.</summary>
public sealed class Request(HttpMethod method, Uri address)
{
    public HttpMethod Method => method;

    public Uri Address => address;

    public Dictionary<string, string> Headers { get; } = [];

    public string? ContentType { get; init; }

    public string? Body { get; init; }

    /// <summary>Where set, no more than this many bytes of the answer's body are read, and the rest is never fetched.</summary>
    public int? BodyLimit { get; init; }
}

/// <summary>What a server answered.</summary>
public sealed record Response(int Status, string StatusMessage, byte[] Body)
{
    public bool IsSuccess => Status is >= 200 and <= 299;
}
