/*
 * Drives the one popup that serves as followers list, following list and league members list.
 * Tests open it through UIManager or from the label page, then compare the rows in Listed or on
 * screen with the requests sent. Replies are held, failed or replaced on game.Network to force the
 * orders that matter, such as an old search answered after a newer one.
 */
namespace Tunebrix.Tests;

public sealed class FollowerListTests : IDisposable
{
    readonly Driver game = new Driver().StartSignedIn();

    static FollowerUI Popup => FollowerUI.instance;

    /// <summary>
    /// The scroll's data can hold entries other than players, so these are filtered out before ids
    /// are compared.
    /// </summary>
    int[] Listed => [.. game.Find<FollowerScroll>().Data.OfType<User>().Select(player => player.id)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_player_is_found_followed_and_visited()
    {
        game.Tap("#YourLabelPressed");
        game.Tap("#FollowersPressed");
        game.Expect("NO FOLLOWERS YET");
        game.Absent("#searchInput");
        game.Tap("#BackPressed", Popup);
        game.Tap("#FollowingPressed");
        game.Wait(1);
        var followed = Listed;

        // Takes the lowest id from 1 to 9 that is not followed yet, so that following this player
        // raises the count by exactly one.
        var stranger = game.Api.Get<UserData>($"/v1/users/{Enumerable.Range(1, 9).Except(followed).First()}").user ?? new User();
        game.Fill("#searchInput", stranger.FirstLabel?.labelName ?? "");
        game.Until(() => Listed.SequenceEqual([stranger.id]));
        game.Tap("#FollowButtonPressed", Popup);
        game.Until(() => UIManager.instance.home.CurrentUser?.followCount == followed.Length + 1);

        // Clearing the search brings back the full list, which must now include the new player
        // without being reopened.
        Popup.SearchFieldInputUpdated("");
        game.Until(() => Listed.Length == followed.Length + 1);
        game.Tap("#ProfilePicPressed", Popup);
        game.Until(() => UIManager.instance.homePopup.Active && !Popup.Active);
    }

    [Fact]
    public void A_late_reply_for_an_earlier_text_is_dropped()
    {
        UIManager.ShowFollowing(null);
        // Holding the reply for "a" lets the one for "a zzz" arrive first. Once released, the old
        // result must not fill the list that rightly shows nothing.
        var late = game.Network.Hold("/follow/search/a/");
        game.Fill("#searchInput", "a");
        game.Type(" zzz");
        game.Expect("NO RESULTS FOUND");
        late.Lift();
        game.Wait(1);
        Assert.Empty(Listed);
    }

    [Fact]
    public void A_failed_page_is_asked_for_again_and_players_without_labels_are_listed()
    {
        const string list = "POST /v1/social/follow/user/list";
        var failure = game.Network.Fail(list);
        UIManager.ShowFollowers(new User { id = 5 });
        game.Expect("#RetryPressed");
        failure.Lift();
        // One entry has no owner at all and the other has a name that looks like markup, which
        // must appear as typed.
        game.Network.Replace(list, new AllFollowersData { results = [new(), new() { ownerUser = new() { firstName = "<link=1>Al" } }] });
        game.Tap("#RetryPressed");
        game.Expect("<link=1>Al");
        var pages = game.Network.Sent(list).Select(sent => sent.BodyAs<PaginatorSettingsData>().paginatorSettings?.currentPage);
        // Page 0 is asked for twice, once failing and once on retry, and only then page 1. A
        // failure must not advance the page.
        Assert.Equal([0, 0, 1], pages);
    }

    [Fact]
    public void Only_an_admin_sees_invitations_and_removes_or_invites_members()
    {
        var league = new UserLeagueData { league = new() { id = 4 } };
        var members = new LeagueMemberResponseData
        {
            members = [new() { user = Player(8), isOwner = true }],
            pendingInvites = [new() { user = Player(9) }],
        };
        game.Network.Replace("/v1/leagues/", "{}");
        UIManager.ShowLeagueMembers(league, members, isAdmin: false);
        game.Expect("MEMBERS", "Admin");
        game.Absent("Pending");
        game.Absent("#InviteButtonPressed");

        UIManager.ShowLeagueMembers(league, members, isAdmin: true);
        game.Wait(1);
        game.Expect("Pending", "#InvitePressed");
        var row = game.Find<UserSearchElement>("Label 8");
        game.Tap("#InviteButtonPressed", row);
        // The same button has changed its meaning: the first tap removed the member, so this one
        // invites the same label back.
        game.Tap("#InviteButtonPressed", row);
        Assert.Single(game.Network.Sent("DELETE /v1/leagues/4/8"));
        Assert.Equal([8], game.Network.Last("POST /v1/leagues/invite/4").BodyAs<SendLeagueInviteData>().labelIds);

        static User Player(int id) => new() { id = id, labels = [new() { id = id, labelName = $"Label {id}" }] };
    }
}
