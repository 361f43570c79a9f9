using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>Starting the local backend, and the world that it invents.</summary>
public sealed class LocalServerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-server").FullName;

    [Fact]
    public async Task ATakenPortIsGivenUpOnlyWhenAllowed()
    {
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        var options = new LocalServerOptions(folder) { Port = ((IPEndPoint)squatter.LocalEndpoint).Port };

        await Assert.ThrowsAsync<IOException>(() => LocalServer.StartAsync(options));
        await using var server = await LocalServer.StartAsync(options with { AnyPortIfTaken = true });

        Assert.NotEqual(options.Port, server.Port);
    }

    [Fact]
    public async Task ADatabaseOfANewerVersionIsLeftAlone()
    {
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder, Database.FileName)};Pooling=false"))
        {
            connection.Open();
            new SqliteCommand("PRAGMA user_version = 99", connection).ExecuteNonQuery();
        }

        await Assert.ThrowsAsync<InvalidDataException>(() => LocalServer.StartAsync(new LocalServerOptions(folder)));
    }

    [Fact]
    public void TheWorldIsWholeAndFollowsItsSeed()
    {
        var founded = new DateTime(2026, 3, 4, 0, 0, 0, DateTimeKind.Utc);
        var world = new World(seed: 1, founded);
        int[] Streams(World of) => [.. of.Songs.Select(song => song.Streams(founded.DayNumber()))];

        Assert.Equal(Enumerable.Range(1, 300), world.Songs.DistinctBy(song => song.Title).Select(song => song.Id));
        Assert.Equal(200, world.Rivals.DistinctBy(rival => rival.LabelName).Count());
        Assert.Equal(Streams(world), Streams(new World(seed: 1, founded)));
        Assert.NotEqual(Streams(world), Streams(new World(seed: 2, founded)));
        Assert.All(world.Rivals, rival => Assert.InRange(rival.Earned(founded, founded.AddDays(7)), 10, 50_000));
    }

    [Fact]
    public async Task EveryEndpointRefusesRubbishWithAMessageAndNeverFails()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var bob = await backend.NewPlayer("bob");
        string[] segments = ["x", "-1", "99999999999", $"{bob.Id}"];
        string[] bodies = ["{", "[]", "null", """{"labelName":5,"songIds":"x","genreIds":[null],"labelId":"q","email":[],"number":{},"data":7}"""];
        var endpoints = backend.Server.Endpoints.Select(endpoint => endpoint.Split(' ')).ToList();
        Assert.InRange(endpoints.Count, 50, 500);

        foreach (var (method, pattern) in endpoints.Select(endpoint => (new HttpMethod(endpoint[0]), endpoint[1])))
        {
            foreach (var (segment, body) in segments.SelectMany(segment => bodies.Select(body => (segment, body))))
            {
                var path = Regex.Replace(pattern, "{[^}]+}", segment) + $"?start={segment}&take={segment}";
                using var request = new HttpRequestMessage(method, backend.Server.Address + path) { Content = new StringContent(body) };
                request.Headers.Add("token", ada.Token);
                using var reply = await backend.Http.SendAsync(request, TestContext.Current.CancellationToken);
                var text = await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);

                var status = (int)reply.StatusCode;
                Assert.True(status is 200 or (>= 400 and < 500), $"{method} {path} {body} gave {status}: {text}");
                Assert.True(status == 200 || Regex.IsMatch(text, "\"message\":\"[^\"]"), $"{method} {path} gave {text}");
            }
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
