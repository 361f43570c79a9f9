/*
 * Paints one product on a backdrop with a spotlight and a shadow on the ground. The product's
 * number selects a drawing method and a palette from Shots, and the shared Paint moves and scales
 * the origin before calling that method. Drawing methods therefore work in coordinates around (0,
 * 0), reaching roughly 36 units each way, and know nothing of the picture's width. Within them,
 * later shapes cover earlier ones, which is how edges and joints are hidden.
 */
using SkiaSharp;
using static Tunebrix.LocalBackend.Palette;

namespace Tunebrix.LocalBackend;

/// <summary>The merchandise that there is a picture of.</summary>
public enum Product
{
    /// <summary>
    /// Members count from 0 and serve as indexes into Shots, so a new product needs its entry at
    /// the same place there. Inserting one in the middle renumbers those after it.
    /// </summary>
    TShirt,
    Hoodie,
    Cap,
    ToteBag,
    Mug,
    Poster,
    Vinyl,
    Cassette,
    Headphones,
    Speaker,
    Turntable,
    Microphone,
}

/// <summary>Product shots for the store. Each product keeps to the middle, so that a wide card can crop the picture.</summary>
static class Products
{
    static readonly SKColor Ink = Rgb(0x16132B);
    static readonly SKColor Slate = Rgb(0x3A3560);
    static readonly SKColor Paper = Rgb(0xFAF8FF);
    static readonly SKColor Steel = Rgb(0xCFCBE8);
    static readonly SKColor Violet = Rgb(0x6C47FF);
    static readonly SKColor Pink = Rgb(0xFF4F8B);
    static readonly SKColor Gold = Rgb(0xFFBB1E);

    /// <summary>In the order of <see cref="Product"/>, each with the palette of its backdrop.</summary>
    static readonly (Action<Easel> Draw, int Palette)[] Shots =
    [
        (TShirt, 0), (Hoodie, 11), (Cap, 7), (ToteBag, 13), (Mug, 3), (Poster, 10),
        (Vinyl, 9), (Cassette, 16), (Headphones, 1), (Speaker, 8), (Turntable, 2), (Microphone, 6),
    ];

    public static void Paint(Easel easel, int product) => Paint(easel, product, x: 50);

    /// <summary>
    /// The spotlight has a radius of 39, so its right edge stays 19 units from the picture's edge
    /// at any width, leaving the left of a wide card free.
    /// </summary>
    public static void PaintWide(Easel easel, int product) => Paint(easel, product, x: easel.Width - 58);

    static void Paint(Easel easel, int product, float x)
    {
        // A number past the end wraps round, so 12 shows the T-shirt again.
        var (draw, palette) = Shots[(uint)product % Shots.Length];
        easel.Backdrop(For(palette));
        easel.Disc(x, 50, 39, Paper.Faded(0.16f));
        easel.Oval(x, 82, 25, 2.4f, Ink.Faded(0.22f));
        // A local y of 33 lands at 49 + 33 * 0.9 = 78.7, just above the shadow at 82.
        easel.At(x, 49, () => draw(easel), scale: 0.9f);
    }

    /// <summary>The game's mark: columns of bricks like the bars of a level meter.</summary>
    static void Logo(Easel easel, float x, float y, float scale) => easel.At(x, y, scale: scale, draw: () =>
    {
        // Five columns 4.2 apart, each 3.6 wide, span 20.4 units, and the offset of -10.2 centres
        // them.
        foreach (var (column, bricks) in new[] { 2, 4, 5, 3, 4 }.Index())
        {
            for (var brick = 0; brick < bricks; brick++)
            {
                // Counts from the top of the column: the top brick is gold, the next pink and the
                // rest violet. The column of two has no violet.
                var color = (bricks - brick) switch { 1 => Gold, 2 => Pink, _ => Violet };
                easel.Box(column * 4.2f - 10.2f, 5 - brick * 3, 3.6f, 2.4f, 0.6f, color);
            }
        }
    });

