/*
 * Plays follows, player search and follower notifications over HTTP, with a server of its own for
 * each test and theory row, so that ids, labels and the clock start afresh. Requests go through
 * TestClient, whose typed calls fail the test on a status other than 200, while Refused demands a
 * given refusal. Poll and Page wrap the two requests that the follow tests repeat. Because a poll
 * uses up what it reports, the order of the calls is part of what is tested.
 */
namespace Tunebrix.Tests;

/// <summary>The local backend's follows, player search and follower notifications.</summary>
public sealed class BackendSocialTests
{
    [Fact]
    public async Task FollowingTogglesAndIsAnnouncedOnce()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var bob = await backend.NewPlayer("bob");

        await ada.Post($"/v1/social/follow/{bob.Id}");

        var seen = (await ada.Get<UserData>($"/v1/users/{bob.Id}")).user;
        // The asker's view: doesFollow tells whether ada follows bob, while the count is bob's
        // own.
        Assert.Equal((true, 1), (seen?.doesFollow, seen?.followersCount));
        // An empty last segment lists whom the player follows, in followedUser; "True" lists who
        // follows the player, in ownerUser.
        Assert.Equal(bob.Id, (await Page(ada, ada.Id, "", 0)).results[0].followedUser?.id);
        Assert.Equal(ada.Id, Assert.Single((await Page(ada, bob.Id, "True", 0)).results).ownerUser?.id);
        // The first poll hands over the new follower and the second finds nothing, so a third
        // party polling between the two would break this pair.
        Assert.Equal(ada.Id, Assert.Single((await Poll(bob)).followers).ownerUser?.id);
        Assert.Empty((await Poll(bob)).followers);

        // The same request again takes the follow back, and the count goes from 1 to 0.
        await ada.Post($"/v1/social/follow/{bob.Id}");

