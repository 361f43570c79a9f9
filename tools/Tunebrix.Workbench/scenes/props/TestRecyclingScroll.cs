namespace Tunebrix.Workbench;

/// <summary>A list of numbered rows, for trying the recycling list by itself.</summary>
public sealed class TestRecyclingScroll(int count = 1000) : RecyclingScroll(() => new TestScrollableItem(), () => new ScrollTitleElement())
{
    protected override void Awake()
    {
        if (count > 0)
            ShowItems(TestEntry.Range(0, count));
    }
}

/// <summary>What a <see cref="TestScrollableItem"/> shows, and how long its row is.</summary>
public sealed record TestEntry(int Number, float Length = 60)
{
    public static IEnumerable<TestEntry> Range(int start, int count) =>
        Enumerable.Range(start, count).Select(number => new TestEntry(number));
}

/// <summary>A pressable row that shows its entry's number.</summary>
public sealed class TestScrollableItem : ScrollableItem<TestEntry>
{
    readonly Text text = Kit.Name();

    protected override Node Build() =>
        Kit.Pressable(Kit.Emblem(Glyph.Music, 32), text).Background(Theme.Card).Pad(12, 0).OnPress(() => ItemPressed?.Invoke());

    protected override void Show(TestEntry data) => (text.Value, MinSize) = ($"Row {data.Number}", new Vector2(data.Length));
}
