/*
 * Builds a medal as a node. Draw stacks three layers: the medal that Paint draws, the sign as an
 * icon, and a row of stars from PaintStar. Both painters work on Sketch's grid of 100, whatever
 * size is asked for.
 */
namespace Tunebrix.Game;

/// <summary>A medal on a ribbon. Its frame grows grander with its rank, and up to three stars tell the medals of one rank apart.</summary>
public sealed record BadgeArt(BadgeArt.Frame Shape, Glyph Sign, uint Light, uint Dark, int Stars = 0)
{
    const float CentreY = 45;
    const float StarSize = 0.2f;

    static readonly SKPath Ribbon = Sketch.Shape("M30 60L17 92L31 89L38 99L50 70L62 99L69 89L83 92L70 60Z");
    static readonly SKPath Face = Sketch.Shape("M23 45a27 27 0 1 0 54 0a27 27 0 1 0-54 0Z");
    static readonly SKPath Gleam = Sketch.Shape("M23 45A27 27 0 0 1 69 26Q42 28 25 55Z");

    /// <summary>
    /// Paint indexes this by the number of a Frame, so both must keep the same order. The third has
    /// 6 corners at one radius, which makes a hexagon.
    /// </summary>
    static readonly SKPath[] Frames =
    [
        Sketch.Star(50, CentreY, 37, points: 16, waist: 0.9f),
        Sketch.Shape("M50 5Q66 14 85 13V46C85 66 68 80 50 87C32 80 15 66 15 46V13Q34 14 50 5Z"),
        Sketch.Star(50, CentreY, 41, points: 3, waist: 1),
        Sketch.Star(50, CentreY, 42, points: 10, waist: 0.76f),
    ];

    public enum Frame
    {
        Seal,
        Shield,
        Gem,
        Burst,
    }

    /// <summary>
    /// The face's centre lies at 45 of 100, not 50, so the sign is shifted by 0.05 of the size: 5
    /// at size 100.
    /// </summary>
    public Node Draw(float size) =>
        Kit.Stack(
            new Drawing(Paint),
            new Icon(Sign, size * 0.36f, Color.White) { Y = size * (0.5f - CentreY / 100) },
            Kit.Row(0, Kit.Many(Stars, () => new Drawing(PaintStar).Size(size * StarSize)))
                .Pin(Anchor.Bottom, 0, size * 0.13f))
        .Size(size);

    static void PaintStar(SKCanvas canvas, SKRect bounds)
    {
        using var sketch = new Sketch(canvas, bounds);
        using var star = Sketch.Star(50, 53, 38);
        sketch.Stroke(star, Theme.RoyaltiesInk, 20);
        sketch.Shade(star, Color.White, Theme.Royalties, swell: 6);
    }

    void Paint(SKCanvas canvas, SKRect bounds)
    {
        var (light, dark) = (Color.Hex(Light), Color.Hex(Dark));
        var deep = Color.Lerp(dark, Theme.Ink, 0.35f);
        using var sketch = new Sketch(canvas, bounds);
        sketch.Shade(Ribbon, deep, dark, swell: 2);
        sketch.Shade(Frames[(int)Shape], light, dark, swell: 5);
        // The deeper tone takes the place of the light one, so the face looks sunken into its
        // frame.
        sketch.Shade(Face, deep, dark);
        sketch.Fill(Gleam, Color.White.WithAlpha(0.14f));
        sketch.Stroke(Face, Color.White.WithAlpha(0.7f), 2);
    }
}
