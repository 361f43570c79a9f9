using System.Text.RegularExpressions;

namespace Tunebrix.Game;

/// <summary>Makes what a server sent fit for the log: a player's record carries tokens, and a refusal may quote the one refused.</summary>
public static partial class Secrets
{
    const string Hidden = "[hidden]";

    /// <summary>The text without <paramref name="token"/>, and without the values of the JSON members that hold secrets.</summary>
    public static string Hide(string text, string? token) =>
        SecretMember().Replace(string.IsNullOrEmpty(token) ? text : text.Replace(token, Hidden), $"$1\"{Hidden}\"");

    [GeneratedRegex(
        """("(?:\w*token|password|pushId|stripeCardId)"\s*:\s*)("(?:[^"\\]|\\.)+")""",
        RegexOptions.IgnoreCase | RegexOptions.NonBacktracking)]
    private static partial Regex SecretMember();
}
