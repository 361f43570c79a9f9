/*
 * Draws emblems from vector paths that are parsed once, kept in static fields and shared by all
 * calls. Every painter but Shine opens a Sketch, which maps a grid of 100 onto the bounds and
 * restores the canvas when disposed, and then lays its shapes from back to front. The metals
 * supply the tones, so Trophy changes its look by picking another. Shine works in the canvas's own
 * units.
 */
namespace Tunebrix.Game;

/// <summary>Paints the game's emblems into any bounds, for nodes, inline sprites and particles alike.</summary>
public static class Emblems
{
    /// <summary>Below this size the coin's rim would only blur its note.</summary>
    const float SmallestRimmedCoin = 28;

    static readonly Metal Gold = new(new(0xFFFFD65A), new(0xFFFFAA0D), new(0xFF7A4B00));
    static readonly Metal Silver = new(new(0xFFF1F3FB), new(0xFFAEB4CE), new(0xFF4A4F6B));
    static readonly Metal Bronze = new(new(0xFFF5B583), new(0xFFCB7538), new(0xFF66300C));
    static readonly Metal Mint = new(new(0xFF8CF5E3), new(0xFF2DD4BF), new(0xFF0B5F57));
    static readonly Metal Violet = new(new(0xFFA58CFF), new(0xFF6C47FF), SKColors.White);
    static readonly SKColor Plinth = new(0xFF3B3466);

    static readonly SKPath Disc = Sketch.Shape("M0 50a50 50 0 1 0 100 0a50 50 0 1 0-100 0Z");
    static readonly SKPath Face = Sketch.Shape("M8 50a42 42 0 1 0 84 0a42 42 0 1 0-84 0Z");
    /// <summary>
    /// Beam and stems, then a ring for each of the two heads. It is meant for Stroke, as the first
    /// part is an open line.
    /// </summary>
    static readonly SKPath Note =
        Sketch.Shape("M42 64V31L69 26.5V59.5M42 64a7 7 0 1 0-14 0a7 7 0 1 0 14 0M69 59.5a7 7 0 1 0-14 0a7 7 0 1 0 14 0");
    static readonly SKPath Ticket = Sketch.Shape(
        "M13 17H87Q99 17 99 29V39A11 11 0 0 0 99 61V71Q99 83 87 83H13Q1 83 1 71V61A11 11 0 0 0 1 39V29Q1 17 13 17Z");
    static readonly SKPath Perforation = Sketch.Shape("M70 28V33M70 47.5V52.5M70 67V72");
    static readonly SKPath TicketStar = Sketch.Star(40, 51, 20);
    static readonly SKPath FivePoints = Sketch.Star(50, 53, 45);
    static readonly SKPath Cup = Sketch.Shape("M25 8H75V36C75 52 64 62 50 62C36 62 25 52 25 36Z");
    static readonly SKPath Handles = Sketch.Shape("M25 18H11V25C11 36 18 43 29 44M75 18H89V25C89 36 82 43 71 44");
    static readonly SKPath Stem = Sketch.Shape("M45 60H55C55 70 58 75 65 80H35C42 75 45 70 45 60Z");
    static readonly SKPath Foot = Sketch.Shape("M32 80H68Q73 80 73 85V95H27V85Q27 80 32 80Z");
    static readonly SKPath Plaque = Sketch.Shape("M41 87.5H59");
    static readonly SKPath Gleam = Sketch.Shape("M32 16V35Q32 41 34 45");
    /// <summary>
    /// The swell of 12 in Verified adds 6 all round, so the points reach 49 of the 50 units to the
    /// edge.
    /// </summary>
    static readonly SKPath Rosette = Sketch.Star(50, 50, 43, points: 8, waist: 0.82f);
    static readonly SKPath Tick = Sketch.Shape("M34 51L45 62L66 39");
    static readonly SKPath CupStar = Sketch.Star(50, 34, 14);
    static readonly SKPath[] Numerals =
    [
        Sketch.Shape("M45 26L52 21V46"),
        Sketch.Shape("M42.5 28C43 19 58 19 57.5 28.5C57 34 47 39 43 45.5H58"),
        Sketch.Shape("M43 25C47 18 57 21 56.5 27C56 31.5 52 33 49 33C54 33 57.5 35 57.5 39.5C57 47 46 48 42.5 42"),
    ];

