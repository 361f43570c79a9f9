/*
 * Checks the order of a node's life cycle calls and what becomes of its routines, tweens and
 * replies when it is hidden, destroyed or replaced. Witness nodes and callbacks write into one
 * shared list, which a test clears once its scene is set up, so that only later events are
 * compared.
 */
namespace Tunebrix.Tests;

public sealed class LifeCycleTests : IDisposable
{
    readonly Driver game = new();
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_inactive_screen_wakes_with_the_scene_but_runs_only_when_shown()
    {
        // Hidden nodes are woken too, the child before its parent, but enable and start wait until
        // the screen is shown.
        var screen = game.Show(new Witness("screen", heard).With(new Witness("child", heard)).Hidden());
        Assert.Equal(["child awake", "screen awake"], heard);

        heard.Clear();
        screen.Active = true;
        game.Step();
        // Both switches fall between two steps and are still heard at once as disable and enable;
        // start does not come a second time.
        screen.Active = false;
        screen.Active = true;
        game.Step();
        screen.Destroy();
        Assert.Equal(
            ["enable", "start", "update", "disable", "enable", "update", "disable", "destroy"],
            heard.Where(line => line.StartsWith("screen")).Select(line => line["screen ".Length..]));
    }

    [Fact]
    public void Deactivating_stops_routines_but_only_destroying_stops_tweens()
    {
        var (hidden, destroyed) = (new Node(), new Node());
        var parent = game.Show(new Node().With(hidden, destroyed));
        hidden.After(0.5f, () => heard.Add("routine"));
        hidden.FadeTo(0, 0.5f).Then(() => heard.Add("tween"));
        destroyed.FadeTo(0, 0.5f).Then(() => heard.Add("destroyed tween"));

        // Hiding the parent ends the routine for good, since showing it again does not bring it
        // back. The tween on the hidden node runs on to its end.
        parent.Active = false;
        destroyed.Destroy();
        parent.Active = true;
        game.Wait(1);

        Assert.Equal(["tween"], heard);
    }

    [Fact]
    public void A_later_tween_takes_over_the_property_and_the_earlier_one_still_ends()
    {
        var node = game.Show(new Node());
        node.MoveXTo(100, 1).Then(() => heard.Add("first"));
        game.Wait(0.2f);
        node.MoveXTo(-50, 0.2f);
        // With the 0.2 seconds before, this passes the first tween's full second. It still reports
        // its end, but X stays at -50 rather than going to 100.
        game.Wait(1);

        Assert.Equal(-50, node.X);
        Assert.Equal(["first"], heard);
    }

    [Fact]
    public void Loading_another_scene_drops_the_old_ones_replies_and_motion()
    {
        var node = new Witness("old", heard);
        game.Stage.Load(() => node);
        heard.Clear();
        // A delay of zero and a finished task are both due as soon as the stage steps, so the load
        // has to drop them before that.
        node.Delay(0).Then(() => heard.Add("tween"));
        game.Stage.Scene.Run(Task.FromResult("reply"), heard.Add);

        game.Stage.Load(() => new Node());
        game.Wait(1);

        Assert.Equal(["old disable", "old destroy"], heard);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_frame_goes_on()
    {
        var node = game.Show(new Node());
        node.After(Wait.NextFrame, () => throw new InvalidOperationException());
        node.After(Wait.NextFrame, () => heard.Add("next"));

        // The driver passes the failure on only after the frame, so the second handler has run by
        // then.
        Assert.Throws<DriverException>(() => game.Step());
        Assert.Equal(["next"], heard);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("destroy")]
    [InlineData("leave")]
    public void A_node_hears_of_disabling_whatever_its_sibling_does_on_hearing_of_it(string deed)
    {
        var (first, second) = (new Meddler(), new Witness("second", heard));
        // Each deed disturbs the parent's walk over its children while it is under way: the
        // sibling is hidden or destroyed before its turn, or the first child takes itself out.
        first.Disabled = deed switch { "hide" => () => second.Active = false, "destroy" => second.Destroy, _ => first.Destroy };
        var parent = game.Show(new Node().With(first, second));
        heard.Clear();

        parent.Active = false;
        game.Step();

        // Just one of the deeds destroys the sibling, so that line is left out; the disabling must
        // be heard exactly once in each case.
        Assert.Equal(["second disable"], heard.Where(line => line != "second destroy"));
    }

    [Fact]
    public void Destroying_again_from_a_handler_or_afterwards_changes_nothing()
    {
        var meddler = new Meddler();
        var parent = game.Show(new Witness("parent", heard).With(meddler));
        // The child is disabled in the course of its parent's destruction, so this calls Destroy
        // on a node already being destroyed.
        meddler.Disabled = parent.Destroy;

        parent.Destroy();
        parent.DestroyChildren();

        Assert.Single(heard, "parent destroy");
    }

    sealed class Meddler : Node
    {
        public Action? Disabled { get; set; }

        protected override void OnDisable() => Disabled?.Invoke();
    }

    sealed class Witness(string name, List<string> heard) : Node
    {
        protected override void Awake() => heard.Add($"{name} awake");

        protected override void OnEnable() => heard.Add($"{name} enable");

        protected override void Start() => heard.Add($"{name} start");

        protected override void Update() => heard.Add($"{name} update");

        protected override void OnDisable() => heard.Add($"{name} disable");

        protected override void OnDestroy() => heard.Add($"{name} destroy");
    }
}
