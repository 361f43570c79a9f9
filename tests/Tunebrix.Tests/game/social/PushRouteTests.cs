/*
 * Checks which screen opens when a push message starts the game. Open puts the message into the
 * device options before the start, since the route is taken during start-up, and the tests then
 * look at the screen that is showing.
 */
using static Tunebrix.Game.UIManager;

namespace Tunebrix.Tests;

public sealed class PushRouteTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The upper-case TAB_LABEL lands on the contests while tab_label leads home, so matching is
    /// case-sensitive and an unknown type falls back to the contests. A draft whose id is not a
    /// number does the same.
    /// </summary>
    [Theory]
    [InlineData("tab_home", Screens.CONTESTS, "Contests")]
    [InlineData("TAB_LABEL", Screens.CONTESTS, "Contests")]
    [InlineData("tab_play", Screens.CONTESTS, "Contests")]
    [InlineData("tab_leaderboard", Screens.LEADERBOARDS, "Rankings")]
    [InlineData("tab_marketplace", Screens.MARKETPLACE, "Store")]
    [InlineData("tab_label", Screens.HOME, "#FollowersPressed")]
    [InlineData("leagues", Screens.HOME, "#FollowersPressed")]
    [InlineData("followers", Screens.HOME, "NO FOLLOWERS YET")]
    [InlineData("following", Screens.HOME, "#searchInput")]
    [InlineData("contest", Screens.CONTESTS, "Contests")]
    [InlineData("draft", Screens.CONTESTS, "Contests")]
    public void A_message_that_starts_the_game_leads_to_its_screen(string type, Screens screen, string within)
    {
        Open(type, id: "not a number");

        Assert.Equal(screen, CurrentScreen);
        // The last enum value is left out. For the others a missing screen fails as well, because
        // null does not equal false.
        Assert.All(Enum.GetValues<Screens>().SkipLast(1), slot => Assert.Equal(slot == screen, instance[slot]?.Active));
        Assert.True(game.CanTap(within) && InputEnabled, game.Dump());
    }

    [Fact]
    public void A_draft_message_opens_its_season_with_the_running_week_fetched()
    {
        game.Api.SignUp().FoundLabel();
        Open("draft", $"{DraftScenes.Season(game).id}");

        Assert.Same(instance.contestInfo, TopActiveScreen());
        Assert.NotEmpty(game.Network.Sent("GET /v1/draft-challenges/app/"));
    }

    void Open(string type, string id)
    {
        game.DeviceOptions = game.DeviceOptions with { Push = new Dictionary<string, string> { ["type"] = type, ["id"] = id } };
        game.StartSignedIn().Wait(1);
    }
}
