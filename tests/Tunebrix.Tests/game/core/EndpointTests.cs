/*
 * Runs a real Kestrel server on the loopback address and points the game at it, so that requests
 * are checked as they arrive and not as the client meant them. Record puts each request into a
 * queue, and Send empties the queue, makes one call, waits for its callback and returns the single
 * request that came in. The server has to be started before Start reads its address, which
 * InitializeAsync takes care of ahead of each test. Tests that need only the outcome of a call use
 * Answer.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tunebrix.Tests;

/// <summary>What each endpoint's method puts on the wire, as a real server on this machine receives it.</summary>
public sealed partial class EndpointTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by the server's threads while the test's own thread clears and reads it, hence a
    /// concurrent queue.
    /// </summary>
    readonly ConcurrentQueue<Received> received = new();
    readonly WebApplication server;

    public EndpointTests()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system choose a free one, so test runs side by side don't collide; Start
        // finds the real port in server.Urls.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        server = builder.Build();
        server.Run(Record);
    }

    public async ValueTask InitializeAsync() => await server.StartAsync();

    public ValueTask DisposeAsync() => server.DisposeAsync();

    [Fact]
    public void EveryEndpointSendsItsVerbPathHeadersAndBody()
    {
        using var game = Start();
        APIManager.currentToken = "session";
        // Some rows expect this label's id in their path, for example /entries/True/33/2.
        APIManager.currentUser = new User { labels = [new Label { id = 33 }] };
        game.Wait(1);

        Assert.All(Endpoints, endpoint =>
        {
            var contentType = endpoint.Body == "" ? null : "application/json; charset=UTF-8";
            // The only " /" in a line is the one after the verb, so the replacement adds /api
            // once. Token and user agent must be the same for every endpoint.
            var expected = new Received(endpoint.Line.Replace(" /", " /api/"), "session", "Pixel 3, App 1.0.0", contentType, endpoint.Body);
            Assert.Equal(expected, Send(game, endpoint.Call));
        });
    }

    [Fact]
    public void APageInPlaceOfTheAnswerFailsEveryEndpoint()
    {
        using var game = Start();
        APIManager.currentUser = new User { labels = [new Label { id = 33 }] };
        // The page replaces the answer to any path with a version in it. Although it is a regular
        // reply, it isn't the expected data, so IsSuccess must be false.
        game.Network.Replace("/v", "<!DOCTYPE html><html><body>Sign in to the network</body></html>");

        Assert.All(Endpoints, endpoint => Assert.False(Answer(game, endpoint.Call).IsSuccess, endpoint.Line));
    }

    [Fact]
    public void RequestsThatStartASessionGoWithoutItsHeaders()
    {
        using var game = Start();
        Received Sent(Action<Action<UserLoginResults?>> call) => Send<UserLoginResults?>(game, call);
        // Unlike in the table, the JSON content type is expected even where the body is empty, as
        // with the heartbeat below, which also sends the token it is given.
        static Received Bare(string line, string body) => new(line, null, null, Http.JSON, body);

        Assert.Equal(
            Bare("POST /api/v1/auth/login/email", """{"email":"","password":"","versionNumber":"1.0.0"}"""),
            Sent(then => AuthController.LoginUserViaEmail(null, null, then)));
        Assert.Equal(
            Bare("PUT /api/v1/auth/phone/code", """{"number":"555","user":null}"""),
            Sent(then => AuthController.LoginUserViaPhone("555", then)));
        Assert.Equal(
            Bare("POST /api/v1/auth/login/facebook", Json.Write(new FacebookLoginRequestData())),
            Sent(then => AuthController.LoginUserViaFacebook(new FacebookLoginRequestData(), then, showError: true)));
        Assert.Equal(
            Bare("PUT /api/v1/auth/heartbeat", "") with { Token = "stored" },
            Sent(then => AuthController.HeartBeat("stored", reply => then(reply.Session))));
    }

    [Fact]
    public void TheTokenIsEmptyBeforeSignInAndCannotAddHeaders()
    {
        using var game = Start();
        Assert.Equal("", Send(game, APIManager.GetAllGenres).Token);

        APIManager.currentToken = "é\r\nAdmin: yes";
        // é, the carriage return and the line feed each become a question mark, so the text stays
        // within one header.
        Assert.Equal("???Admin: yes", Send(game, APIManager.GetAllGenres).Token);
    }

    [Fact]
    public void ALeagueIsSavedWithOnlyThePicturesThatAreGiven()
    {
        using var game = Start();
        using var picture = Texture.Render(3, 2, _ => { });

        var sent = Send(game, then => APIManager.UpdateLeague(League, picture, null, "", "unused.png", then));

        var league = Json.Read<CreateLeagueRequestData>(sent.Body)?.league;
        using var upload = Texture.Decode(Convert.FromBase64String(league?.profileImage?.data ?? ""));
        // The picture comes back 3 wide under a default name, because the name passed was empty.
        // The background has a name but no picture, so it is sent as null.
        Assert.Equal(("default.png", 3), (league?.profileImage?.name, upload?.Width));
        Assert.Null(league?.backgroundImage);
    }

    Driver Start() => new Driver
    {
        Config = new GameConfig { ApiUrl = server.Urls.Single() + "/api" },
        Equip = devices => devices with { Model = "Pixel 3" },
    }.Start();

    static Reply Answer(Driver game, Action<Action<Reply>> call)
    {
        Reply? answer = null;
        call(reply => answer = reply);
        game.Until(() => answer is not null);
        return Assert.IsAssignableFrom<Reply>(answer);
    }

    Received Send(Driver game, Action<Action<Reply>> call) => Send<Reply>(game, call);

    Received Send<T>(Driver game, Action<Action<T>> call)
    {
        received.Clear();
        var answered = false;
        call(_ => answered = true);
        game.Until(() => answered);
        // Record queues a request before the server answers it, so it is present once the callback
        // has run. A second request from the same call would fail here.
        return Assert.Single(received);
    }

    async Task Record(HttpContext context)
    {
        var request = context.Request;
        // The raw target is the path as sent. The parsed path is already decoded, which would hide
        // whether characters such as + or .. had been escaped.
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        using var reader = new StreamReader(request.Body);
        var body = await reader.ReadToEndAsync();
        received.Enqueue(new Received(
            $"{request.Method} {target}", request.Headers["token"], request.Headers.UserAgent, request.ContentType, body));
    }

    /// <summary>
    /// Records compare by value, so one Assert.Equal covers all five parts; a header that was not
    /// sent is null, which differs from an empty one.
    /// </summary>
    sealed record Received(string Line, string? Token, string? UserAgent, string? ContentType, string Body);
}