        Assert.Equal(0, (await bob.Me()).followersCount);
        await ada.Refused(400, HttpMethod.Post, $"/v1/social/follow/{ada.Id}");
        await ada.Refused(404, HttpMethod.Post, "/v1/social/follow/999");
        // A body without paginator settings is refused; TestClient sends this string as it stands.
        await ada.Refused(400, HttpMethod.Post, $"/v1/social/follow/user/list/{ada.Id}/", "{}");
        await ada.Refused(403, HttpMethod.Get, $"/v1/notification/all/{bob.Id}/7");
    }

    [Fact]
    public async Task RivalsFollowANewLabelOverTimeAndTheListPagesThroughAllOfThem()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        // Nobody follows a new label yet, so the follower found below must have come with the
        // advance of the clock.
        Assert.Empty((await Poll(ada)).followers);

        backend.Clock.Advance(TimeSpan.FromMinutes(5));
        // A missing list of labels becomes an empty one, which fails Single with a clear message.
        Assert.NotNull(Assert.Single(Assert.Single((await Poll(ada)).followers).ownerUser?.labels ?? []).profileImageThumbnail);

        backend.Clock.Advance(TimeSpan.FromDays(30));
        var count = (await ada.Me()).followersCount;
        // Asks for at least one page past the end: 25 followers give 25 / 10 + 2 = 4 pages, of 10,
        // 10, 5 and 0. A server that repeated its last page would fail the count below.
        var pages = await Task.WhenAll(Enumerable.Range(0, count / 10 + 2).Select(page => Page(ada, ada.Id, "True", page)));
        var listed = pages.SelectMany(page => page.results).Select(follow => follow.ownerUser?.id).ToList();
        // At least 11 followers are needed for the list to fill more than one page of ten.
        Assert.InRange(count, 11, 66);
        Assert.Equal(count, listed.Count);
        Assert.Distinct(listed);
    }

    /// <summary>
    /// The terms are already percent-encoded, since they go into the path as they are. They cover
    /// an accent as one character or as a combining mark, fullwidth letters, and "..", which must
    /// arrive as a term and not as a step up the path. Terms of nothing but spaces, accents or
    /// invisible characters must find nobody, not everybody.
    /// </summary>
    [Theory]
    [InlineData("cafe", true)]
    [InlineData("CAF%C3%89%20n", true)]
    [InlineData("Cafe%CC%81%20Noir", true)]
    [InlineData("zo%C3%AB%20Tester", true)]
    [InlineData("ZOE%20test", true)]
    [InlineData("%EF%BD%9A%EF%BD%8F%EF%BD%85", true)]
    [InlineData("ada%20Records", false)]
    [InlineData("cafes", false)]
    [InlineData("%25", false)]
    [InlineData("..", false)]
    [InlineData("%20%20", false)]
    [InlineData("%CC%81%20%CC%88", false)]
    [InlineData("%E2%80%8B%E2%80%8D%EF%B8%8F", false)]
    public async Task SearchFindsOthersByAnyPartOfTheirNames(string term, bool finds)
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var zoe = await backend.NewPlayer("Zoë");
        await zoe.Put($"/v1/labels/{zoe.Id}", new CreateLabelRequestData { labelName = "Café Noir" });
        var amongFollows = $"/v1/social/follow/search/my/follows/{ada.Id}/{term}/0/?leagueId=1";
        int[] expected = finds ? [zoe.Id] : [];

        Assert.Equal(expected, (await ada.Post<UserSearchResults>($"/v1/social/follow/search/{term}/0")).users.Select(user => user.id));
        // A matching term finds nobody here until ada follows zoe; the same request is repeated
        // after the follow.
        Assert.Empty((await ada.Get<UserSearchResults>(amongFollows)).users);
        await ada.Post($"/v1/social/follow/{zoe.Id}");
        Assert.Equal(expected, (await ada.Get<UserSearchResults>(amongFollows)).users.Select(user => user.id));
    }

    [Theory]
    [InlineData("Đặng Records", "dang", true)]
    [InlineData("Łódź Beats", "LODZ", true)]
    [InlineData("Ørsted", "orsted", true)]
    [InlineData("Æther", "aether", true)]
    [InlineData("Œuvre", "oeuvre", true)]
    [InlineData("Col·lectiu", "collectiu", true)]
    [InlineData("Lodz Beats", "Łódź", true)]
    [InlineData("Þórr", "thorr", false)]
    [InlineData("Ŧoms", "toms", false)]
    // A phone's curly apostrophes and quotes are the keyboard's.
    [InlineData("O’Brien Sound", "o'brien", true)]
    [InlineData("O'Brien Sound", "o’brien", true)]
    [InlineData("O‘Brien Sound", "O'BRIEN", true)]
    [InlineData("“Loud” Records", "\"loud\"", true)]
    [InlineData("Jay-Z Beats", "jay‐z", false)]
    [InlineData("O´Brien Sound", "o brien", false)]
    // Kana in either script, small or large, with or without their voicing marks.
    [InlineData("ヒカリ Records", "ひかり", true)]
    [InlineData("かたかな", "ｶﾀｶﾅ", true)]
    [InlineData("ガラス", "から", true)]
    // ґ is г, ё е; й is a letter of its own, however it is typed.
    [InlineData("Ґанок", "ганок", true)]
    [InlineData("Ёлка", "елка", true)]
    [InlineData("Йогурт", "иогурт", false)]
    [InlineData("Иогурт", "йогурт", false)]
    [InlineData("Йогурт", "и\u0306огурт", true)]
    // Vowel signs and the virama are letters of Devanagari and Thai; Thai's tone marks are accents.
    [InlineData("कुमार", "कमार", false)]
    [InlineData("स्टार", "सटार", false)]
    [InlineData("สมหญิง", "สมหญง", false)]
    [InlineData("ไก่ทอด", "ไก", true)]
    [InlineData("Ἀγαθὴ ᾠδή", "αγαθη ωδη", true)]
    public async Task SearchTakesTwoCharactersAsOneWhereICUsBaseLevelDoes(string label, string term, bool finds)
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var zoe = await backend.NewPlayer("Zoë");
        await zoe.Put($"/v1/labels/{zoe.Id}", new CreateLabelRequestData { labelName = label });
        int[] expected = finds ? [zoe.Id] : [];

        // These terms are plain text with quotes, spaces and combining marks, so they are escaped
        // here, unlike the rows of the test above.
        var found = await ada.Post<UserSearchResults>($"/v1/social/follow/search/{Uri.EscapeDataString(term)}/0");
        Assert.Equal(expected, found.users.Select(user => user.id));
    }

    /// <summary>
    /// Polling changes what the next poll returns: a follower already reported is not reported
    /// again.
    /// </summary>
    static Task<AllNotificationsData> Poll(TestClient player) => player.Get<AllNotificationsData>($"/v1/notification/all/{player.Id}/7");

    /// <summary>
    /// Pages count from zero and hold ten entries, which the paging test relies on when it works
    /// out how many to ask for.
    /// </summary>
    static Task<AllFollowersData> Page(TestClient asker, int id, string followers, int page) => asker.Post<AllFollowersData>(
        $"/v1/social/follow/user/list/{id}/{followers}", new PaginatorSettingsData { paginatorSettings = new(10, page, page + 1) });
}
