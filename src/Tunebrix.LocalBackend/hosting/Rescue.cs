using Microsoft.Data.Sqlite;

namespace Tunebrix.LocalBackend;

/// <summary>
/// What becomes of the database found at the start where it cannot serve as it is: the decision, the steps that keep the
/// files as they were found and put what can go on in their place, and the word to the player.
/// </summary>
/// <param name="afterStep">Told the name of each step as it ends.</param>
sealed class Rescue(string path, Action<string>? afterStep)
{
    /// <summary>Where a damaged database was moved at the start, to make way for a new one; null when it was whole.</summary>
    public string? SetAside { get; private set; }

    /// <summary>Whether every row of the database that was set aside was copied into the one that serves.</summary>
    public bool Repaired { get; private set; }

    /// <summary>
    /// Whether the database goes on as SQLite reads it, without the latest play that its damaged log holds past the break;
    /// a copy of the files as they were is what was set aside.
    /// </summary>
    public bool LostLatest { get; private set; }

    /// <summary>What was wrong with the database that was set aside.</summary>
    public string? Damage { get; private set; }

    /// <summary>What the repaired world lacks of the rows that were found, as "22 of 161 players"; null where it lacks none.</summary>
    public string? Lost { get; private set; }

    /// <summary>What took the place of the database that was set aside.</summary>
    public RescueKind? Kind { get; private set; }

    /// <summary>The ending of a file rebuilt from the log alone, beside the database, while it is looked at.</summary>
    const string Rebuilt = ".rebuilt";

    /// <summary>
    /// Looks at the file found at the start and, where it cannot serve, sets it aside with its companions as it was, putting
    /// a copy of all its rows in its place where there is one. Gives the connection that looked, where it can go on.
    /// </summary>
    /// <remarks>
    /// A rescue is written down before anything is moved, and the next start finishes one that a kill cut short, before
    /// anything opens the files: otherwise a database moved without its log would leave a folder where a new empty world
    /// begins without a word, and SQLite would delete the log beside it. The companions move before the database, and the
    /// record goes only once the player has been told.
    /// </remarks>
    public SqliteConnection? Run(Task<Shape> shaping, DateTimeOffset now)
    {
        if (WorldRefusals.MissingLink(path) is { } missing)
            throw missing;
        WorldRefusals.RefuseFolders(path);
        var copy = path + ".copy";
        if (RescueRecord.Read(path) is { } unfinished)
            return Finish(unfinished);
        RowCopy.Remove(copy);
        RowCopy.Remove(path + Rebuilt);
        var found = Database.Companions.Where(ending => File.Exists(path + ending)).ToArray();
        // SQLite deletes a log beside a missing or empty file as it opens it: no connection may open such a set before it is kept.
        var fileLost = new FileInfo(path) is not { Exists: true, Length: > 0 }
            && found.Any(ending => ending is "-wal" or "-journal" && new FileInfo(path + ending).Length > 0);
        if (!fileLost && !File.Exists(path))
            return null;
        // A read-only file cannot keep what is played, and is not the game's to move.
        if (Database.Companions.Any(ending => File.Exists(path + ending) && !WorldRefusals.CanWrite(path + ending)))
            throw WorldRefusals.ReadOnly(path);
        var log = WriteAheadLog.Of(path);
        RescueKind kind;
        string? lost = null;
        if (fileLost)
            kind = FromLog(log, shaping, copy, out lost);
        else if (new FileInfo(path).Length == 0)
        {
            // SQLite takes an empty file for a new database, but the file is written as soon as it is made: an empty one has lost its world.
            Damage = "it is empty";
            kind = RescueKind.Anew;
        }
        else
        {
            using var inspection = Inspection.Of(path, log);
            Damage = inspection.Damage(shaping);
            if (Damage is null && log.Loss is null)
                return inspection.Handover();
            kind = Damage is null ? RescueKind.Shortened : RowCopy.Make(inspection, copy, shaping.Result, out lost) ? RescueKind.Repair : RescueKind.Anew;
        }
        Stepped("looked");
        var kept = KeptName(path, now);
        var rescue = RescueRecord.Write(path, RescueRecord.Of(path, kept, kind, found, Damage ?? log.Loss ?? "", lost));
        Stepped("written down");
        return Finish(rescue);
    }

    /// <summary>
    /// The world of a log whose file was lost: the file rebuilt from the log where the log holds its first page, and looked at
    /// as any found file is, so that a rebuilt file that lacks pages a tree reaches goes on only as a copy of its rows.
    /// </summary>
    RescueKind FromLog(WriteAheadLog log, Task<Shape> shaping, string copy, out string? lost)
    {
        lost = null;
        Damage = File.Exists(path) ? "it is empty beside its log" : "it is missing beside its log";
        var rebuilt = path + Rebuilt;
        try
        {
            if (!LogRebuild.Write(log, rebuilt))
                return RescueKind.Lost;
            using (var inspection = Inspection.Of(rebuilt, WriteAheadLog.Of(rebuilt)))
            {
                if (inspection.Damage(shaping) is { } damage)
                {
                    Damage += $", and the file rebuilt from the log was damaged: {damage}";
                    return RowCopy.Make(inspection, copy, shaping.Result, out lost) ? RescueKind.Rebuilt : RescueKind.Lost;
                }
            }
            File.Move(rebuilt, copy);
            return RescueKind.Rebuilt;
        }
        finally
        {
            RowCopy.Remove(rebuilt);
        }
    }

