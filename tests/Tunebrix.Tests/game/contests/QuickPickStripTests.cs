/*
 * Tests the strip of quick picks: sending a pick, showing its outcome and removing or moving its
 * row. OpenStrip supplies the picks in their starting order, Pick answers the front one, and the
 * tests compare the strip's remaining data with slices of that list. Waits also look for
 * TargetScroll being enabled, which marks the end of the closing movement.
 */
using static Tunebrix.Game.QuickPicksOptionButton;
using static Tunebrix.Workbench.SocialScenes;

namespace Tunebrix.Tests;

public sealed class QuickPickStripTests : IDisposable
{
    readonly Driver game = new();

    static RecyclingScroll Strip => Page.quickPicks.scroll;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, "GOT IT!")]
    [InlineData(false, "NOT IT!")]
    public void An_instant_pick_is_sent_once_shows_its_result_and_leaves(bool winner, string headline)
    {
        // Prize and balance are read before the pick, since the pick itself changes the balance.
        var prize = ContestManager.GetRewardDisplayValue(OpenStrip(game, count: 1)[0]);
        var before = UIManager.instance.royaltiesDisplay.Royalties;
        Pick(game, winner);
        // Confirms the same row again directly, past the tap handling; the single request below
        // proves that it is ignored.
        game.Find<QuickPicksButton>().SongConfirmPressed(0);
        game.Expect(headline);
        game.Expect("All picked!");
        game.Wait(3);
        Assert.Single(game.Network.Sent(StagedContest.Entry));
        Assert.Equal(before + (winner ? prize : 0), UIManager.instance.royaltiesDisplay.Royalties);
    }

    [Fact]
    public void Any_other_pick_makes_way_and_is_announced()
    {
        var picks = OpenStrip(game, kind: ContentFeedType.QUICK_PICK);
        Pick(game, winner: true);
        game.Until(() => Strip.Data.SequenceEqual(picks[1..]) && UIManager.instance.rewardPanel.Active);
        Assert.True(Strip.TargetScroll.Enabled);
    }

    [Fact]
    public void An_upright_strip_closes_up_too()
    {
        var picks = OpenStrip(game);
        // The vertical strip is built by hand from the same picks, so the checks read its own
        // scroll and not the page's Strip.
        var strip = new QuickPicksScroll(Axis.Vertical);
        game.Show(Kit.Page(strip.Grow()));
        strip.Setup(picks);
        game.Tap("#PickPressed", strip);
        game.Until(() => strip.scroll.Data.SequenceEqual(picks[1..]) && strip.scroll.TargetScroll.Enabled);
    }

    [Fact]
    public void A_failure_shows_its_reason_and_the_row_leaves_but_its_quick_pick_stays_to_be_made_again()
    {
        var picks = OpenStrip(game);
        // Numbering the picks 0, 1, 2: the dropped request moves 0 to the back, giving 1, 2, 0.
        // The 409 then moves 1 back, giving 2, 0, 1. Two successful picks remove 2 and then 0,
        // which leaves 1.
        game.Network.Drop(StagedContest.Entry).Once();
        Pick(game, winner: true);
        game.Expect(APIManager.ConnectionError);
        game.Until(() => Strip.Data.SequenceEqual([.. picks[1..], picks[0]]) && Strip.TargetScroll.Enabled);

        game.Network.Fail(StagedContest.Entry, 409, "That contest has ended.").Once();
        Pick(game, winner: true);
        game.Expect("That contest has ended.");
        game.Until(() => Strip.Data.SequenceEqual([picks[2], picks[0], picks[1]]));

        Pick(game, winner: true);
        game.Until(() => Strip.Data.SequenceEqual([picks[0], picks[1]]));
        Pick(game, winner: true);
        game.Until(() => Strip.Data.SequenceEqual([picks[1]]));
    }

    [Fact]
    public void One_song_is_previewed_at_a_time()
    {
        OpenStrip(game);
        var songs = Strip.AllActiveItems[0].Descendants<QuickPicksOptionButton>().ToArray();
        // Tapping song 1 a second time stops it; FindIndex then finds no streaming song and
        // returns -1.
        foreach (var (tapped, playing) in new[] { (0, 0), (1, 1), (1, -1) })
        {
            game.Tap("#OptionPressed", songs[tapped]);
            game.Wait(0.5f);
            Assert.Equal(playing, Array.FindIndex(songs, song => song.CurrentState == State.STREAMING));
            Assert.Equal(playing < 0, AudioManager.IsStopped());
        }
    }
}
