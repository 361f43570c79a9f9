namespace Tunebrix.LocalBackend;

/// <summary>What a rescue puts in the place of a database that cannot go on as it was found.</summary>
enum RescueKind
{
    /// <summary>A copy of every row takes the place of the database.</summary>
    Repair,

    /// <summary>A file rebuilt from the log, or a copy of its rows, takes the place of a database whose file was lost.</summary>
    Rebuilt,

    /// <summary>A new world takes the place of a database whose file was lost and whose log does not hold the world.</summary>
    Lost,

    /// <summary>A new world takes its place.</summary>
    Anew,

    /// <summary>The database goes on as SQLite reads it, without what its log holds past a break; a copy is kept.</summary>
    Shortened,
}
