namespace Tunebrix.Game;

/// <summary>A line of news for an ink ground, which rests for a moment after each fill and then runs round without end.</summary>
public sealed class NewsTicker : Node
{
    public const float LineHeight = 32;

    const float SCROLL_DELAY = 3;

    readonly Text placeholder = Kit.Caption(Kit.Motto).Colored(Theme.MutedOnInk).Pin(Anchor.Left, 16);
    float scrollTimer;

    public RecyclingScroll scroll { get; } = new(() => new NewsTickerElement())
    {
        Axis = Axis.Horizontal,
        Loop = true,
        Inset = new Insets(Left: 16),
        PoolSize = 4,
        StartingListSize = 4,
    };

    /// <summary>In units a second; negative is to the left.</summary>
    public float scrollSpeed { get; init; } = -60;

    /// <summary>Comes ahead of the news, when there is any.</summary>
    public string? defaultMessage { get; init; }

    public void ShowItems(NewsEventData[]? d)
    {
        placeholder.Active = d is null or [];
        scrollTimer = SCROLL_DELAY;
        if (d is null or [])
            scroll.EmptyList();
        else
            scroll.ShowItems(string.IsNullOrEmpty(defaultMessage) ? d : [new NewsEventData(defaultMessage), .. d]);
    }

    protected override Node Build() => this.Height(LineHeight).With(scroll, placeholder);

    protected override void Update()
    {
        if (scroll.Data.Count == 0)
            return;
        if (scrollTimer > 0)
            scrollTimer -= DeltaTime;
        else
            scroll.TargetScroll.Offset -= scrollSpeed * DeltaTime;
    }
}
