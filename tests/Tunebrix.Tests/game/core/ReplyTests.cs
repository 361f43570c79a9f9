/*
 * Follows requests from APIManager to their callbacks, with rules on the driver's network that
 * replace, fail or hold the replies. The failure tests check which text reaches the dialog and
 * which only the log. The timing tests advance the game by seconds or frames to see whether a
 * late, superseded or abandoned reply still arrives. The last test covers the invites, where the
 * reply before decides whether the next one is taken.
 */
namespace Tunebrix.Tests;

/// <summary>How requests end, and what the player is told when they end badly.</summary>
public sealed class ReplyTests
{
    const string GENRES = "/v1/genre/fetch/all";

    /// <summary>
    /// Collects what the callbacks receive; xUnit makes a new instance for each test, so it starts
    /// empty.
    /// </summary>
    readonly List<Reply<GenreRequestData>> replies = [];

    /// <summary>
    /// Only a message from the backend is shown as it is. A page, JSON without a message, JSON cut
    /// short under status 200 and no status at all give the connection text.
    /// </summary>
    [Theory]
    [InlineData(409, """{"message":"Name taken"}""", "Name taken")]
    [InlineData(502, "<html>Bad gateway</html>", APIManager.ConnectionError)]
    [InlineData(500, """{"code":5}""", APIManager.ConnectionError)]
    [InlineData(200, """{"genres":[{"id":""", APIManager.ConnectionError)]
    [InlineData(0, "", APIManager.ConnectionError)]
    public void AFailureIsReportedInWordsForThePlayer(int status, string body, string shown)
    {
        using var game = Start();
        game.Network.Replace(GENRES, body, status);

        // SucceededOrReported returns false and shows the dialog itself, so the caller has nothing
        // more to do.
        APIManager.GetAllGenres(reply => Assert.False(reply.SucceededOrReported(out _)));

        game.Expect("Server Error", shown);
        game.Tap("Ok");
        game.ExpectGone("Server Error");
    }

    /// <summary>
    /// A save may be answered with a JSON object or an empty body. An array, a page or plain text
    /// counts as a failure even with status 200.
    /// </summary>
    [Theory]
    [InlineData(200, "", true)]
    [InlineData(204, "", true)]
    [InlineData(200, """{"id":4}""", true)]
    [InlineData(200, "<html><body>Sign in to the network</body></html>", false)]
    [InlineData(200, """[{"id":4}]""", false)]
    [InlineData(200, "OK", false)]
    public void ASaveSucceedsWithItsRecordOrWithNothing(int status, string body, bool saved)
    {
        using var game = Start();
        List<Reply> saves = [];
        game.Network.Replace("PUT /v1/leagues/4", body, status);

        APIManager.UpdateLeague(4, saves.Add, new CreateLeagueRequestData());
        game.Until(() => saves.Count > 0);

        Assert.Equal(saved, Assert.Single(saves).IsSuccess);
    }

    [Fact]
    public void AnEmptyErrorIsOnlyLoggedAndTheTokenNeverIs()
    {
        using var game = Start();
        APIManager.currentToken = "s3cret";

        // Neither an empty text nor an empty object opens a dialog, although displayError is true:
        // there would be nothing to tell the player.
        APIManager.serverError("", displayError: true);
        APIManager.serverErrorWithContainer("{}", displayError: true);
        // The current token is cut out of the message before it is logged, and the rest of the
        // text stays readable.
        APIManager.serverError("""{"message":"s3cret has expired"}""", displayError: false);

        game.Wait(1);
        game.Absent("Server Error");
        Assert.Contains("serverError: rawData is empty or null", game.Logged);
        Assert.Contains("[hidden] has expired", game.Logged);
        Assert.DoesNotContain(game.Logged, line => line.Contains("s3cret"));
    }

    [Fact]
    public void ARequestGivesUpAfterFifteenSeconds()
    {
        using var game = Start();
        game.Network.Hold(GENRES);

        APIManager.GetAllGenres(replies.Add);
        // 14.9 seconds and then 0.2 more put the two checks on either side of the limit of 15.
        game.Wait(14.9f);
        Assert.Empty(replies);

        game.Wait(0.2f);
        // The callback still runs once, with a reply marked as not answered, so a caller waiting
        // for it is not left hanging.
        Assert.False(Assert.Single(replies).Answered);
    }

    [Fact]
    public void OnlyTheLatestRequestIsAnswered()
    {
        using var game = Start();
        var latest = new LatestRequest();
        // The first request is held until the second has been answered, so its reply comes when it
        // is no longer the latest.
        var slow = game.Network.Hold(GENRES).Once();
        game.Network.Replace(GENRES, """{"genres":[{"id":1}]}""").Once();
        APIManager.GetAllGenres(latest.Guard<GenreRequestData>(replies.Add));
        game.Step();

        game.Network.Replace(GENRES, """{"genres":[{"id":2}]}""");
        APIManager.GetAllGenres(latest.Guard<GenreRequestData>(replies.Add));
        game.Step();
        slow.Lift();
        APIManager.GetAllGenres(latest.Guard<GenreRequestData>(replies.Add));
        // Drop turns away the third reply too, without a newer request to supersede it. Only the
        // second, with id 2, gets through.
        latest.Drop();
        game.Step(2);

        Assert.Equal(2, Assert.Single(replies).Data?.genres[0].id);
    }

    [Fact]
    public void StartingOverForgetsTheSessionAndDropsItsReplies()
    {
        using var game = Start();
        var slow = game.Network.Hold(GENRES);
        (APIManager.currentToken, APIManager.currentUser) = ("session", new User());
        APIManager.GetAllGenres(replies.Add);

        // The reload comes while the request is still held, so the reply is let go into a scene
        // that did not ask for it.
        MainScene.Reload();
        game.Step();
        slow.Lift();
        game.Step(2);

        Assert.Empty(replies);
        Assert.Equal((null, null), (APIManager.currentToken, APIManager.currentUser));
    }

    [Fact]
    public void TheSameInvitesAreTakenOnceButComeBackAfterAFailure()
    {
        using var game = Start();
        // Fetches the invites once with the given reply and returns how many the game then holds,
        // or null when it holds no list.
        int? InvitesAfter(string body, int status = 200)
        {
            game.Network.Replace("/leagues/invites", body, status);
            APIManager.GetLeagueInvites(APIManager.LeagueInvitesCallback);
            game.Step();
            return APIManager.LeagueInvites?.Count;
        }

        Assert.Equal(2, InvitesAfter("""[{"id":1},{"id":2}]"""));
        APIManager.RemoveLeagueInvite(APIManager.LeagueInvites?[0] ?? new());
        // The body is the same as before, so it is not taken again and the removed invite does not
        // come back.
        Assert.Equal(1, InvitesAfter("""[{"id":1},{"id":2}]"""));
        // A failure clears the list and the memory of the last body, which is why the same two
        // invites are taken next.
        Assert.Null(InvitesAfter("", status: 500));
        Assert.Equal(2, InvitesAfter("""[{"id":1},{"id":2}]"""));
        // An empty array leaves null, not an empty list, so callers must expect null for no
        // invites.
        Assert.Null(InvitesAfter("[]"));
    }

    // Nothing listens on this port: every reply here comes from a rule.
    static Driver Start() => new Driver { Config = new GameConfig { ApiUrl = "http://127.0.0.1:1/api" } }.Start();
}
