using System.Globalization;

namespace Tunebrix.Game;

/// <summary>The parameters of an analytics event. A feature sets the few that matter to it; all are sent, in this order.</summary>
public sealed record AnalyticsMetaData
{
    public int userId { get; set; } = -1;
    public string? userFirstName { get; set; } = "";
    public string? userLastName { get; set; } = "";
    public int isQuickPick { get; set; }
    public string? device { get; set; } = "";
    public string? songISRC { get; set; } = "";
    public string? songName { get; set; } = "";
    public string? leagueName { get; set; } = "";
    public int leagueId { get; set; } = -1;
    public string? labelName { get; set; } = "";
    public string? contestName { get; set; } = "";
    public int contestId { get; set; } = -1;
    public string? draftName { get; set; } = "";
    public int draftId { get; set; } = -1;
    public string? sharePlatform { get; set; } = "";
    public string? marketPlaceItemViewed { get; set; } = "";
    public int followEventUserId { get; set; } = -1;
    public int count { get; set; }
    public int autologin { get; set; }
    public float usd { get; set; }
    public int royalties { get; set; }
    public string? origin { get; set; } = "";
    public int total { get; set; }

    /// <summary>Every property by its name, as text, except texts that are null.</summary>
    public OrderedDictionary<string, string> ToParameters()
    {
        OrderedDictionary<string, string> parameters = [];
        foreach (var property in typeof(AnalyticsMetaData).GetProperties().OrderBy(property => property.MetadataToken))
            if (property.GetValue(this) is IConvertible value)
                parameters[property.Name] = value.ToString(CultureInfo.InvariantCulture);
        return parameters;
    }
}
