namespace Tunebrix.Engine;

// What a text field asks: where a character is, and which character is at a point.
sealed partial class TextLayout
{
    /// <summary>A line-high rectangle without width, just before the character at an index.</summary>
    public SKRect CaretAt(int index)
    {
        var line = lines[0];
        foreach (var later in lines)
        {
            if (text.StartOf(later.Start) <= index)
                line = later;
        }
        var cluster = line.Start;
        while (cluster < line.End && text.StartOf(cluster) < index)
            cluster++;
        return SKRect.Create(Boundary(cluster, line), line.Top, 0, line.Height);
    }

    /// <summary>The index of the gap between characters that is nearest to a point.</summary>
    public int IndexAt(SKPoint point)
    {
        var row = 0;
        while (row < lines.Length - 1 && point.Y > lines[row].Bottom)
            row++;

        // The end of a wrapped line is also the start of the next, where the caret would be shown.
        var line = lines[row];
        var last = row < lines.Length - 1 && lines[row + 1].Start == line.End ? line.End - 1 : line.End;
        var nearest = line.Start;
        for (var cluster = line.Start + 1; cluster <= last; cluster++)
        {
            if (Math.Abs(Boundary(cluster, line) - point.X) < Math.Abs(Boundary(nearest, line) - point.X))
                nearest = cluster;
        }
        return text.StartOf(nearest);
    }

    /// <summary>Fills <paramref name="places"/> with a rectangle for each line that holds characters of a range.</summary>
    public void Cover(int from, int to, List<SKRect> places)
    {
        places.Clear();
        foreach (var line in lines)
        {
            var (start, end) = (line.Start, line.End);
            while (start < end && text.StartOf(start) < from)
                start++;
            while (end > start && text.StartOf(end - 1) >= to)
                end--;
            if (start < end)
                places.Add(Span(start, end, line));
        }
    }

    float Boundary(int cluster, TextLine line)
    {
        if (line.Start == line.End)
            return LeftOf(line);
        var atEnd = cluster == line.End;
        var beside = atEnd ? cluster - 1 : cluster;
        return lefts[beside] + (atEnd != text.Clusters[beside].Run.RightToLeft ? text.Clusters[beside].Advance : 0);
    }
}