    /// <summary>Does what is left of a rescue, moves first; gives the connection of a world that goes on with its log cut short.</summary>
    SqliteConnection? Finish(RescueRecord rescue)
    {
        var kept = Path.Combine(Path.GetDirectoryName(path) ?? "", rescue.Kept);
        SetAside = kept;
        Damage = rescue.Damage;
        Lost = rescue.Lost.Length == 0 ? null : rescue.Lost;
        Kind = rescue.Kind;
        if (rescue.Kind == RescueKind.Shortened)
        {
            // The files go on as SQLite reads them once a copy of each, as it was found, is kept; until then nothing opens them.
            // A copy that a move through a link or a copy cut short is made again, from the found file, which nothing has opened yet.
            foreach (var ending in rescue.Found.Where(ending => !File.Exists(kept + ending)
                || rescue.Sums is not null && !rescue.Knows(kept + ending, ending, path + ending) && rescue.Knows(path + ending, ending, kept + ending)))
            {
                Durably(path + ending, kept + ending, (from, to) => File.Copy(from, to, overwrite: true));
                Stepped($"copied{ending}");
            }
            LostLatest = true;
            var shortened = Database.Connect(path);
            // The log is written into the file and emptied, so that its break is not found again at the next start.
            using var checkpoint = shortened.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            checkpoint.CommandTimeout = SqliteFailures.Patience;
            checkpoint.ExecuteNonQuery();
            Stepped("kept");
            return shortened;
        }
        // The database moves last: a start finds it as long as any of its set is left to move.
        foreach (var ending in rescue.Found.OrderBy(ending => ending.Length == 0))
        {
            if (Move(rescue, path + ending, kept + ending, ending))
                Stepped($"moved{ending}");
        }
        var copied = rescue.Kind is RescueKind.Repair or RescueKind.Rebuilt;
        if (copied && File.Exists(path + ".copy") && !File.Exists(path))
        {
            File.Move(path + ".copy", path);
            Stepped("copy in place");
        }
        Repaired = copied && File.Exists(path);
        return null;
    }

    /// <summary>
    /// Moves a found file to its kept name, or finishes a move that was cut short; tells whether a step was done. A move counts
    /// as done only once the found file is gone and the kept one is whole.
    /// </summary>
    /// <remarks>
    /// Where the system cannot rename, a move is made as a link and an unlink, or as a copy and a delete: a kill between the
    /// two leaves the file under both names, or a copy cut short under the kept one. A file at the found name that is not the
    /// one found is a new world's, made once the found one had moved.
    /// </remarks>
    static bool Move(RescueRecord rescue, string from, string to, string ending)
    {
        if (!File.Exists(from))
            return false;
        if (!File.Exists(to))
        {
            File.Move(from, to);
            return true;
        }
        var keptWhole = rescue.Knows(to, ending, from);
        if (!rescue.Knows(from, ending, to))
            return false;
        if (keptWhole)
            File.Delete(from);
        else
        {
            File.Delete(to);
            File.Move(from, to);
        }
        return true;
    }

    /// <summary>The player has been told of the rescue, so that the next start need not finish it.</summary>
    public void Told()
    {
        if (SetAside is null)
            return;
        Stepped("told");
        RescueRecord.Remove(path);
    }

    void Stepped(string step) => afterStep?.Invoke(step);

    /// <summary>A name beside the database that tells when, and that no file of a set kept earlier has.</summary>
    static string KeptName(string path, DateTimeOffset now)
    {
        var stamped = $"{path}.damaged-{now:yyyyMMdd-HHmmss}";
        var kept = stamped;
        for (var copy = 2; Database.Companions.Any(ending => File.Exists(kept + ending)); copy++)
            kept = $"{stamped}-{copy}";
        return kept;
    }

    /// <summary>Writes a file through a temporary name and onto the disk, so that it is either whole or missing.</summary>
    public static void Durably(string from, string to, Action<string, string> write)
    {
        try
        {
            write(from, to + ".part");
            using (var file = new FileStream(to + ".part", FileMode.Open, FileAccess.ReadWrite))
                file.Flush(flushToDisk: true);
            File.Move(to + ".part", to, overwrite: true);
        }
        catch
        {
            // A disk that is full or fails leaves no part of a file that a later start would have to know.
            File.Delete(to + ".part");
            throw;
        }
    }
}
