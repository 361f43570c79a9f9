/*
 * Tests what the game reports outside its own screens: analytics events, push registration, push
 * messages and the player's location. Config, DeviceOptions and Equip are set before Start,
 * because the game reads them as it starts. Analytics are checked by parsing the JSON lines file
 * in the game's data folder, and uploads by reading the requests recorded by the network. Several
 * tests assign APIManager.currentUser directly, which gives them a known player without signing
 * in.
 */
using System.Text.Json.Nodes;
using Tunebrix.Desktop;

namespace Tunebrix.Tests;

public sealed class AnalyticsAndPushTests : IDisposable
{
    const string Uploads = "PUT /users/push/update";

    readonly Driver game = new();
    readonly User player = new() { id = 7, lastName = "Vale", labels = [new() { labelName = "Velvet Static" }] };

    string AnalyticsPath => Path.Combine(game.DataFolder, "analytics.jsonl");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(APP_STATUS.DEV, true, "", "")]
    [InlineData(APP_STATUS.PRODUCTION, false, "key", "")]
    [InlineData(APP_STATUS.PRODUCTION, true, "", "App Facebook Product")]
    [InlineData(APP_STATUS.PRODUCTION, true, "key", "App Attribution Facebook Product")]
    public void Events_reach_the_services_only_in_production_with_analytics_on(APP_STATUS server, bool on, string key, string services)
    {
        game.Config = new GameConfig { Server = server, EnableAnalytics = on, AttributionKey = key };
        // The session start is logged about three seconds in, so 3.1 is just enough.
        game.Start().Wait(3.1f);
        AnalyticsHelper.createFacebookEvent(FBAppEvents.ActivatedApp);

        Assert.Contains("Analytic event: START_SESSION", game.Logged);
        Assert.Equal(services, ServicesThatHeard(TAGS.START_SESSION));
        // This event goes straight to Facebook and is heard in all four cases, including the dev
        // server and analytics switched off.
        Assert.Equal("Facebook", ServicesThatHeard(FBAppEvents.ActivatedApp));
    }

    [Theory]
    [InlineData("player", "", 1)]
    [InlineData("player", "held", 1)]
    [InlineData("player", "dropped", 0)]
    [InlineData("stale", "", 0)]
    [InlineData("", "", 0)]
    public void The_session_start_says_whether_the_stored_session_signed_the_player_in(string stored, string heartbeat, int autologin)
    {
        game.Config = new GameConfig { Server = APP_STATUS.PRODUCTION };
        // "player" stands for a token that the staged server knows; other texts are stored as they
        // are, and an empty one is not stored.
        var token = stored == "player" ? game.Api.EnsurePlayer().Token : stored;
        if (heartbeat == "held")
            game.Network.Hold("PUT /heartbeat");
        else if (heartbeat == "dropped")
            game.Network.Drop("PUT /heartbeat");
        game.Start(() =>
        {
            if (token is { Length: > 0 })
                Saved.Token.Save(token);
        });

        game.Wait(2.9f);
        // At 2.9 seconds the login screen is gone only if the heartbeat was answered. With the
        // reply held it still shows, yet the session start must report autologin as 1.
        Assert.Equal(autologin == 1 && heartbeat == "", !LoginUI.instance.Active);
        game.Wait(0.2f);
        // Interpolating a missing JSON node gives an empty text, so lines without these fields are
        // skipped and do not throw. Single also demands that the event was logged once.
        var started = File.ReadLines(AnalyticsPath).Select(line => JsonNode.Parse(line))
            .Single(line => $"{line?["service"]}" == "App" && $"{line?["value"]}" == TAGS.START_SESSION);
        Assert.Equal($"{autologin}", $"{started?["parameters"]?["autologin"]}");
    }

    [Fact]
    public void An_event_carries_every_parameter_with_the_player_in_place_of_the_callers()
    {
        game.Start();
        APIManager.currentUser = player;

        // The caller passes user 1, but the signed-in player has id 7 and must win, while usd is
        // kept from the caller.
        var parameters = AnalyticsHelper.generateParamsFromMeta(new() { userId = 1, usd = 4.99f });
        var text = string.Join(' ', parameters.Select(pair => $"{pair.Key}={pair.Value}"));

        // The text is joined in enumeration order, so the order of the parameters is checked along
        // with their defaults, such as -1 for leagueId.
        Assert.StartsWith("userId=7 userLastName=Vale isQuickPick=0 device=IOS songISRC= songName= leagueName= leagueId=-1", text);
        Assert.Equal("Velvet Static", parameters["labelName"]);
        Assert.EndsWith("usd=4.99 royalties=0 origin= total=0", text);
        // Without meta data the result is empty, even though a player is signed in.
        Assert.Empty(AnalyticsHelper.generateParamsFromMeta(null));
    }

    [Fact]
    public void A_player_is_described_to_the_services_in_production_and_a_missing_one_is_logged()
    {
        game.Config = new GameConfig { Server = APP_STATUS.PRODUCTION };
        game.Start();
        APIManager.currentUser = player;
        AnalyticsHelper.setUser(null);

        Assert.Contains("AnalyticsHelper: user is null", game.Logged);
        // Single shows that setUser(null) adds no identify line of its own; the one found
        // describes player 7. The player has no first name, which reads as an empty text.
        var identified = File.ReadLines(AnalyticsPath).Select(line => JsonNode.Parse(line))
            .Single(line => $"{line?["service"]}" == "App" && $"{line?["call"]}" == "identify");
        Assert.Equal(("7", "Velvet Static", ""), ($"{identified?["value"]}", $"{identified?["parameters"]?["labelName"]}",
            $"{identified?["parameters"]?["userFirstName"]}"));
    }

    [Fact]
    public void The_push_token_is_uploaded_when_it_arrives_and_is_remembered()
    {
        game.Start(() => Saved.NotificationsEnabled.Save(true));
        APIManager.currentUser = player;
        GetPushID.instance.initAndroidRegister();
        game.Step(2);
        var token = Saved.PushToken.Load();
        game.Restart();
        // The restarted game needs its user assigned again, but the token now comes from the saved
        // value and not from a new registration.
        APIManager.currentUser = player;
        game.Step();

        var uploads = game.Network.Sent(Uploads).ConvertAll(request => request.BodyAs<UpdatePushId>());
        // The first upload has no token because none has arrived yet, the second carries the new
        // one, and the third follows the restart.
        Assert.Equal([("", "ANDROID"), (token, "ANDROID"), (token, "ANDROID")], uploads.Select(body => (body.pushId, body.device)));
        // The token must stay out of both the log and the analytics file.
        Assert.DoesNotContain(token, string.Concat(game.Logged) + File.ReadAllText(AnalyticsPath));
    }

    [Fact]
    public void The_message_that_started_the_game_is_opened_once()
    {
        game.DeviceOptions = new DeviceOptions { Push = new Dictionary<string, string> { ["type"] = "draft" } };
        List<string> opened = [];
        // The handler is attached through Start's callback so that it is listening when the
        // starting message is delivered.
        game.Start(() => GetPushID.instance.MessageOpened += data => opened.Add(data["type"]));
        // Loading the scene again must not deliver the same message a second time.
        MainScene.Reload();
        game.Step(2);

        Assert.Equal(["draft"], opened);
        Assert.Single(game.Logged, "Received a new message");
    }

    [Theory]
    [InlineData(3, LocationStatus.Running, true)]
    [InlineData(3, LocationStatus.Failed, false)]
    [InlineData(21, LocationStatus.Running, false)]
    public void A_location_is_sent_when_the_fix_comes_in_time(int seconds, LocationStatus outcome, bool sent)
    {
        var location = new SlowLocation();
        game.Equip = devices => devices with { Location = location };
        game.Start();
        GPSHelper.instance.GetGPSLocation();
        game.Wait(seconds);
        // The service stays at Initializing until this line, so the wait above sets how long the
        // fix takes.
        location.Status = outcome;
        game.Wait(2);

        // Coordinates are sent as quoted texts with a decimal point, and without a timely fix
        // there is no upload at all.
        Assert.Equal(sent ? ["""{"lat":"52.5","lng":"-1.25"}"""] : [], game.Network.Sent(Uploads).Select(request => request.Body));
    }

    [Fact]
    public void The_analytics_file_stays_bounded()
    {
        var file = new AnalyticsFile(AnalyticsPath, game.Clock, maxBytes: 1000);
        for (var user = 0; user < 100; user++)
            file.Identify(AnalyticsService.Product, $"{user}");

        // The pattern adds up the files whose names begin with "analytics". The upper bound is
        // twice maxBytes, and the lower one shows that trimming does not throw away nearly
        // everything.
        Assert.InRange(Directory.GetFiles(game.DataFolder, "analytics*").Sum(path => new FileInfo(path).Length), 1000, 2000);
    }

    /// <summary>
    /// Services are listed in the order of their lines in the file, so the expected texts depend on
    /// the order of writing, and a repeated event would repeat its service.
    /// </summary>
    string ServicesThatHeard(string name) => string.Join(' ', File.ReadLines(AnalyticsPath)
        .Select(line => JsonNode.Parse(line))
        .Where(line => $"{line?["value"]}" == name)
        .Select(line => $"{line?["service"]}"));

    /// <summary>
    /// Stands in for the device's location: Start only marks it as initializing, and the test sets
    /// the outcome through Status when it chooses.
    /// </summary>
    sealed class SlowLocation : ILocationService
    {
        public bool IsEnabledByUser => true;
        public LocationStatus Status { get; set; }
        public Coordinates LastFix => new(52.5f, -1.25f);

        public void Start(float accuracyInMetres) => Status = LocationStatus.Initializing;

        public void Stop() => Status = LocationStatus.Stopped;
    }
}
