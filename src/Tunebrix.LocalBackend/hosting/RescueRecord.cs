using System.Security.Cryptography;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The record of a rescue of the database, beside it, written whole before any of its files is moved, and removed once the
/// player has been told: a start that finds it finishes that rescue rather than looking at the files again.
/// </summary>
/// <param name="Kept">The name under which the files that were found are kept, beside the database.</param>
/// <param name="Found">The endings of the files that were found, "" for the database itself.</param>
/// <param name="Damage">What was wrong, as the player and the log are told.</param>
/// <param name="Sums">The size and hash of each file that was found, in the order of <paramref name="Found"/>; null in a record that lacks them.</param>
/// <param name="Lost">What a repaired copy lacks of the rows, as the player is told; empty where it lacks none.</param>
sealed record RescueRecord(string Kept, RescueKind Kind, string[] Found, string Damage, string[]? Sums, string Lost = "")
{
    public const string Ending = ".rescue";

    /// <summary>Begins the line of what a repaired copy lacks, which only a record of a repair that lost rows has.</summary>
    const string LostLine = "lost: ";

    /// <summary>Each kind as the record writes it.</summary>
    static readonly Dictionary<string, RescueKind> Words = new()
    {
        ["repaired"] = RescueKind.Repair,
        ["rebuilt from its log"] = RescueKind.Rebuilt,
        ["lost its file"] = RescueKind.Lost,
        ["started anew"] = RescueKind.Anew,
        ["shortened"] = RescueKind.Shortened,
    };

    /// <summary>The record of a rescue of the files found beside the database, which knows each of them by its size and hash.</summary>
    public static RescueRecord Of(string database, string kept, RescueKind kind, string[] found, string damage, string? lost) =>
        new(Path.GetFileName(kept), kind, found, damage, [.. found.Select(ending => Sum(database + ending))], lost ?? "");

    public static RescueRecord? Read(string database)
    {
        if (!File.Exists(database + Ending))
            return null;
        // One written only in part was never whole, so nothing was moved under it. The names are the data folder's, which may
        // hold anything: a record that names a file elsewhere, or one that is not of the set, is none of ours.
        var lines = File.ReadAllLines(database + Ending);
        var lost = lines.FirstOrDefault(line => line.StartsWith(LostLine, StringComparison.Ordinal));
        return lines.Where(line => line != lost).ToArray() is [var kept, var word, var found, var damage, .. var sums, "."] && sums.Length <= 1
            && Words.TryGetValue(word, out var kind) && kept.StartsWith(Path.GetFileName(database) + ".damaged-", StringComparison.Ordinal)
            && Path.GetFileName(kept) == kept && !kept.Contains("..", StringComparison.Ordinal)
            && found.Split(',') is var endings && endings.All(Database.Companions.Contains)
            && (sums is [] || sums[0].Split(',').Length == endings.Length)
            ? new RescueRecord(kept, kind, endings, damage, sums is [var known] ? known.Split(',') : null, lost?[LostLine.Length..] ?? "")
            : null;
    }

    public static RescueRecord Write(string database, RescueRecord rescue)
    {
        var word = Words.First(each => each.Value == rescue.Kind).Key;
        string[] lines = [rescue.Kept, word, string.Join(',', rescue.Found), rescue.Damage.ReplaceLineEndings(" "), .. rescue.Sums is { } sums ? [string.Join(',', sums)] : Array.Empty<string>(),
            .. rescue.Lost.Length > 0 ? [LostLine + rescue.Lost] : Array.Empty<string>(), "."];
        Rescue.Durably(string.Join('\n', lines), database + Ending, (text, file) => File.WriteAllText(file, text));
        return rescue;
    }

    public static void Remove(string database) => File.Delete(database + Ending);

    /// <summary>
    /// Whether the file is the one that was found with the ending, as the record knows it; in a record that knows nothing of
    /// the sizes and hashes, whether it holds the same bytes as the other.
    /// </summary>
    public bool Knows(string file, string ending, string other)
    {
        if (!File.Exists(file))
            return false;
        if (Sums is { } sums)
            return Sum(file) == sums[Array.IndexOf(Found, ending)];
        return File.Exists(other) && Sum(file) == Sum(other);
    }

    static string Sum(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return $"{stream.Length}:{Convert.ToHexString(SHA256.HashData(stream))}";
    }
}
