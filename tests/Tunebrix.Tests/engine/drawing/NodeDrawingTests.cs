using SkiaSharp;

namespace Tunebrix.Tests;

public sealed class NodeDrawingTests
{
    /// <summary>Notes the canvas's matrix as it is painted.</summary>
    sealed class Probe : Node
    {
        public SKMatrix Seen { get; private set; }

        protected override void Paint(Painter painter, SKRect bounds) => Seen = painter.Canvas.TotalMatrix;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(1.5f)]
    public void Every_node_is_painted_where_it_stands_and_the_canvas_is_left_as_it_was(float scale)
    {
        using var game = new Driver();
        Probe first = At(new Probe(), 10.25f, 20), second = At(new Probe(), 3, 7), inScaled = At(new Probe(), 5, 5), last = At(new Probe(), 1, 2);
        var scaled = At(new Node { Scale = 1.27f }, 30, 40).With(inScaled);
        var faded = At(new Node().Faded(0.5f), 8, 9).With(At(new Probe(), 2, 2));
        game.Show(At(new Node(), 11, 13).With(first, At(new Node(), 17, 19).With(second), scaled, faded, last));
        using var surface = SKSurface.Create(new SKImageInfo(1000, 1800));
        surface.Canvas.Scale(scale);
        game.Stage.Step();
        game.Stage.Draw(surface.Canvas);

        // Each move is rounded to whole pixels, so each may be off by half a pixel, magnified where its parent is.
        Assert.All<(Probe Probe, float X, float Y)>([(first, 21.25f, 33), (second, 31, 39), (inScaled, 47.5f, 59.5f), (last, 12, 15)], place =>
        {
            Assert.Equal(place.X * scale, place.Probe.Seen.TransX, 1.5);
            Assert.Equal(place.Y * scale, place.Probe.Seen.TransY, 1.5);
        });

        // A scaled node is drawn a whole number of pixels wide, the nearest to its scale.
        Assert.Equal(MathF.Round(10 * 1.27f * scale), 10 * inScaled.Seen.ScaleX, 0.001);
        Assert.Equal(inScaled.Seen.ScaleX, inScaled.Seen.ScaleY);
        Assert.Equal((first.Seen.TransX, first.Seen.TransY), (MathF.Round(first.Seen.TransX), MathF.Round(first.Seen.TransY)));
        Assert.Equal(SKMatrix.CreateScale(scale, scale), surface.Canvas.TotalMatrix);
        Assert.Equal(1, surface.Canvas.SaveCount);
    }

    /// <summary>Fills itself with a colour that can be changed, and counts how often it is painted.</summary>
    sealed class Swatch : Node
    {
        public int Paintings { get; private set; }

        public Color Color { get; set => SetVisual(ref field, value); } = new(1, 0, 0);

        protected override void Paint(Painter painter, SKRect bounds)
        {
            Paintings++;
            painter.Canvas.DrawRect(bounds, painter.Fill(Color));
        }
    }

    [Fact]
    public void A_kept_drawing_follows_its_node_about_and_is_recorded_anew_when_anything_inside_changes()
    {
        using var game = new Driver();
        var swatch = At(new Swatch(), 5, 5);
        var row = At(new Node { KeepsDrawing = true }, 100, 100).Size(40).With(new Node().Size(30).With(swatch));
        game.Show(new Node().With(row));
        using var bitmap = new SKBitmap(400, 400);
        using var canvas = new SKCanvas(bitmap);

        SKColor Frame()
        {
            game.Stage.Step();
            canvas.Clear();
            game.Stage.Draw(canvas);
            return bitmap.GetPixel((int)row.Slot.Left + (int)row.X + 10, (int)row.Slot.Top - (int)row.Y + 10);
        }

        for (var frame = 0; frame < 4; frame++)
            Frame();
        var paintings = swatch.Paintings;
        for (var frame = 0; frame < 4; frame++)
        {
            row.X += 3;
            Assert.Equal(SKColors.Red, Frame());
        }
        Assert.Equal(paintings, swatch.Paintings);

        // The frame after a change shows it, although the nodes in between were last drawn with the recording.
        swatch.Color = new(0, 0, 1);
        Assert.True(game.Stage.NeedsDraw);
        Assert.Equal(SKColors.Blue, Frame());

        // So does a change made while the row was out of sight.
        for (var frame = 0; frame < 4; frame++)
            Frame();
        row.Active = false;
        Frame();
        swatch.Color = new(0, 1, 0);
        row.Active = true;
        Assert.Equal(SKColors.Lime, Frame());
    }

    [Fact]
    public void A_change_under_an_opaque_panel_drawn_later_asks_for_no_frame()
    {
        using var game = new Driver();
        Swatch hidden = At(new Swatch(), 150, 300), halfHidden = At(new Swatch(), 150, 140), onTop = At(new Swatch(), 150, 300);
        var panel = At(new Box().Background(Color.White).Rounded(24), 0, 150).Size(375, 400);
        game.Show(new Node().With(hidden, halfHidden, panel, onTop));
        using var bitmap = new SKBitmap(375, 812);
        using var canvas = new SKCanvas(bitmap);
        game.Stage.Step();
        game.Stage.Draw(canvas);

        Assert.All<(Swatch Swatch, bool Asks)>([(hidden, false), (halfHidden, true), (onTop, true)], leaf =>
        {
            leaf.Swatch.Color = leaf.Swatch.Color with { G = leaf.Swatch.Color.G + 0.1f };
            Assert.Equal(leaf.Asks, game.Stage.NeedsDraw);
            game.Stage.Draw(canvas);
        });

        // What moves under the panel showed where it was.
        halfHidden.Y -= 200;
        Assert.True(game.Stage.NeedsDraw);
        game.Stage.Draw(canvas);

        // While the panel fades, what lies under it shows through.
        panel.Alpha = 0.9f;
        game.Stage.Draw(canvas);
        hidden.Color = new(0, 0, 1);
        Assert.True(game.Stage.NeedsDraw);
    }

    static T At<T>(T node, float x, float y) where T : Node => node.Size(10).Pin(Anchor.TopLeft, x, y);
}
