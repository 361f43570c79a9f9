namespace Tunebrix.LocalBackend;

/// <summary>The pictures that players upload.</summary>
public sealed class Uploads : Subject
{
    public override string Schema => "CREATE TABLE IF NOT EXISTS uploads (id INTEGER PRIMARY KEY, data TEXT NOT NULL)";

    public static long? Save(Database db, ImageSubmissionData? picture) =>
        picture?.data is { } data ? db.Insert("INSERT INTO uploads (data) VALUES (@data)", new { data }) : null;
}