    /// <summary>
    /// A record centred on y 0, shared by Vinyl and Turntable. Grooves and label scale with the
    /// radius, but the hole stays at 1.2. The loop gives four grooves, at 0.5, 0.63, 0.76 and 0.89
    /// of the radius.
    /// </summary>
    static void Disc(Easel easel, float x, float radius)
    {
        easel.Disc(x, 0, radius, Ink);
        for (var groove = 0.5f; groove < 0.95f; groove += 0.13f)
            easel.Ring(x, 0, radius * groove, 0.5f, Slate);
        easel.Disc(x, 0, radius * 0.34f, Gold);
        easel.Disc(x, 0, 1.2f, Ink);
    }

    static void TShirt(Easel easel)
    {
        easel.Shape("M-10 -30Q0 -25 10 -30L23 -25L35 -9L25 -2L19 -9V31H-19V-9L-25 -2L-35 -9L-23 -25Z", Paper);
        easel.Trace("M-9 -29Q0 -18 9 -29M-19 -9V-15M19 -9V-15", 1.6f, Steel);
        Logo(easel, 0, -4, 1.05f);
    }

    static void Hoodie(Easel easel)
    {
        easel.Shape("M-12 -23H12L24 -18Q30 -14 35 25L27 27L20 -2V32H-20V-2L-27 27L-35 25Q-30 -14 -24 -18Z", Ink);
        easel.Shape("M0 -13C-24 -20 -13 -36 0 -36C13 -36 24 -20 0 -13Z", Slate);
        // Painting the body's colour over the hood leaves a slate rim around what looks like an
        // opening.
        easel.Shape("M0 -17C-13 -22 -8 -31 0 -31C8 -31 13 -22 0 -17Z", Ink);
        easel.Shape("M-9 14H9L14 26H-14Z", Slate);
        easel.Trace("M-4 -14V-8M4 -14V-8", 1, Paper);
        Logo(easel, 0, 3, 0.8f);
    }

    static void Cap(Easel easel)
    {
        // The crown peaks at y -24, the button's centre, and is drawn next so that only the upper
        // half of the button shows.
        easel.Disc(0, -24, 3, Pink);
        easel.Shape("M-27 12C-31 -36 31 -36 27 12Z", Ink);
        easel.Trace("M-3 -23Q-19 -14 -18 8M3 -23Q19 -14 18 8", 0.7f, Slate);
        easel.Shape("M-27 10Q0 2 27 10L33 25Q34 29 29 27Q0 17 -29 27Q-34 29 -33 25Z", Violet);
        Logo(easel, 0, -6, 0.9f);
    }

    static void ToteBag(Easel easel)
    {
        easel.Shape("M-23 -12H23L26 33H-26Z", Rgb(0xFCEFD6));
        // The handle ends at -7, below the bag's top edge at -12, so it looks sewn to the front.
        easel.Trace("M-11 -7C-14 -42 14 -42 11 -7", 3, Ink);
        Logo(easel, 0, 13, 1.4f);
    }

    static void Mug(Easel easel)
    {
        easel.Trace("M-12 -22q-4 -4 0 -7t0 -7M-3 -22q-4 -4 0 -7t0 -7M6 -22q-4 -4 0 -7t0 -7", 1.8f, Paper.Faded(0.7f));
        // Goes before the body, which hides the ends of the handle at x 16 behind its side at 19.
        easel.Trace("M16 -4C37 -8 37 24 16 20", 5.5f, Steel);
        easel.Shape("M-25 -13H19V24Q19 32 11 32H-17Q-25 32 -25 24Z", Paper);
        easel.Oval(-3, -13, 22, 4.5f, Steel);
        easel.Oval(-3, -12.6f, 19, 3, Rgb(0x46281A));
        Logo(easel, -3, 11, 1.25f);
    }

    static void Poster(Easel easel)
    {
        easel.Box(-24, -33, 48, 66, 1.5f, Paper);
        easel.Box(-21, -30, 42, 46, 0, Pink);
        easel.Disc(7, -14, 9, Gold);
        easel.Shape("M-21 16V2L-9 -15L3 3L10 -5L21 9V16Z", Ink);
        easel.Line(-15, 22, 15, 22, 2.6f, Ink);
        easel.Line(-9, 27.5f, 9, 27.5f, 1.4f, Violet);
    }

