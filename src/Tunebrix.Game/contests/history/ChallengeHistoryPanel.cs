namespace Tunebrix.Game;

/// <summary>One history of a label page: its statistics over a list of entries and headings that grows as the page is scrolled.</summary>
public sealed class ChallengeHistoryPanel : Node
{
    const float FadeTime = 0.3f;

    public readonly ChallengeStatsDisplay statsDisplay = new();
    public readonly RecyclingScroll scroll;

    readonly Pager pager;

    public ChallengeHistoryPanel(Func<ScrollableItem> row, Node placeholder)
    {
        scroll = new(row, () => new ScrollTitleElement()) { Embedded = true, Inset = default, Placeholder = placeholder, PoolSize = 6 };
        pager = new Pager(scroll);
    }

    /// <summary>Fills the emptied list; its first page fades in.</summary>
    public void Load(Action<int, Action<Reply<ContestHistoryResult>>> send, Func<ContestHistoryResult, IEnumerable<object>> entries) =>
        pager.Load(send, (ContestHistoryResult page) =>
        {
            if (scroll.Data.Count == 0)
                RefreshFitter();
            return entries(page);
        });

    public void Clear() => pager.Clear();

    /// <summary>Fades the list in, which hides its rows finding their places.</summary>
    public void RefreshFitter()
    {
        HideCanvasGroup();
        ShowCanvasGroup();
    }

    public void HideCanvasGroup() => scroll.Alpha = 0;

    public void ShowCanvasGroup() => scroll.FadeTo(1, FadeTime);

    protected override Node Build() => Kit.Column(8, statsDisplay, scroll);
}

/// <summary>Games played and won, and the share of wins.</summary>
public sealed class ChallengeStatsDisplay : Node
{
    const float FadeTime = 0.3f;
    const string Unknown = "-";

    readonly Text playedText = Kit.Figure(Unknown);
    readonly Text wonText = Kit.Figure(Unknown);
    readonly Text percentageText = Kit.Figure(Unknown).Colored(Theme.Accent);

    /// <summary>Without statistics it shows dashes.</summary>
    public void SetStats(ChallengeStatsData? stats)
    {
        (playedText.Value, wonText.Value) = stats is null ? (Unknown, Unknown) : ($"{stats.played}", $"{stats.won}");
        percentageText.Value = stats?.ratio is { } ratio ? DataDisplayUtility.Percent(ratio) : Unknown;
        Hide();
        this.FadeTo(1, FadeTime);
    }

    public void Hide() => Alpha = 0;

    protected override Node Build() =>
        Kit.Split(0, Kit.Stat(playedText, "Played"), Kit.Stat(wonText, "Won"), Kit.Stat(percentageText, "Win Ratio")).AsCard().Pad(12);
}
