namespace Tunebrix.Game;

/// <summary>The heading of a section of a list; its entry is the text.</summary>
public sealed class ScrollTitleElement : ScrollableItem<string>
{
    readonly Text title = Kit.Tag();

    protected override Node Build() => title.Margin(4, 12, 4, 0);

    protected override void Show(string data) => title.Value = data;
}
