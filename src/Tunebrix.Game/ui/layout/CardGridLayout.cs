namespace Tunebrix.Game;

/// <summary>A grid of cards of one shape that fill its width: they shrink to let in one more column, and grow when they are few.</summary>
public sealed class CardGridLayout : LayoutGroup
{
    /// <summary>Where the first card goes.</summary>
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public Corner StartCorner { get; set => Set(ref field, value); }

    /// <summary>The size for which a card was designed. It gives the cards' shape and the number of columns.</summary>
    public Vector2 BaseCardSize { get; set => Set(ref field, value); } = new(100, 100);

    public Vector2 Spacing { get; set => Set(ref field, value); }

    public float WidthHeightRatio => BaseCardSize.X / BaseCardSize.Y;

    /// <summary>As last laid out.</summary>
    public Vector2 CardSize { get; private set; }

    /// <summary>As last laid out.</summary>
    public int ColumnCount { get; private set; }

    public override Vector2 Measure(float availableWidth)
    {
        var count = Flow().Count;
        var width = float.IsFinite(availableWidth) ? availableWidth : count * (BaseCardSize.X + Spacing.X) - Spacing.X;
        var (_, rows, card) = Fit(count, width);
        return count == 0 ? default : new Vector2(width, rows * (card.Y + Spacing.Y) - Spacing.Y);
    }

    public override void Arrange(SKRect area)
    {
        var cards = Flow();
        (ColumnCount, var rows, CardSize) = Fit(cards.Count, area.Width);
        for (var i = 0; i < cards.Count; i++)
        {
            var (row, column) = Math.DivRem(i, ColumnCount);
            var cell = new Vector2(
                StartCorner is Corner.UpperRight or Corner.LowerRight ? ColumnCount - 1 - column : column,
                StartCorner is Corner.LowerLeft or Corner.LowerRight ? rows - 1 - row : row);
            var corner = cell * (CardSize + Spacing);
            cards[i].Place(area.Left + corner.X, area.Top + corner.Y, CardSize.X, CardSize.Y);
        }
    }

    (int Columns, int Rows, Vector2 Card) Fit(int count, float width)
    {
        var columns = Math.Clamp((int)MathF.Ceiling((width + Spacing.X) / (BaseCardSize.X + Spacing.X)), 1, Math.Max(1, count));
        var cardWidth = Math.Max(0, (width - Spacing.X * (columns - 1)) / columns);
        return (columns, (count + columns - 1) / columns, new Vector2(cardWidth, cardWidth / WidthHeightRatio));
    }
}
