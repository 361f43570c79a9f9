using System.Buffers.Binary;
using Microsoft.Data.Sqlite;
using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

/// <summary>What the local backend shows in place of a mail, or when it could not read its world.</summary>
static class StartScenes
{
    [Scene("start-backend-notice", Settle = 3)]
    static void BackendNotice(Driver game)
    {
        game.Api.SignUp();
        game.Start().Api.Post("/v1/users/reset/password/robin.vale@example.com");
        game.Expect("#CloseNotice");
    }

    [Scene("start-world-renewed", Settle = 3)]
    static void WorldRenewed(Driver game)
    {
        var backend = Directory.CreateDirectory(Path.Combine(game.DataFolder, "backend"));
        File.WriteAllText(Path.Combine(backend.FullName, Database.FileName), "Not a database.");
        game.Start().Expect("#CloseNotice");
    }

    [Scene("start-world-repaired", Settle = 3)]
    static void WorldRepaired(Driver game)
    {
        using (new Driver { DataFolder = game.DataFolder }.StartSignedIn())
        {
        }
        // A count of free pages that the file does not have: every row can still be read.
        using (var file = File.OpenWrite(Path.Combine(game.DataFolder, "backend", Database.FileName)))
        {
            file.Position = 36;
            file.Write([0, 0, 0, 3]);
        }
        game.Start().Expect("#CloseNotice");
    }

    [Scene("start-world-salvaged", Settle = 3)]
    static void WorldSalvaged(Driver game)
    {
        using (new Driver { DataFolder = game.DataFolder }.StartSignedIn())
        {
        }
        // The first leaf under the contests' root zeroed: the other contests' rows can still be read.
        var path = Path.Combine(game.DataFolder, "backend", Database.FileName);
        long root;
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            connection.Open();
            root = new SqliteCommand("SELECT rootpage FROM sqlite_schema WHERE name = 'contests'", connection).ExecuteScalar() as long? ?? 0;
        }
        var page = File.ReadAllBytes(path).AsSpan((int)(root - 1) * 4096, 4096);
        var leaf = BinaryPrimitives.ReadUInt32BigEndian(page[BinaryPrimitives.ReadUInt16BigEndian(page[12..])..]);
        using (var file = File.OpenWrite(path))
        {
            file.Position = (leaf - 1L) * 4096;
            file.Write(new byte[4096]);
        }
        game.Start().Expect("could not be kept");
    }

    [Scene("start-world-log-damaged", Settle = 3)]
    static void WorldLogDamaged(Driver game)
    {
        // The log emptied beside its index.
        File.WriteAllBytes(LeftAsKilled(game) + "-wal", []);
        game.Start().Expect("Your local world lost its latest play");
    }

    [Scene("start-world-rebuilt", Settle = 3)]
    static void WorldRebuilt(Driver game)
    {
        // The file lost beside a log that holds all of the world, as nothing has written the log into the file yet.
        File.WriteAllBytes(LeftAsKilled(game), []);
        game.Start().Expect("Your local world was rebuilt from its log");
    }

    [Scene("start-world-partly-rebuilt", Settle = 3)]
    static void WorldPartlyRebuilt(Driver game)
    {
        // The file lost beside a log that holds the schema and the header, written again since the log was last written into
        // the file as a start writes them, and a page of password resets, but not the players' pages.
        File.Delete(LeftAsKilled(game, (running, path) =>
        {
            foreach (var sql in new[] { "PRAGMA wal_checkpoint(TRUNCATE)", "UPDATE sqlite_schema SET sql = sql || ' '", "UPDATE sqlite_schema SET sql = substr(sql, 1, length(sql) - 1); PRAGMA user_version = 1" })
            {
                using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
                connection.Open();
                new SqliteCommand($"PRAGMA writable_schema = ON; {sql}", connection).ExecuteNonQuery();
            }
            running.Api.Post("/v1/users/reset/password/robin.vale@example.com");
        }));
        game.Start().Expect("could not be kept");
    }

    /// <summary>Leaves the files as a killed game leaves them, taken while it runs; gives the database's path.</summary>
    /// <param name="played">What is done to the files or played before they are taken.</param>
    static string LeftAsKilled(Driver game, Action<Driver, string>? played = null)
    {
        var backend = Path.Combine(game.DataFolder, "backend");
        var left = Directory.CreateDirectory(Path.Combine(game.DataFolder, "left")).FullName;
        using (var running = new Driver { DataFolder = game.DataFolder }.StartSignedIn())
        {
            played?.Invoke(running, Path.Combine(backend, Database.FileName));
            foreach (var file in Directory.GetFiles(backend))
                File.Copy(file, Path.Combine(left, Path.GetFileName(file)));
        }
        foreach (var file in Directory.GetFiles(left))
            File.Move(file, Path.Combine(backend, Path.GetFileName(file)), overwrite: true);
        return Path.Combine(backend, Database.FileName);
    }
}
