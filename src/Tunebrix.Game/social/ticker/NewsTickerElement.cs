/*
 * Shows one news item as a row of icon, text and separator, with a button filling it. The scroll
 * reuses a few elements for many items, so Show sets the button, the text's style and the icon's
 * visibility for each item, whatever the last one left behind.
 */
namespace Tunebrix.Game;

/// <summary>One item of the ticker; a bold one opens its link.</summary>
public sealed class NewsTickerElement : ScrollableItem<NewsEventData>
{
    /// <summary>By the backend's icon number.</summary>
    static readonly (Glyph Glyph, Color Color)[] iconSprites =
    [
        (Glyph.Music, Theme.Highlight),
        (Glyph.TrendingUp, Theme.Passes),
        (Glyph.TrendingDown, Theme.Highlight),
        (Glyph.Trophy, Theme.Royalties),
        (Glyph.Zap, Theme.Royalties),
    ];

    readonly Icon icon = new(default, 15, Color.White);
    readonly Text text = Kit.Caption().FontSize(13);
    readonly Box line = Kit.Disc(Theme.Muted, 3).Margin(left: 8, right: 6);
    readonly Button button = new Button { Focusable = false }.Rounded(8).Fill();

    public void ButtonPressed()
    {
        // An element without data, or with an empty link, ignores the press.
        if (Data?.deepLinkData is { Length: > 0 } address)
            GameManager.OpenURL(address);
    }

    public void SetDefault(bool d) => line.Active = icon.Active = !d;

    public void SetTextForDefault(string s)
    {
        SetDefault(true);
        text.Value = s;
    }

    protected override Node Build() => this.AsRow(6).With(icon, text, line, button.OnPress(ButtonPressed));

    protected override void Show(NewsEventData data)
    {
        var linked = button.Active = !string.IsNullOrEmpty(data.deepLinkData);
        text.Weighted(linked ? Weight.Bold : Weight.Medium).Colored(linked ? Color.White : Theme.MutedOnInk).Value = data.text;
        // Only numbers that index the table show an icon, here 0 to 4; -1 or 5 hides it, and the
        // lookup below is skipped.
        icon.Active = data.icon >= 0 && data.icon < iconSprites.Length;
        if (icon.Active)
            (icon.Glyph, icon.Color) = iconSprites[data.icon];
    }
}
