namespace Tunebrix.Game;

// The rows are a window onto the entries, counted from `first`, which in a looping list runs on beyond their number.
// Positions are measured along the axis from where the first entry begins.
partial class RecyclingScroll
{
    /// <summary>Bounds one pass, so that rows without any size cannot hang a frame.</summary>
    const int MostAdditions = 100;

    /// <summary>The lines beyond a viewport's worth that can be on show: at each edge a partial one and a whole one.</summary>
    const int SpareLines = 4;

    int first;
    bool recycling;
    bool reachedEnd;
    bool reachedStart;

    bool HasMore => data.Count > 0 && (Loop || first + rows.Count < data.Count);

    int LastLine => (rows.Count - 1) / Columns * Columns;

    /// <summary>Brings the rows in line with the viewport, and then asks for pages; whatever those bring gets a pass of its own.</summary>
    void Recycle(int atLeast = 0)
    {
        if (recycling || DisplayBlocked || data.Count == 0)
            return;
        recycling = true;
        try
        {
            while (rows.Count < atLeast && HasMore)
                AddItemToEnd();
            while (rows.Count + Columns <= atLeast && first > 0)
                AddLineToStart();
            if (ActiveInScene && ContentRoot.Width > 0)
                FillViewport();
            if (Loop)
                contentLayout.SetSizeForNumberOfItems(1, Stage.Size[(int)Axis]);
            else
                contentLayout.SetSizeForNumberOfItems(data.Count - first - rows.Count, typicalLength);
        }
        finally
        {
            recycling = false;
        }

        var (end, start) = (reachedEnd, reachedStart);
        reachedEnd = reachedStart = false;
        if (end)
            EndListReached?.Invoke();
        if (start)
            StartListReached?.Invoke();
    }

    void FillViewport()
    {
        MeasureRows();
        if (leaving.Count == 0)
            SkipToViewport();
        for (var added = 0; added < MostAdditions; added++)
        {
            if (HasMore && (rows.Count == 0 || rows.Count % Columns > 0 || PositionOfRow(LastLine) < ViewEnd))
            {
                while (CanTrim && PositionOfRow(2 * Columns) <= ViewStart)
                    RemoveLineFromStart();
                AddItemToEnd();
            }
            else if (first > 0 && PositionOfRow(Columns) > ViewStart)
            {
                while (CanTrim && PositionOfRow(LastLine - Columns) >= ViewEnd)
                    ReleaseFrom(LastLine);
                AddLineToStart();
            }
            else
            {
                return;
            }
            MeasureRows();
        }
    }

    bool CanTrim => rows.Count >= PoolSize && rows.Count > 2 * Columns && leaving.Count == 0;

    /// <summary>After a jump, the entries in between are passed over without getting rows.</summary>
    void SkipToViewport()
    {
        var (start, end) = (ViewStart, ViewEnd);
        var farAhead = HasMore && start - PositionOfRow(rows.Count) > end - start;
        var farBack = first > 0 && contentLayout.Leading - end > end - start;
        if (!(farAhead || farBack) || typicalLength <= 0)
            return;
        var (from, position) = (first, contentLayout.Leading);
        ReleaseFrom(0);
        for (; (Loop || first + Columns < data.Count) && position + AssumeLine(first) <= start; first += Columns)
            position += AssumeLine(first);
        for (; first > 0 && position > start; first -= Columns)
            position -= AssumeLine(first - Columns);
        contentLayout.Leading = first > 0 ? position : 0;
        reachedStart |= first == 0 && from > 0;
    }

    void AddItemToEnd()
    {
        var index = (first + rows.Count) % data.Count;
        AddItem(data[index], index, contentLayout.AddElementToEnd);
        reachedEnd |= !HasMore;
    }

    void AddEmptyItemToEnd() => AddItem(null, rows.Count, contentLayout.AddElementToEnd);

    void AddItemToStart()
    {
        var index = --first % data.Count;
        AddItem(data[index], index, row => contentLayout.AddElementToStart(row, lengths[index]));
        reachedStart |= index == 0;
        OnItemAddedToStart?.Invoke();
    }

    /// <summary>The line takes the room that was kept for it; where it needs another amount, the view moves by the difference.</summary>
    void AddLineToStart()
    {
        var (kept, before) = (LengthOf(first - Columns, Columns), contentLayout.Leading);
        for (var column = 0; column < Columns; column++)
            AddItemToStart();
        if (first == 0)
            contentLayout.EmergencyPaddingRemoval();
        var pitch = ActiveInScene ? contentLayout.Pitch(0, RowsWidth) : (float)kept;
        RecordLine(0, pitch);
        Shift(contentLayout.Leading + pitch - before);
    }

    void RemoveLineFromStart()
    {
        for (var column = 0; column < Columns; column++)
            RemoveItemFromStart();
    }

    void RemoveItemFromStart()
    {
        Release(contentLayout.RemoveElementFromTop(LengthOf(first++, 1)));
        OnItemRemovedFromStart?.Invoke();
    }

    void RemoveItemFromEnd() => Release(contentLayout.RemoveElementFromBottom());

    void AddItem(object? entry, int index, Action<ScrollableItem> place)
    {
        var prefab = entry is null ? 0 : GetPrefabIndexForData(entry);
        var row = pools[prefab].Take();
        place(row);
        row.OnSetup = OnItemSetup;
        row.Setup(entry, index, prefab);
        row.SetFocus(rows.Count == 1, animated: false);
    }

    void Release(ScrollableItem row)
    {
        leaving.Remove(row);
        pools[row.PrefabIndex].Return(row);
    }

    void ReleaseFrom(int place)
    {
        while (rows.Count > place)
            RemoveItemFromEnd();
    }

    void ClearItems()
    {
        ReleaseFrom(0);
        lengths.Clear();
        (first, typicalLength, measuredLines) = (0, 0, 0);
        contentLayout.Reset();
        ResetPosition();
    }
}
