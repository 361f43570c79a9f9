/*
 * Drives the UI manager with simulated taps, key presses and frames, and checks which tabs and
 * popups are active, which one is on top and when input is held. Each test starts from a fresh
 * driver; the constructor installs the sample tabs and puts two sample popups into the manager's
 * slots, where the statically imported manager methods find them. Tests then mix taps with direct
 * calls and let time pass before asserting: a few frames to look inside a transition, a longer
 * wait to look at its outcome.
 */
using static Tunebrix.Game.UIManager;

namespace Tunebrix.Tests;

public sealed class NavigationTests : IDisposable
{
    readonly Driver game = new();
    readonly SampleTab[] tabs;
    readonly SamplePopup reward = new("Reward");
    readonly SamplePopup document = new("Document");

    public NavigationTests()
    {
        // Installing the tabs takes the driver, and a field initialiser cannot read another
        // instance field, so this has to happen in the constructor.
        tabs = SampleTab.Install(game);
        (instance[Popups.DAILY_REWARD], instance[Popups.DOCUMENTATION]) = (reward, document);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tabs_slide_in_their_order_and_hold_the_input_meanwhile()
    {
        game.Tap("#SocialPressed");
        game.Step(3);
        // Three frames in, the slide is still under way. Going from index 0 to 3, the old tab
        // leaves to the left and the new one comes in from the right.
        Assert.True(tabs[0].X < 0 && tabs[3].X > 0);
        Assert.False(game.CanTap("#StorePressed"));

        game.Tap("#StorePressed");
        game.Step(3);
        // Going back from index 3 to 1 reverses the signs: the old tab leaves to the right and the
        // new one enters from the left.
        Assert.True(tabs[3].X > 0 && tabs[1].X < 0);

        game.Wait(0.5f);
        Assert.Equal([tabs[1]], tabs.Where(tab => tab.Active));
        Assert.Equal((Screens.MARKETPLACE, 0f), (CurrentScreen, tabs[1].X));
    }

    [Fact]
    public void The_current_tab_reopens_its_screen_and_tells_a_listener_once()
    {
        var heard = 0;
        SubscribeShowScreen(() => heard++);
        game.Tap("#ContestsPressed");
        game.Tap("#ContestsPressed");
        // The contests tab is already open, so both taps reopen it, but the subscription is used
        // up by the first: 2 reopenings, 1 call.
        Assert.Equal((2, 1), (tabs[0].Reopened, heard));
    }

    [Fact]
    public void A_screen_that_is_called_back_while_it_slides_out_stays()
    {
        ShowScreen(Screens.MARKETPLACE, true);
        game.Step(5);
        // Five frames in, the contests tab is still sliding out. If the end of that first slide
        // still took effect, the tab would be inactive after the wait.
        ShowScreen(Screens.CONTESTS, true);
        game.Wait(1);
        Assert.Equal([tabs[0]], tabs.Where(tab => tab.Active));
        Assert.Equal((tabs[0], 0f, true), (TopActiveScreen(), tabs[0].X, InputEnabled));
    }

    [Fact]
    public void Popups_stack_in_the_order_shown_and_close_from_the_top()
    {
        ShowPopup(Popups.DOCUMENTATION, false);
        ShowPopup(Popups.DAILY_REWARD, false);
        game.Wait(0.5f);
        // Both popups are open and of the same class, so the button has to be looked up inside the
        // one on top.
        game.Tap("CLOSE", within: reward);
        game.Until(() => !reward.Active);

        ShowPopup(Popups.DAILY_REWARD, false);
        game.Press(Key.Escape);
        game.Until(() => !reward.Active);
        // Escape took away the reward alone; the popup below it must have survived.
        Assert.Same(document, TopActiveScreen());

        game.TapAt(new Vector2(10, 10));
        game.Until(() => !document.Active);
        Assert.Same(tabs[0], TopActiveScreen());
    }

    [Fact]
    public void An_exclusive_popup_closes_the_others_but_not_the_screen()
    {
        ShowPopup(Popups.DOCUMENTATION, false);
        ShowPopup(Popups.DAILY_REWARD, true);
        game.Wait(0.5f);
        // The exclusive popup clears its own layer, so the first tab stays active behind it.
        Assert.Equal((true, false, true), (tabs[0].Active, document.Active, reward.Active));
    }

    [Fact]
    public void The_queue_shows_each_entry_in_turn_with_its_own_content_also_the_same_popup_twice()
    {
        // Both entries share one popup object, so each brings an action that sets its title. If
        // the actions ran on queueing, the first showing would already read "Privacy".
        QueuePopup(Popups.DOCUMENTATION, false, () => document.Title.Value = "Terms");
        QueuePopup(Popups.DOCUMENTATION, false, () => document.Title.Value = "Privacy");
        // Four entries are queued but three titles are expected: the leaderboard entry must be
        // passed over without holding up the reward behind it.
        ShowPopup(Popups.LEADERBOARD, false, "", true);
        ShowPopup(Popups.DAILY_REWARD, false, "", true);

        string[] titles = ["Terms", "Privacy", "Reward"];
        foreach (var title in titles)
        {
            game.Wait(1);
            Assert.Equal([title], titles.Where(game.Sees));
            game.Press(Key.Escape);
            // This press arrives while the popup is on its way out. If it counted for the next
            // entry, a title would be missing from the sequence.
            game.Press(Key.Escape);
        }
        game.Wait(1);
        Assert.Same(tabs[0], TopActiveScreen());
    }

    [Fact]
    public void A_second_escape_during_a_fade_does_not_close_the_popup_twice()
    {
        var (popup, closings) = (UIManager.instance[UILayer.Popups].Add(new SamplePopup("Gift")), 0);
        popup.OnHide += () => closings++;
        popup.Show();

        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.ExpectGone("Gift");

        Assert.Equal(1, closings);
    }

    [Fact]
    public void A_modal_shown_again_while_it_fades_out_stays_and_takes_taps()
    {
        reward.Show();
        game.Wait(0.5f);
        reward.Hide();
        game.Step(3);
        Assert.False(game.CanTap("CLOSE"));

        // Showing must undo the hide that is under way. The wait outlasts the fade, so a leftover
        // hide would show up in the alpha or in the top screen.
        reward.Show();
        game.Wait(1);
        Assert.Equal((reward, 1f, true), (TopActiveScreen(), reward.Alpha, game.CanTap("CLOSE")));
    }

    [Fact]
    public void The_ok_popup_runs_its_action_for_its_own_showing_only()
    {
        var runs = 0;
        ShowOneButtonPopup("Saved", false, bt: "GREAT", a: () => runs++);
        game.Tap("GREAT");
        ShowOneButtonPopup("Closed", false, a: () => runs++);
        game.Tap("#ClosePressed");
        // The same popup is shown without an action. One left over from either earlier showing
        // would run on this tap and raise the count to 2.
        ShowPopup(Popups.OK, false, "Plain");
        game.Tap("CONTINUE");
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_header_follows_the_list_both_ways_unless_the_list_is_too_short_to_need_the_room()
    {
        var (list, collapse) = (tabs[0].List, tabs[0].Header.collapse);
        (float Offset, float Shown)[] moves = [(0.5f, 1), (60.5f, 0.5f), (400, 0), (370, 0.25f), (200, 1), (230, 0.75f), (0, 1)];
        // The header travels 120 units between shown and hidden, and it follows the change in
        // offset, not the offset itself. From 0.5 to 60.5 is 60 units, which hides half; from 400
        // back to 370 is 30, which brings back a quarter; from 200 to 230 hides a quarter again.
        foreach (var (offset, shown) in moves)
        {
            list.JumpTo(offset);
            Assert.Equal(shown, collapse.NormalizedPosition, 0.01f);
        }

        game.Tap("#SocialPressed");
        game.Wait(0.5f);
        game.Wheel(3);
        game.Wait(1);
        // This proves that the wheel moved the list, so the header below stayed open because of
        // the list's length and not for want of scrolling.
        Assert.True(tabs[3].List.Offset > 0);
        Assert.Equal(1, tabs[3].Header.collapse.NormalizedPosition);
    }

    [Fact]
    public void Pages_slide_and_back_takes_the_whole_flow_away()
    {
        var flow = new Flow();
        var arrived = false;
        instance[Popups.LEAGUE_CREATION] = flow;
        ShowPopup(Popups.LEAGUE_CREATION, false);
        game.Wait(1);

        flow.Turn(1, () => arrived = true);
        game.Step(5);
        Assert.True(flow.Pages[0].X < 0 && flow.Pages[1].X > 0 && !arrived);
        game.Until(() => arrived);
        Assert.Equal([false, true], flow.Pages.Select(page => page.Active));

        // The second page is open, yet Escape closes the popup instead of turning back to the
        // first page.
        game.Press(Key.Escape);
        game.Until(() => !flow.Active);
        Assert.Same(tabs[0], TopActiveScreen());
    }

    /// <summary>
    /// Opens up the inherited pages and page turning to the test. The pages are created in Build,
    /// so they cannot be used before it has run.
    /// </summary>
    sealed class Flow : PageBaseUI
    {
        public UIBase[] Pages => pages;

        public void Turn(int index, Action then) => ShowPage(index, true, then);

        protected override Node Build() => Kit.Stack(pages = [new(), new()]);
    }
}
