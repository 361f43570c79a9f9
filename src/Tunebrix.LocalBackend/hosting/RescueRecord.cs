namespace Tunebrix.LocalBackend;

/// <summary>
/// The record of a rescue of the database, beside it, written whole before any of its files is moved, and removed once the
/// player has been told: a start that finds it finishes that rescue rather than looking at the files again.
/// </summary>
/// <param name="Kept">The name under which the files that were found are kept, beside the database.</param>
/// <param name="Found">The endings of the files that were found, "" for the database itself.</param>
/// <param name="Damage">What was wrong, as the player and the log are told.</param>
/// <param name="Lost">What a repaired copy lacks of the rows, as the player is told; empty where it lacks none.</param>
sealed record RescueRecord(string Kept, RescueKind Kind, string[] Found, string Damage, string Lost = "")
{
    public const string Ending = ".rescue";

    /// <summary>Each kind as the record writes it.</summary>
    static readonly Dictionary<string, RescueKind> Words = new()
    {
        ["repaired"] = RescueKind.Repair,
        ["started anew"] = RescueKind.Anew,
        ["shortened"] = RescueKind.Shortened,
    };

    public static RescueRecord? Read(string database)
    {
        if (!File.Exists(database + Ending))
            return null;
        // One written only in part was never whole, so nothing was moved under it. The names are the data folder's, which may
        // hold anything: a record that names a file elsewhere, or one that is not of the set, is none of ours.
        // A record without the line of what was lost was written by a version that lost no rows in a repair.
        var lines = File.ReadAllLines(database + Ending);
        return (lines.Length == 5 ? [.. lines[..4], "", "."] : lines) is [var kept, var word, var found, var damage, var lost, "."]
            && Words.TryGetValue(word, out var kind) && kept.StartsWith(Path.GetFileName(database) + ".damaged-", StringComparison.Ordinal)
            && Path.GetFileName(kept) == kept && !kept.Contains("..", StringComparison.Ordinal)
            && found.Split(',') is var endings && endings.All(Database.Companions.Contains)
            ? new RescueRecord(kept, kind, endings, damage, lost)
            : null;
    }

    public static RescueRecord Write(string database, RescueRecord rescue)
    {
        var word = Words.First(each => each.Value == rescue.Kind).Key;
        var lines = string.Join('\n', rescue.Kept, word, string.Join(',', rescue.Found), rescue.Damage.ReplaceLineEndings(" "), rescue.Lost, ".");
        Database.Durably(lines, database + Ending, (text, file) => File.WriteAllText(file, text));
        return rescue;
    }

    public static void Remove(string database) => File.Delete(database + Ending);
}
