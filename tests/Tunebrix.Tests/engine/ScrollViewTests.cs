/*
 * Checks how a vertical page and the horizontal strip at its top share drags and the wheel, and
 * how scrolling comes to rest. The constructor builds that one scene for each test, which then
 * sends input, lets time pass and reads the offsets.
 */
namespace Tunebrix.Tests;

public sealed class ScrollViewTests : IDisposable
{
    static readonly Vector2 Low = new(180, 200);
    static readonly Vector2 High = new(180, 500);

    readonly Driver game = new();
    readonly ScrollView strip = new(new Node().Width(1000), Axis.Horizontal);
    readonly ScrollView page;

    public ScrollViewTests() => page = game.Show(new ScrollView(new Node().AsColumn().With(strip.Height(500), new Node().Height(4000))));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_drag_follows_the_pointer_and_a_fling_glides_to_a_rest_that_draws_nothing()
    {
        // The rest before letting go takes away the speed, so the page stays at the 300 units
        // dragged.
        game.Drag(Low, High, rest: 0.2f);
        game.Wait(1);
        Assert.Equal(300, page.Offset, 1f);

        // Without a rest the drag brings the offset to 600 and the glide adds another 300 to 500.
        game.Drag(Low, High);
        game.Wait(4);
        Assert.InRange(page.Offset, 900, 1100);

        game.Render().Dispose();
        game.Wait(1);
        Assert.False(game.Stage.NeedsDraw);
    }

    [Fact]
    public void The_ends_stretch_and_spring_back()
    {
        // Pulling 300 units past the start moves the page by 200 at most, as the end resists.
        game.Drag(High, Low);
        Assert.InRange(page.Offset, -200, -50);
        game.Wait(1);
        Assert.Equal(0, page.Offset);

        page.JumpTo(page.MaxOffset - 100);
        page.Velocity = 4000;
        game.Until(() => page.Offset > page.MaxOffset);
        game.Wait(1);
        Assert.Equal(page.MaxOffset, page.Offset);
    }

    [Fact]
    public void A_strip_takes_sideways_drags_and_leaves_upright_ones_to_its_page()
    {
        game.Drag(High, High - new Vector2(100, 10), seconds: 0.1f, rest: 0.2f);
        game.Drag(High, High + new Vector2(10, 100), seconds: 0.1f, rest: 0.2f);

        Assert.Equal(100, strip.Offset, 1f);
        Assert.Equal(100, page.Offset, 1f);
    }

    [Fact]
    public void The_wheel_moves_a_strip_smoothly_to_its_end_and_then_the_page()
    {
        // One notch is worth 72 units, so 20 ask for more than the strip has; the surplus does not
        // pass to the page.
        game.Wheel(20);
        Assert.InRange(strip.Offset, 1, strip.MaxOffset - 1);
        game.Wait(1);
        Assert.Equal((strip.MaxOffset, 0), (strip.Offset, page.Offset));

        game.Wheel(1);
        game.Wait(1);
        Assert.Equal(72, page.Offset, 0.1f);
    }

    [Fact]
    public void The_wheel_takes_over_from_a_tween_which_still_ends()
    {
        var ended = false;
        page.JumpTo(500);
        page.ScrollTo(3000, 1).Then(() => ended = true);
        // The wheel starts from 500, where the tween has not yet moved the page: 500 + 72 = 572.
        game.Wheel(1);
        game.Wait(1.1f);

        Assert.True(ended);
        Assert.Equal(572, page.Offset, 0.1f);
    }
}
