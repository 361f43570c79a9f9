using System.Text.RegularExpressions;

namespace Tunebrix.Game;

/// <summary>Tells whether the reply to a search still belongs to the text in the search box, by the path that was requested.</summary>
public static partial class StringUtility
{
    public static bool IsSearchTermTheSame(string request, string searchText) =>
        SearchTerm().Match(request).Value == UrlPath.Escape(searchText);

    public static bool IsSearchTermTheSameForFollowers(string request, string searchText) =>
        request.Split('/') is [.., var term, _] && term == UrlPath.Escape(searchText);

    [GeneratedRegex("(?<=search/)[^/]*(?=/)")]
    private static partial Regex SearchTerm();
}
