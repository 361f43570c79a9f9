using System.Net;
using System.Text;

namespace Tunebrix.Workbench;

/// <summary>A request that the game sent, and what it was answered.</summary>
public sealed class Exchange
{
    const string ApiRoot = LocalBackend.Routes.ApiPrefix;

    string? contentType;

    public Exchange(HttpRequestMessage request, byte[]? body)
    {
        var target = request.RequestUri?.PathAndQuery ?? "";
        Method = request.Method.Method;
        Path = target.StartsWith(ApiRoot + "/", StringComparison.Ordinal) ? target[ApiRoot.Length..] : target;
        Headers = request.Headers.NonValidated
            .ToDictionary(each => each.Key, each => each.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        Body = Encoding.UTF8.GetString(body ?? []);
    }

    public string Method { get; }

    /// <summary>The path and query as sent, less the leading <c>/api</c>.</summary>
    public string Path { get; }

    public IReadOnlyDictionary<string, string> Headers { get; }
    public string Body { get; }

    /// <summary>The status of the reply; 0 while there is none.</summary>
    public int Status { get; private set; }

    public string Reply => Encoding.UTF8.GetString(Content);

    internal byte[] Content { get; private set; } = [];

    public T BodyAs<T>() where T : class => Json.Read<T>(Body) ?? throw new DriverException($"{this} did not send a {typeof(T).Name}.");

    public T ReplyAs<T>() where T : class => Json.Read<T>(Reply) ?? throw new DriverException($"{this} got no {typeof(T).Name}: {Reply}");

    /// <summary>A pattern is a part of the path, after a method if that matters: <c>/v1/labels/</c>, <c>PUT /heartbeat</c>.</summary>
    public bool Matches(string pattern) => pattern.Split(' ', 2) is [var method, var part]
        ? Method == method && Path.Contains(part, StringComparison.Ordinal)
        : Path.Contains(pattern, StringComparison.Ordinal);

    public override string ToString() => $"{Method} {Path}";

    internal void Answer(int status, byte[] reply, string? type) => (Status, Content, contentType) = (status, reply, type);

    internal void Answer(int status, object? reply) =>
        Answer(status, reply as byte[] ?? Encoding.UTF8.GetBytes(reply as string ?? Json.Write(reply)), "application/json");

    internal HttpResponseMessage ToResponse()
    {
        var response = new HttpResponseMessage((HttpStatusCode)Status) { Content = new ByteArrayContent(Content) };
        response.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return response;
    }
}
