namespace Tunebrix.LocalBackend;

/// <summary>
/// The record of a rescue of the database, beside it, written whole before any of its files is moved, and removed once the
/// player has been told: a start that finds it finishes that rescue rather than looking at the files again.
/// </summary>
/// <param name="Kept">The name under which the files that were found are kept, beside the database.</param>
/// <param name="Found">The endings of the files that were found, "" for the database itself.</param>
/// <param name="Damage">What was wrong, as the player and the log are told.</param>
sealed record Journal(string Kept, string Kind, string[] Found, string Damage)
{
    public const string Ending = ".rescue";

    /// <summary>A copy of every row takes the place of the database.</summary>
    public const string Repair = "repaired";

    /// <summary>A new world takes its place.</summary>
    public const string Anew = "started anew";

    /// <summary>The database goes on as SQLite reads it, without what its log holds past a break; a copy is kept.</summary>
    public const string Shortened = "shortened";

    public static Journal? Read(string database)
    {
        if (!File.Exists(database + Ending))
            return null;
        // One written only in part was never whole, so nothing was moved under it. The names are the data folder's, which may
        // hold anything: a record that names a file elsewhere, or one that is not of the set, is none of ours.
        return File.ReadAllLines(database + Ending) is [var kept, var kind, var found, var damage, "."]
            && kind is Repair or Anew or Shortened && kept.StartsWith(Path.GetFileName(database) + ".damaged-", StringComparison.Ordinal)
            && Path.GetFileName(kept) == kept && !kept.Contains("..", StringComparison.Ordinal)
            && found.Split(',') is var endings && endings.All(Database.Companions.Contains)
            ? new Journal(kept, kind, endings, damage)
            : null;
    }

    public static Journal Write(string database, Journal rescue)
    {
        var lines = string.Join('\n', rescue.Kept, rescue.Kind, string.Join(',', rescue.Found), rescue.Damage.ReplaceLineEndings(" "), ".");
        Database.Durably(lines, database + Ending, (text, file) => File.WriteAllText(file, text));
        return rescue;
    }

    public static void Remove(string database) => File.Delete(database + Ending);
}