    static void Vinyl(Easel easel)
    {
        Disc(easel, 13, 25);
        // The sleeve ends at x 12 and covers the record's left part, so 26 units stick out and the
        // pair spans -38 to 38.
        easel.Box(-38, -26, 50, 52, 1.5f, Slate);
        easel.Box(-35, -23, 44, 46, 1, Paper);
        Logo(easel, -13, 0, 1.6f);
    }

    static void Cassette(Easel easel)
    {
        easel.Box(-35, -22, 70, 46, 4, Ink);
        easel.Box(-30, -17, 60, 28, 2, Paper);
        easel.Box(-30, -2, 60, 5, 0, Pink);
        easel.Box(-30, 3, 60, 4, 0, Gold);
        easel.Line(-23, -12, 23, -12, 1, Steel);
        // The window covers the middle of both stripes, and its centre at y -0.5 is where the
        // reels sit.
        easel.Box(-20, -7, 40, 13, 6.5f, Ink);
        easel.Ring(-13.5f, -0.5f, 3.4f, 1.8f, Paper);
        easel.Ring(13.5f, -0.5f, 3.4f, 1.8f, Paper);
        easel.Shape("M-21 24L-17 15H17L21 24Z", Slate);
    }

    static void Headphones(Easel easel)
    {
        easel.Trace("M-27 12V-3A27 27 0 0 1 27 -3V12", 4, Steel);
        easel.Trace("M-21 -20A27 27 0 0 1 21 -20", 8, Paper);
        // One cup is drawn, then turned by 180 degrees for the other side. This passes for a
        // mirror image only because the cup is symmetric about its own y 0.
        foreach (var degrees in new[] { 0, 180 })
        {
            easel.At(0, 15, degrees: degrees, draw: () =>
            {
                easel.Box(20, -12, 14, 24, 6, Paper);
                easel.Box(13, -16, 11, 32, 5.5f, Ink);
                easel.Line(29, -4, 29, 4, 1.8f, Pink);
            });
        }
    }

    static void Speaker(Easel easel)
    {
        easel.Box(-20, -32, 40, 64, 7, Ink);
        foreach (var (y, radius) in new[] { (-17, 7f), (11, 14f) })
        {
            easel.Disc(0, y, radius, Slate);
            easel.Ring(0, y, radius, 1.6f, Gold);
            easel.Disc(0, y, radius * 0.38f, Steel);
        }

        easel.Trace("M27 -8q5 8 0 16M33 -14q8 14 0 28M-27 -8q-5 8 0 16M-33 -14q-8 14 0 28", 2, Paper.Faded(0.8f));
    }

    static void Turntable(Easel easel)
    {
        // The same box 3 units lower shows as the front edge of the deck.
        easel.Box(-36, -25, 72, 56, 5, Steel);
        easel.Box(-36, -28, 72, 56, 5, Paper);
        Disc(easel, -8, 23);
        easel.Disc(26, -17, 5.5f, Steel);
        easel.Trace("M26 -21V2L11 12", 1.8f, Slate);
        // The head ends about 20.5 units from the record's centre at (-8, 0), so it rests within
        // the radius of 23.
        easel.Line(11, 12, 6, 15, 4, Pink);
        easel.Disc(28, 20, 3, Violet);
    }

    static void Microphone(Easel easel)
    {
        // The stand goes first so that the capsule covers what passes behind it.
        easel.Trace("M-19 -7V0A19 19 0 0 0 19 0V-7M0 19V31M-14 31H14", 3.4f, Ink);
        easel.Box(-13, -34, 26, 47, 13, Paper);
        easel.Trace("M-7 -26H7M-9 -21H9M-9 -16H9M-9 -11H9", 1.6f, Steel);
        easel.Box(-13, -6, 26, 5, 0, Gold);
    }
}
