using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Tunebrix.LocalBackend;

/// <summary>How SQLite's refusals are told apart at the start: the file's damage, another program's lock, or anything else.</summary>
static class SqliteFailures
{
    /// <summary>Seconds to wait for another program's lock before the start is refused; long enough for a commit to end.</summary>
    public const int Patience = 2;

    /// <summary>SQLite's refusals of a file that is damaged or no database; any other is the machine's, or another program's.</summary>
    static readonly int[] Damages = [SQLITE_CORRUPT, SQLITE_NOTADB, SQLITE_FORMAT];

    /// <summary>
    /// What SQLite says of the file itself under its general error code, which is otherwise a fault of the statement: a format
    /// it does not know, or a schema it cannot read.
    /// </summary>
    static readonly string[] FileErrors = ["unsupported file format", "malformed database schema"];

    /// <summary>Whether SQLite says this of the file itself, rather than of a statement, the machine or another program.</summary>
    public static bool IsDamage(SqliteException failure) => Damages.Contains(failure.SqliteErrorCode)
        || failure.SqliteErrorCode == SQLITE_ERROR && FileErrors.Any(error => failure.Message.Contains(error, StringComparison.Ordinal));

    public static bool IsHeld(SqliteException failure) => failure.SqliteErrorCode is SQLITE_BUSY or SQLITE_LOCKED;

    /// <summary>The refusal of a start on a file that another program holds.</summary>
    /// <remarks>SQLite's own words are left out: the window shows the innermost reason, and this one says more.</remarks>
    public static IOException Held(string path) => new($"{path} is held by another program. Close that program and start again.");
}
