namespace Tunebrix.Game;

partial class RecyclingScroll
{
    /// <summary>
    /// Each entry's share of its line, as last measured or assumed; 0 before either. Those before the rows add up to the leading room.
    /// </summary>
    readonly List<float> lengths = [];

    /// <summary>The mean of the shares measured so far, which stands in for entries that have had no row.</summary>
    float typicalLength;
    int measuredLines;

    /// <summary>The scroll offset at which the first entry begins.</summary>
    float Origin => TargetScroll.OffsetOf(ContentRoot) + (Axis == Axis.Vertical ? Inset.Top : Inset.Left);

    float ViewStart => TargetScroll.Offset - Origin;

    float ViewEnd => ViewStart + TargetScroll.ViewportLength;

    float RowsWidth => ContentRoot.Width - Inset.Horizontal;

    double PositionOfRow(int place) => contentLayout.Leading + LengthOf(first, Math.Min(place, rows.Count));

    double LengthOf(int start, int count)
    {
        var total = 0.0;
        for (var i = start; i < start + count; i++)
            total += lengths[i % lengths.Count];
        return total;
    }

    double AssumeLine(int start)
    {
        for (var i = start; i < start + Columns; i++)
        {
            if (lengths[i % lengths.Count] == 0)
                lengths[i % lengths.Count] = typicalLength;
        }
        return LengthOf(start, Columns);
    }

    /// <summary>
    /// Notes the size of every row. One that has changed above the viewport would push the rest, so the view moves with it.
    /// </summary>
    void MeasureRows()
    {
        var (position, start, width, growth) = (contentLayout.Leading, ViewStart, RowsWidth, 0.0);
        for (var place = 0; place < rows.Count; place += Columns)
        {
            var (known, pitch) = (lengths[rows[place].DataIndex] * Columns, contentLayout.Pitch(place, width));
            if (known == 0 && pitch > 0)
                NoteNewLine(rows[place], pitch);
            else if (position < start && position + known <= start)
                growth += pitch - known;
            RecordLine(place, pitch);
            position += known > 0 ? known : pitch;
        }
        Shift(growth);
    }

    void RecordLine(int place, float pitch)
    {
        for (var i = place; i < Math.Min(place + Columns, rows.Count); i++)
            lengths[rows[i].DataIndex] = pitch / Columns;
    }

    /// <summary>Small rows need a bigger pool to fill the viewport; it is made now rather than under the player's finger.</summary>
    void NoteNewLine(ScrollableItem row, float pitch)
    {
        typicalLength += (pitch / Columns - typicalLength) / ++measuredLines;
        if (measuredLines == 1)
        {
            var needed = ((int)(TargetScroll.ViewportLength / pitch) + SpareLines) * Columns;
            pools[row.PrefabIndex].Reserve(Math.Min(needed, MostAdditions));
        }
    }

    void Shift(double distance)
    {
        if (Math.Abs(distance) > 0.001)
            TargetScroll.Shift((float)distance);
    }

    /// <summary>For entries that have been inserted.</summary>
    void MakeRoom(int index, int count)
    {
        var ahead = index <= first && rows.Count > 0;
        lengths.InsertRange(index, Enumerable.Repeat(ahead ? typicalLength : 0, count));
        if (ahead)
        {
            first += count;
            contentLayout.Leading += count * typicalLength;
            Shift(count * typicalLength);
        }
        else
        {
            ReleaseFrom(Math.Max(0, index - first));
        }
        Renumber();
    }

    /// <summary>For entries that are about to be removed.</summary>
    void CloseRoom(int start, int count)
    {
        var ahead = Math.Clamp(first - start, 0, count);
        var scrolledPast = Math.Clamp(ViewStart - LengthOf(0, start), 0, LengthOf(start, count));
        for (var place = Math.Min(rows.Count, start + count - first) - 1; place >= Math.Max(0, start - first); place--)
            Release(contentLayout.RemoveElement(place));
        contentLayout.Leading = first > ahead ? contentLayout.Leading - LengthOf(start, ahead) : 0;
        first -= ahead;
        lengths.RemoveRange(start, count);
        contentLayout.SetSizeForNumberOfItems(0, typicalLength);
        Shift(-scrolledPast);
        Renumber();
    }

    /// <summary>
    /// A grid whose first row no longer begins a line, and a list left beyond its last entry, start again from a line further back.
    /// </summary>
    void Renumber()
    {
        while (first > 0 && (first % Columns > 0 || (!Loop && first >= lengths.Count)))
        {
            ReleaseFrom(0);
            contentLayout.Leading -= LengthOf(--first, 1);
        }
        for (var place = 0; place < rows.Count; place++)
            rows[place].DataIndex = (first + place) % lengths.Count;
    }
}
