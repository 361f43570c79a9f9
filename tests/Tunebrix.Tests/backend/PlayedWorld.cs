using Microsoft.Data.Sqlite;
using SkiaSharp;
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>
/// A world played over HTTP by a real server, kept as one file without its log: players with labels who follow each other,
/// and pictures whose bytes fill overflow pages. Every row of every table is read once, as SQLite reads it.
/// </summary>
public sealed class PlayedWorld : IAsyncLifetime
{
    const int Players = 40;

    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-played").FullName;

    public string File => Path.Combine(folder, Database.FileName);

    /// <summary>Each table's rows, each as its rowid and values.</summary>
    public Dictionary<string, HashSet<string>> Rows { get; private set; } = [];

    public async ValueTask InitializeAsync()
    {
        await using (var backend = await TestServer.Start())
        {
            var players = new List<TestClient>();
            for (var n = 0; n < Players; n++)
                players.Add(await backend.NewPlayer($"player{n}"));
            for (var n = 0; n < Players; n++)
            {
                foreach (var step in new[] { 1, 3, 7 })
                    await players[n].Post($"/v1/social/follow/{players[(n + step) % Players].Id}");
                if (n % 8 == 0)
                    await players[n].Put($"/v1/labels/{players[n].Id}", new CreateLabelRequestData { profileImage = new() { data = Convert.ToBase64String(Noise(n)) } });
            }
            foreach (var ending in new[] { "", "-wal", "-shm" })
                System.IO.File.Copy(Path.Combine(backend.Folder, Database.FileName + ending), File + ending);
        }
        using (var connection = Open(File))
            new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode = DELETE", connection).ExecuteNonQuery();
        Rows = Read(File);
    }

    public ValueTask DisposeAsync()
    {
        Directory.Delete(folder, recursive: true);
        return ValueTask.CompletedTask;
    }

    /// <summary>Every row of every table of a database, read past its indexes.</summary>
    public static Dictionary<string, HashSet<string>> Read(string file)
    {
        using var connection = Open(file);
        var tables = new List<(string Name, bool Rowid)>();
        using (var list = new SqliteCommand("SELECT name, wr FROM pragma_table_list WHERE schema = 'main' AND type = 'table' AND name NOT LIKE 'sqlite%'", connection))
        using (var names = list.ExecuteReader())
        {
            while (names.Read())
                tables.Add((names.GetString(0), names.GetInt64(1) == 0));
        }
        var rows = new Dictionary<string, HashSet<string>>();
        foreach (var (name, rowid) in tables)
        {
            using var query = new SqliteCommand($"SELECT {(rowid ? "rowid, " : "")}* FROM \"{name}\" NOT INDEXED", connection);
            using var read = query.ExecuteReader();
            rows[name] = [];
            while (read.Read())
                rows[name].Add(string.Join(" | ", Enumerable.Range(0, read.FieldCount).Select(column => read.GetValue(column) is byte[] bytes ? Convert.ToHexString(bytes) : read.GetValue(column))));
        }
        return rows;
    }

    static SqliteConnection Open(string file)
    {
        var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        return connection;
    }

    /// <summary>A picture that does not compress, so that its sizes each take several pages.</summary>
    static byte[] Noise(int seed)
    {
        using var bitmap = new SKBitmap(300, 300, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var random = new Random(seed);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
        }
        using var data = bitmap.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 1));
        return data?.ToArray() ?? [];
    }
}
