/*
 * Checks where nodes are placed, when they are measured again and when the stage asks for a new
 * frame. Each test shows nodes in its own driver and reads rectangles, sizes or NeedsDraw;
 * rendering settles a pending draw, so the tests about drawing render first and then look at what
 * asks again.
 */
namespace Tunebrix.Tests;

public sealed class LayoutTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Anchors_and_offsets_count_upwards_from_the_bottom_left()
    {
        var badge = game.Show(new Node().Size(40, 20).Pin(Anchor.TopRight, 10, 12));
        Assert.Equal(new Rect(new(325, 780), new(365, 800)), badge.WorldRect);

        (badge.Y, badge.Scale) = (-100, 2);
        // Y counts from the pinned place, so the top goes from 800 to 700. The scale makes the
        // badge 80 by 40 about its top right corner, which leaves the right edge at 365.
        Assert.Equal(new Rect(new(285, 660), new(365, 700)), badge.WorldRect);

        badge.WorldPosition = new Vector2(100, 50);
        Assert.Equal(new Vector2(100, 50), badge.WorldRect.Max);
    }

    [Fact]
    public void A_long_name_gives_way_so_that_its_neighbours_stay_whole()
    {
        var (picture, name, score) = (new Node().Size(40), Kit.Name(new string('W', 40)), Kit.Name("1,234,567"));
        game.Show(Kit.Row(8, picture, name, score).Pad(12).Dock(Anchor.Top));

        Assert.Equal((40, true, false), (picture.Width, name.IsCutOff, score.IsCutOff));
        // The stage is 375 wide, so the padding of 12 puts the row's right end at 363.
        Assert.InRange(score.WorldRect.Right, 362, 363.01f);
    }

    [Fact]
    public void A_fitted_column_follows_its_content_without_waiting_for_a_frame()
    {
        var (text, extra) = (Kit.Body("One line"), new Node().Height(30).Hidden());
        var card = game.Show(Kit.Column(10, Kit.Row(0, text.Grow()), extra).Pad(5).Dock(Anchor.Bottom));
        var line = text.Height;

        extra.Active = true;
        // The extra node brings its 30 and a gap of 10, and the padding adds 5 at top and bottom:
        // 50 over the line. No step runs before the height is read.
        Assert.Equal(line + 50, card.Height, 0.01f);

        text.Value = string.Join(' ', Enumerable.Repeat("word", 30));
        Assert.True(text.Height > 2 * line);
        Assert.Equal(text.Height + 50, card.Height, 0.01f);
    }

    [Fact]
    public void Only_what_changed_is_measured_and_a_still_scene_is_not_redrawn()
    {
        var (changing, bystander) = (new Counting(), new Counting());
        var column = game.Show(Kit.Column(0, changing, Kit.Card(bystander)));
        var before = bystander.Measures;

        // The first change alters the layout and the second only moves the column; neither may
        // measure the node inside the card again.
        changing.Height = 80;
        column.Y = -20;
        game.Step();
        Assert.Equal(before, bystander.Measures);

        game.Render().Dispose();
        game.Wait(1);
        Assert.False(game.Stage.NeedsDraw);
    }

    [Fact]
    public void Motion_under_an_opaque_screen_asks_for_no_frames_until_it_is_uncovered()
    {
        game.Show(Kit.Stack(new Spinner().Size(24)));
        var cover = game.Show(new Box().Background(Theme.Page));
        Assert.False(AsksForAFrame());

        cover.Alpha = 0.5f;
        // This draw is due to the change of alpha itself; the next check shows that the spinner
        // asks too.
        Assert.True(game.Stage.NeedsDraw);
        Assert.True(AsksForAFrame());

        bool AsksForAFrame()
        {
            // Rendering first clears what earlier changes asked for, so a need left after the step
            // comes from motion.
            game.Render().Dispose();
            game.Step();
            return game.Stage.NeedsDraw;
        }
    }

    [Fact]
    public void Rectangles_without_room_draw_nothing()
    {
        using var texture = Texture.Render(4, 4, canvas => canvas.Clear(Theme.Accent));
        var parts = Kit.Card(
            Kit.Row(8, Kit.Body("No room"), new Picture { Texture = texture }.Grow(), Art.Coin(0)), Kit.PrimaryButton("OK"));
        // Nothing is asserted: the test passes if laying out and drawing at size zero does not
        // throw.
        game.Show(Kit.Stack(parts).AsGrid(3, 8).Size(0).Clipped().Faded(0.5f));
        game.Render().Dispose();
    }

    sealed class Counting : Node
    {
        public int Measures { get; private set; }

        protected override Vector2 MeasureContent(float availableWidth)
        {
            Measures++;
            return new Vector2(20);
        }
    }
}