    public static void Coin(SKCanvas canvas, SKRect bounds)
    {
        using var sketch = new Sketch(canvas, bounds);
        sketch.Shade(Disc, Gold.Light, Gold.Dark);
        // The face has a radius of 42 in a disc of 50, which leaves a rim 8 wide. Its gradient
        // runs from darker to lighter, against the disc's, so the rim stands out.
        if (bounds.Height >= SmallestRimmedCoin)
            sketch.Shade(Face, new SKColor(0xFFFFB013), new SKColor(0xFFFFC93C));
        // The pen is wider when there is no rim, to keep a small note legible: 7 hundredths of 24
        // and 6 hundredths of 28 both come to about 1.7.
        sketch.Stroke(Note, Gold.Engraving, bounds.Height >= SmallestRimmedCoin ? 6 : 7);
    }

    public static void Pass(SKCanvas canvas, SKRect bounds)
    {
        using var sketch = new Sketch(canvas, bounds);
        sketch.Shade(Ticket, Mint.Light, Mint.Dark);
        sketch.Stroke(Perforation, Mint.Engraving, 5.5f);
        sketch.Fill(TicketStar, Mint.Engraving);
    }

    public static void Star(SKCanvas canvas, SKRect bounds)
    {
        using var sketch = new Sketch(canvas, bounds);
        sketch.Shade(FivePoints, Gold.Light, Gold.Dark, swell: 10);
    }

    public static void Verified(SKCanvas canvas, SKRect bounds)
    {
        using var sketch = new Sketch(canvas, bounds);
        // Light and dark are the same tone, so this fills flat; Shade is used for its swell, which
        // rounds the corners.
        sketch.Shade(Rosette, Violet.Dark, Violet.Dark, swell: 12);
        sketch.Stroke(Tick, Violet.Engraving, 10);
    }

    /// <summary>Gold, silver or bronze with its number for places 1 to 3; a violet cup with a star for any other.</summary>
    public static void Trophy(SKCanvas canvas, SKRect bounds, int place)
    {
        var metal = place switch { 1 => Gold, 2 => Silver, 3 => Bronze, _ => Violet };
        using var sketch = new Sketch(canvas, bounds);
        // Handles and stem come before the cup, so that it covers the places where they join it.
        sketch.Stroke(Handles, metal.Dark, 6.5f);
        sketch.Fill(Stem, metal.Dark);
        sketch.Shade(Cup, metal.Light, metal.Dark, swell: 4);
        sketch.Stroke(Gleam, SKColors.White.WithAlpha(130), 3.5f);
        sketch.Fill(Foot, Plinth);
        sketch.Stroke(Plaque, metal.Light, 4);
        // Place 1 uses numeral 0. Place 0 or 4 fails this test and gets the star, in step with the
        // violet that the switch above picks.
        if (place >= 1 && place <= Numerals.Length)
            sketch.Stroke(Numerals[place - 1], metal.Engraving, 5.5f);
        else
            sketch.Fill(CupStar, metal.Engraving);
    }

    /// <summary>The sunburst behind a prize.</summary>
    public static void Shine(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        const int rays = 14;
        const float pitch = 360f / rays;
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        // These replace the colour's own alpha and pair with the stops at the centre, at 70
        // percent and at the edge.
        SKColor[] glow = [color.WithAlpha(120), color.WithAlpha(80), color.WithAlpha(30)];
        using var shader = SKShader.CreateRadialGradient(centre, bounds.Width / 2, glow, [0, 0.7f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        // Each wedge fills half its pitch: 14 rays give a pitch of about 25.7 degrees, so ray and
        // gap are both about 12.9.
        for (var ray = 0; ray < rays; ray++)
            canvas.DrawArc(bounds, ray * pitch, pitch / 2, useCenter: true, paint);
    }

    /// <summary>The three tones an emblem is struck in.</summary>
    readonly record struct Metal(SKColor Light, SKColor Dark, SKColor Engraving);
}
