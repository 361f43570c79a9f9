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

    static T At<T>(T node, float x, float y) where T : Node => node.Size(10).Pin(Anchor.TopLeft, x, y);
}
