namespace Tunebrix.Game;

/// <summary>Makes texts fit for one segment of a request path, so that none can change which endpoint is called.</summary>
public static class UrlPath
{
    const string SegmentPunctuation = "!$&'()*+,;=:@";

    /// <summary>For text that the player typed: everything but letters, digits and "-._~" is escaped.</summary>
    public static string Escape(string? text) =>
        text is "." or ".." ? text.Replace(".", "%2E") : Uri.EscapeDataString(text ?? "");

    /// <summary>For ids, tokens and dates: they go in as they are, but for what would end the segment.</summary>
    public static string Segment(string? value) => SegmentPunctuation.Aggregate(
        Escape(value), (escaped, mark) => escaped.Replace(Uri.HexEscape(mark), mark.ToString()));
}
