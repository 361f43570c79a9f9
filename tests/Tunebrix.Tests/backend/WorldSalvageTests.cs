using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>What a start keeps of a played world whose file is damaged: every row that its pages still hold.</summary>
public sealed class WorldSalvageTests(PlayedWorld world) : IClassFixture<PlayedWorld>, IDisposable
{
    const int PageSize = 4096;

    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-salvage").FullName;

    string File => Path.Combine(folder, Database.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <param name="finding">What the start must say of the damage.</param>
    /// <param name="playersLost">How many players the damage costs, or -1 where it may cost any.</param>
    /// <param name="cut">A table whose rows may be kept with a value cut short.</param>
    [Theory]
    [InlineData("the header's page size as 1024", "page size (1024 for 4096)", 0, null)]
    [InlineData("the header's page size as 8192", "page size (8192 for 4096)", 0, null)]
    [InlineData("the header's page size as 3000", "page size (3000 for 4096)", 0, null)]
    [InlineData("the header's reserved bytes as 8", "reserved bytes (8 for 0)", 0, null)]
    [InlineData("the header's reserved bytes as 64", "reserved bytes (64 for 0)", 0, null)]
    [InlineData("the header string changed", "header string", 0, null)]
    [InlineData("the players' root naming page 2", "reached again", 0, null)]
    [InlineData("the header's schema format as 9", "schema format number", 0, null)]
    [InlineData("the type byte of the players' root changed", "read by their shape", 0, null)]
    [InlineData("the root of the players' tree zeroed", "of the table players", 0, null)]
    [InlineData("the type byte of a table without rowids changed", "of the table schemaTables", 0, null)]
    [InlineData("a leaf of the players' tree zeroed", "of the table players", 21, null)]
    [InlineData("a cell pointer of a players' leaf past its page", "past its page", 1, null)]
    [InlineData("a players' rowid repeated", "comes after", 1, null)]
    [InlineData("a picture's overflow chain coming back to itself", "overflow", 0, "uploads")]
    [InlineData("the free list's trunk naming a leaf of follows", "free list", 0, null)]
    [InlineData("the players' index zeroed", "the index sqlite_autoindex_players_1", 0, null)]
    [InlineData("the page of sqlite_sequence zeroed", "sqlite_sequence", 0, null)]
    [InlineData("an empty table's root zeroed", "cardTokens", 0, null)]
    [InlineData("the file cut by 1,000 bytes", "cut short", -1, "uploads")]
    [InlineData("the file cut to half", "cut short", -1, "uploads")]
    public async Task ADamagedWorldKeepsEveryRowItsPagesHoldAndSaysWhatIsLost(string damage, string finding, int playersLost, string? cut)
    {
        foreach (var ending in new[] { "", "-wal", "-shm" }.Where(ending => System.IO.File.Exists(world.File + ending)))
            System.IO.File.Copy(world.File + ending, File + ending);
        Damage(damage);
        var found = Hashes(File);

        await using (var server = await LocalServer.StartAsync(new LocalServerOptions(folder) { PasswordIterations = 1 }))
        {
            Assert.True(server.Repaired, server.Damage);
            Assert.Contains(finding, server.Damage, StringComparison.Ordinal);
            Assert.Equal(found, Hashes(server.SetAside ?? ""));
            var kept = PlayedWorld.Read(File);
            foreach (var (table, rows) in kept.Where(table => table.Key != cut))
                Assert.Subset(world.Rows[table], rows);
            var lost = world.Rows["players"].Count - kept["players"].Count;
            Assert.True(playersLost < 0 || lost == playersLost, $"{lost} players lost: {server.Lost}");
            Assert.Equal(lost > 0, server.Lost?.Contains($"{lost} of {world.Rows["players"].Count} players", StringComparison.Ordinal) ?? false);
            var gone = string.Join(", ", world.Rows["players"].Except(kept["players"]).Select(row => row.Split(" | ")[0]));
            Assert.Equal(0L, Sql($"SELECT count(*) FROM follows WHERE followerId IN ({gone}) OR followedId IN ({gone})"));
            if (cut is null && playersLost == 0)
            {
                Assert.Null(server.Lost);
                foreach (var (table, rows) in world.Rows)
                    Assert.True(rows.SetEquals(kept[table]), $"{table}: {rows.Count} rows, of which {kept[table].Count} kept");
            }
        }
        // The repaired world serves again without finding anything wrong.
        await using var again = await LocalServer.StartAsync(new LocalServerOptions(folder) { PasswordIterations = 1 });
        Assert.Null(again.SetAside);
    }

    [Theory]
    [InlineData("every page but the header zeroed")]
    [InlineData("the schema's page zeroed")]
    public async Task AWorldWhoseTablesCannotBeReadBeginsAnew(string damage)
    {
        System.IO.File.Copy(world.File, File);
        if (damage == "every page but the header zeroed")
            Patch(100, new byte[(int)new FileInfo(File).Length - 100]);
        else
            Patch(100, new byte[PageSize - 100]);
        var found = Hashes(File);

        await using var server = await LocalServer.StartAsync(new LocalServerOptions(folder) { PasswordIterations = 1 });

        Assert.False(server.Repaired);
        Assert.Equal(found, Hashes(server.SetAside ?? ""));
    }

    /// <summary>Fields of the header given values that do not fit the file's pages, at their offsets.</summary>
    static readonly Dictionary<string, (int At, byte[] Bytes)> HeaderDamages = new()
    {
        ["the header's page size as 1024"] = (16, [0x04, 0x00]),
        ["the header's page size as 8192"] = (16, [0x20, 0x00]),
        ["the header's page size as 3000"] = (16, [0x0B, 0xB8]),
        ["the header's reserved bytes as 8"] = (20, [8]),
        ["the header's reserved bytes as 64"] = (20, [64]),
        ["the header's schema format as 9"] = (44, [0, 0, 0, 9]),
        ["the header string changed"] = (0, Encoding.ASCII.GetBytes("SQLite format 4")),
    };

    void Damage(string damage)
    {
        var survey = Survey();
        var length = new FileInfo(File).Length;
        if (HeaderDamages.TryGetValue(damage, out var header))
            Patch(header.At, header.Bytes);
        switch (damage)
        {
            case "the players' root naming page 2":
                Sql("PRAGMA writable_schema = ON; UPDATE sqlite_schema SET rootpage = 2 WHERE name = 'players'");
                break;
            case "the type byte of the players' root changed":
                Patch(At(Root("players")), 0);
                break;
            case "the type byte of a table without rowids changed":
                Patch(At(Root("schemaTables")), 0);
                break;
            case "the root of the players' tree zeroed":
                Patch(At(Root("players")), new byte[PageSize]);
                break;
            case "a leaf of the players' tree zeroed":
                Patch(At(Leaf("players")), new byte[PageSize]);
                break;
            case "a cell pointer of a players' leaf past its page":
                Patch(At(Leaf("players")) + 8, 0xFF, 0xF0);
                break;
            case "a players' rowid repeated":
                var leaf = Leaf("players");
                var cells = TreePage.Read(Page(leaf), leaf, PageSize).Cells;
                // The second cell's rowid, after its payload's size, takes the first cell's: both are two-byte varints.
                var rowidAt = cells[1].Offset + Varint.Read(Page(leaf).AsSpan(cells[1].Offset)).Length;
                Assert.InRange(cells[0].Key, 128, 16383);
                Patch(At(leaf) + rowidAt, (byte)(0x80 | (cells[0].Key >> 7)), (byte)(cells[0].Key & 0x7F));
                break;
            case "a picture's overflow chain coming back to itself":
                var overflow = survey.Owners.First(owner => owner.Value == "uploads" && Page(owner.Key)[0] == 0
                    && BinaryPrimitives.ReadUInt32BigEndian(Page(owner.Key)) != 0).Key;
                Patch(At(overflow), BigEndian(overflow));
                break;
            case "the free list's trunk naming a leaf of follows":
                Patch(32, [.. BigEndian(Leaf("follows")), .. BigEndian(1)]);
                break;
            case "the players' index zeroed":
                Patch(At(Root("sqlite_autoindex_players_1")), new byte[PageSize]);
                break;
            case "the page of sqlite_sequence zeroed":
                Patch(At(Root("sqlite_sequence")), new byte[PageSize]);
                break;
            case "an empty table's root zeroed":
                Patch(At(Root("cardTokens")), new byte[PageSize]);
                break;
            default:
                Assert.True(HeaderDamages.ContainsKey(damage), $"No damage is called {damage}.");
                break;
            case "the file cut by 1,000 bytes":
            case "the file cut to half":
                using (var file = System.IO.File.OpenWrite(File))
                    file.SetLength(damage.EndsWith("half", StringComparison.Ordinal) ? length / 2 : length - 1000);
                break;
        }

        uint Root(string tree) => survey.Schema.Single(entry => entry.Name == tree).Root;

        // The first leaf of a table whose root is an interior page.
        uint Leaf(string table)
        {
            var root = TreePage.Read(Page(Root(table)), Root(table), PageSize);
            Assert.False(root.IsLeaf);
            return root.Cells[0].LeftChild;
        }
    }

    TreeSurvey Survey() => TreeSurvey.Of(Page, (uint)(new FileInfo(File).Length / PageSize), PageSize, Encoding.UTF8);

    byte[] Page(uint number)
    {
        var page = new byte[PageSize];
        using var file = System.IO.File.OpenRead(File);
        file.Position = At(number);
        file.ReadAtLeast(page, PageSize, throwOnEndOfStream: false);
        return page;
    }

    static long At(uint page) => (page - 1L) * PageSize;

    static byte[] BigEndian(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    void Patch(long offset, params byte[] bytes)
    {
        using var file = System.IO.File.OpenWrite(File);
        file.Position = offset;
        file.Write(bytes);
    }

    object? Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={File};Pooling=false");
        connection.Open();
        return new SqliteCommand(sql, connection).ExecuteScalar();
    }

    static string?[] Hashes(string database) =>
        [.. new[] { "", "-wal", "-shm" }.Select(ending => System.IO.File.Exists(database + ending)
            ? Convert.ToHexString(SHA256.HashData(System.IO.File.ReadAllBytes(database + ending))) : null)];
}
