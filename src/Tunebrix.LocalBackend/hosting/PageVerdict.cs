namespace Tunebrix.LocalBackend;

/// <summary>What a found file's own pages tell of its damage: which pages, whose, and whether rows of theirs cannot be read.</summary>
static class PageVerdict
{
    /// <summary>How many findings the player is told of by name; the rest are counted.</summary>
    const int Told = 3;

    /// <summary>The header's mending, a file cut short, and the findings that lose rows first; null where the pages tell of none.</summary>
    public static string? Of(Inspection found)
    {
        var findings = found.Survey.Findings.Where(finding => finding.Owner != PageOwner.None).OrderByDescending(finding => finding.LosesRows).ToList();
        var said = string.Join("; ", findings.Take(Told).Select(finding => finding.ToString())
            .Prepend(CutShort(found.Path, found.Header)).Prepend(found.Header.Damage).OfType<string>());
        return said.Length == 0 ? null : findings.Count > Told ? $"{said}; and {findings.Count - Told} more" : said;
    }

    /// <summary>
    /// Where the file alone is shorter than its pages: SQLite reads the pages past its end as zeros, which its check may
    /// pass, as it does the overflow page of a picture. With a log beside it, the file's header may count pages yet to come.
    /// </summary>
    public static string? CutShort(string path, FoundHeader header)
    {
        if (File.Exists(path + "-wal"))
            return null;
        var length = new FileInfo(path).Length;
        var whole = Math.Max(header.PageCount ?? 0, (length + header.PageSize - 1) / header.PageSize) * header.PageSize;
        return length < whole ? $"it is cut short, at {length} of its {whole} bytes" : null;
    }
}
