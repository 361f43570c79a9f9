/*
 * Places children in rows of equal cells. Measure and Arrange share CellWidth and RowHeight, so
 * both arrive at the same rows when given the same width.
 */
namespace Tunebrix.Engine;

/// <summary>Columns of equal width, filled row by row; each row is as high as its highest cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>
    /// At least 1, since 0 would divide by zero in CellWidth and keep the row loops from advancing.
    /// </summary>
    public int Columns { get; set => Set(ref field, Math.Max(1, value)); } = 2;

    public override Vector2 Measure(float availableWidth)
    {
        var flow = Flow();
        var (cell, widest, height) = (CellWidth(availableWidth), 0f, 0f);
        foreach (var child in flow)
            widest = Math.Max(widest, child.Measure(cell).X);
        for (var first = 0; first < flow.Count; first += Columns)
            height += RowHeight(flow, first, cell) + (first > 0 ? Gap : 0);
        // The widest child sets the width of all columns: 50 in 3 columns with a gap of 8 gives
        // 150 + 16 = 166.
        return new Vector2(widest * Columns + Gap * (Columns - 1), height);
    }

    public override void Arrange(SKRect area)
    {
        var flow = Flow();
        var (cell, top) = (CellWidth(area.Width), area.Top);
        for (var first = 0; first < flow.Count; first += Columns)
        {
            var height = RowHeight(flow, first, cell);
            for (var column = 0; column < Columns && first + column < flow.Count; column++)
            {
                var child = flow[first + column];
                var width = child.FixedWidth ?? cell;
                // A child with a fixed width is centred: 60 in a cell of 100 starts 20 in. Without
                // a fixed height it fills the row.
                child.Place(area.Left + column * (cell + Gap) + (cell - width) / 2, top, width, child.FixedHeight ?? height);
            }
            top += height + Gap;
        }
    }

    /// <summary>
    /// The gaps lie only between columns: 320 with 3 columns and a gap of 10 leaves 300, so 100
    /// each.
    /// </summary>
    float CellWidth(float width) => (width - Gap * (Columns - 1)) / Columns;

    float RowHeight(List<Node> flow, int first, float cell)
    {
        var height = 0f;
        // The last row may be short, so the end is capped at the number of children.
        for (var i = first; i < Math.Min(first + Columns, flow.Count); i++)
            height = Math.Max(height, flow[i].Measure(cell).Y);
        return height;
    }
}
