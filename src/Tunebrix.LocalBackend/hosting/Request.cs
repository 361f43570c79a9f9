using System.Net;

namespace Tunebrix.LocalBackend;

/// <summary>An HTTP request, taken apart from its raw target so that empty segments and typed dots or slashes stay as sent.</summary>
public sealed class Request
{
    public Request(string method, string target, string token, string origin, byte[] body)
    {
        Method = method;
        Token = token;
        Origin = origin;
        Body = body;
        // The ticker's address joins its query values with a second question mark.
        var parts = target.Split('?');
        Segments = [.. parts[0].TrimEnd('/').Split('/').Select(Decode)];
        foreach (var pair in parts.Skip(1).SelectMany(part => part.Split('&')).Select(pair => pair.Split('=', 2)))
            Query[Decode(pair[0])] = pair.Length > 1 ? Decode(pair[1]) : "";
    }

    internal static Request None => new("", "", "", "", []);

    public string Method { get; }
    public string Token { get; }

    /// <summary>The server's own root address, for links that a browser opens.</summary>
    public string Origin { get; }

    public byte[] Body { get; }
    public string[] Segments { get; }
    public Dictionary<string, string> Query { get; } = [];

    static string Decode(string text) => WebUtility.UrlDecode(text);
}
