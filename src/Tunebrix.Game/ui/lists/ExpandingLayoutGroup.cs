namespace Tunebrix.Game;

/// <summary>
/// Lays out the few rows that a recycling list shows, in lines of one or more, with empty room standing in for the entries
/// before and after them. Rows that come and go therefore never move their neighbours.
/// </summary>
sealed class ExpandingLayoutGroup(Node myRect) : LayoutGroup
{
    readonly List<ScrollableItem> rows = [];

    /// <summary>In order. The node's other children are pooled rows.</summary>
    public IReadOnlyList<ScrollableItem> Rows => rows;

    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>The rows on one line of a vertical list.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>The room for the entries before the first row.</summary>
    public double Leading { get; set => Change(ref field, value); }

    /// <summary>The room for the entries after the last row.</summary>
    double Trailing { get; set => Change(ref field, value); }

    bool Vertical => Axis == Axis.Vertical;

    public void AddElementToEnd(ScrollableItem row) => rows.Add(myRect.Add(row));

    /// <summary>The row takes the room that stood in for it.</summary>
    public void AddElementToStart(ScrollableItem row, double room)
    {
        rows.Insert(0, myRect.Insert(0, row));
        Leading -= room;
    }

    /// <summary>Takes the first row out and leaves room in its place.</summary>
    public ScrollableItem RemoveElementFromTop(double room)
    {
        Leading += room;
        return RemoveElement(0);
    }

    public ScrollableItem RemoveElementFromBottom() => RemoveElement(rows.Count - 1);

    public ScrollableItem RemoveElement(int place)
    {
        var row = rows[place];
        rows.RemoveAt(place);
        return row;
    }

    /// <summary>Keeps room after the rows for a number of entries.</summary>
    public void SetSizeForNumberOfItems(int items, double itemSize) => Trailing = items * itemSize;

    /// <summary>Drops what estimates and rounding have left of the leading room, once no entry lies before the rows.</summary>
    public void EmergencyPaddingRemoval() => Leading = 0;

    public void Reset() => Leading = Trailing = 0;

    /// <summary>
    /// The distance from the start of the line that begins with a row to the start of the next; 0 for a line without size.
    /// </summary>
    public float Pitch(int firstRow, float width)
    {
        var length = 0f;
        for (var i = firstRow; i < Math.Min(firstRow + Columns, rows.Count); i++)
            length = Math.Max(length, OuterSize(rows[i], width)[(int)Axis]);
        return length > 0 ? length + Gap : 0;
    }

    public override Vector2 Measure(float availableWidth)
    {
        var (length, breadth) = (Leading + Trailing - Gap, 0f);
        for (var i = 0; i < rows.Count; i++)
        {
            length += i % Columns == 0 ? Pitch(i, availableWidth) : 0;
            breadth = Math.Max(breadth, OuterSize(rows[i], availableWidth)[1 - (int)Axis]);
        }
        var along = (float)Math.Max(0, length);
        return Vertical ? new Vector2(breadth * Columns, along) : new Vector2(along, breadth);
    }

    public override void Arrange(SKRect area)
    {
        var (start, pitch, cell) = ((float)Leading, 0f, CellWidth(area.Width));
        for (var i = 0; i < rows.Count; i++)
        {
            if (i % Columns == 0)
                (start, pitch) = (start + pitch, Pitch(i, area.Width));
            var place = rows[i].Margin.Shrink(Vertical
                ? SKRect.Create(area.Left + i % Columns * (cell + Gap), area.Top + start, cell, pitch - Gap)
                : SKRect.Create(area.Left + start, area.Top, pitch - Gap, area.Height));
            rows[i].Place(place.Left, place.Top, place.Width, place.Height);
        }
    }

    float CellWidth(float width) => Vertical ? (width - Gap * (Columns - 1)) / Columns : float.PositiveInfinity;

    Vector2 OuterSize(Node row, float width) =>
        row.Active ? row.Measure(CellWidth(width) - row.Margin.Horizontal) + row.Margin.Size : default;

    void Change(ref double room, double value)
    {
        if (room != value)
            Set(ref room, value);
    }
}
