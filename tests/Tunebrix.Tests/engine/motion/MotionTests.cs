/*
 * Checks tweens, timers, paths, shakes and the animator by letting a Driver's time pass and
 * comparing node properties at chosen moments. End callbacks add a word to the shared heard list,
 * which proves both that they ran and in which order. Positions are mostly compared through the
 * two tolerant comparers at the end of the class.
 */
namespace Tunebrix.Tests;

public sealed class MotionTests : IDisposable
{
    readonly Driver game = new();
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tween_waits_its_delay_loops_back_and_forth_and_a_killed_one_never_ends()
    {
        var (waiting, swinging, killed) = (game.Show(new Node()), game.Show(new Node()), game.Show(new Node()));
        waiting.MoveXTo(100, 1).Eased(Ease.Linear).After(0.5f).Then(() => heard.Add("moved"));
        swinging.MoveYTo(10, 0.5f).Eased(Ease.Linear).Loop(2, yoyo: true).Then(() => heard.Add("swung"));
        var fade = killed.FadeTo(0, 1).Then(() => heard.Add("faded"));

        game.Wait(0.5f);
        fade.Kill();
        // After half a second the first node has only used up its delay, while the second has
        // finished its outward leg at 10. At one second they stand at 50 and back at 0, so "swung"
        // is heard before "moved", which is due at 1.5 seconds.
        Assert.Equal((0, 10), (waiting.X, swinging.Y), new RoundedPair());
        game.Wait(0.5f);
        Assert.Equal((50, 0), (waiting.X, swinging.Y), new RoundedPair());
        game.Wait(1);

        Assert.Equal((100, 0), (waiting.X, swinging.Y), new RoundedPair());
        Assert.Equal(["swung", "moved"], heard);
        // The fade was killed halfway. It names no easing, so the range accepts whatever alpha the
        // default curve gives there, as long as it is neither end.
        Assert.InRange(killed.Alpha, 0.2f, 0.9f);
    }

    [Fact]
    public void At_a_time_scale_of_0_the_game_stands_still_while_a_layer_above_it_moves_on()
    {
        var (inGame, above) = (game.Show(new Node()), game.Stage.Scene.Overlay.Add(new Node()));
        foreach (var (node, name) in new[] { (inGame, "game"), (above, "layer") })
        {
            node.MoveXTo(100, 1).Eased(Ease.Linear);
            node.After(0.25f, () => heard.Add(name));
        }

        // The scale stops both the tween and the timer of the node in the game, while the
        // overlay's node covers 50 of its 100 in the half second.
        game.Stage.TimeScale = 0;
        game.Wait(0.5f);
        Assert.Equal((0, 50), (inGame.X, above.X), new RoundedPair());
        Assert.Equal(["layer"], heard);

        game.Stage.TimeScale = 1;
        game.Wait(0.5f);
        Assert.Equal((50, 100), (inGame.X, above.X), new RoundedPair());
        Assert.Equal(["layer", "game"], heard);
    }

    [Fact]
    public void A_path_passes_its_points_a_shake_comes_to_rest_and_completing_runs_the_end_at_once()
    {
        var (runner, shaken) = (game.Show(new Node()), game.Show(new Node()));
        runner.MoveAlong([new Vector2(100, 0), new Vector2(100, 100)], 2).Eased(Ease.Linear);
        shaken.Shake(0.4f, 8);

        game.Wait(1);
        // The path has two legs of 100 each over 2 seconds, so a linear run is at the corner after
        // 1. The shake ended at 0.4 seconds and must leave no offset behind.
        Assert.Equal(new Vector2(100, 0), runner.AnchoredPosition, new RoundedVector());
        Assert.Equal(0, shaken.X, 0.001f);

        // No time passes between Complete and the assertions, so the end value and the callback
        // both have to come from that call itself.
        shaken.ScaleTo(3, 10).Then(() => heard.Add("grown")).Complete();
        Assert.Equal(3, shaken.Scale);
        Assert.Equal(["grown"], heard);
    }

    [Fact]
    public void An_animator_plays_one_trigger_at_a_time_and_tells_when_it_ends()
    {
        var node = game.Show(new Node());
        var animator = node.AddComponent(new Animator()
            .On("Spin", 1, t => node.Rotation = 360 * t, () => heard.Add("spun"))
            .On("Glow", 0.5f, t => node.Alpha = t, loop: true)
            .Bind("Scroll", value => node.Y = value * 10));

        animator.SetTrigger("Spin");
        game.Wait(0.5f);
        // Glow takes over at once: Spin stops at 180 degrees and its end is never told. Glow
        // loops, so 2.25 seconds of it report no end either.
        animator.SetTrigger("Glow");
        game.Wait(2.25f);
        animator.SetFloat("Scroll", 0.5f);
        Assert.Equal((180, 5), (node.Rotation, node.Y), new RoundedPair());
        Assert.Empty(heard);

        animator.SetTrigger("Spin");
        game.Wait(1.1f);
        // The wait overshoots the one second of Spin, yet the last t must be exactly 1, as 360 is
        // compared without tolerance.
        Assert.Equal(360, node.Rotation);
        Assert.Equal(["spun"], heard);
    }

    sealed class RoundedPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => Math.Abs(x.Item1 - y.Item1) < 2 && Math.Abs(x.Item2 - y.Item2) < 2;

        /// <summary>
        /// Values that count as equal need equal hashes, and with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    /// <summary>
    /// Measures the straight distance, so unlike the pair above, an error of 1.5 on both axes
    /// (about 2.12) is too much.
    /// </summary>
    sealed class RoundedVector : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 2;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
