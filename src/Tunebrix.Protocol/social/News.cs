namespace Tunebrix.Protocol;

/// <summary>The items of the news ticker.</summary>
public sealed class NewsFeedData
{
    public NewsEventData[] feed = [];
}

/// <summary>One ticker item; a tap opens the address in <see cref="deepLinkData"/>.</summary>
public sealed class NewsEventData
{
    public int id;
    public int icon;
    public string? title;
    public string? text;
    public string? deeplinkDataType;
    public string? deepLinkData;
    public string? startDate;
    public string? endDate;
    public int weight;
    public string? created;
    public string? update;

    public NewsEventData() { }

    public NewsEventData(string text) => this.text = text;
}
