/*
 * Paints the emblems for square pictures on the easel's 100 by 100 units, back to front, so later
 * shapes cover earlier ones. Most motifs draw around the origin and let Centred move, tilt and
 * size them. Random choices come from the easel's seeded generator, so adding, dropping or
 * reordering a draw changes the picture for an id, while Media promises that an address keeps its
 * picture.
 */
namespace Tunebrix.LocalBackend;

// Motifs for square pictures. They keep to the middle, which survives a round mask.
static partial class Motifs
{
    /// <summary>
    /// Tilt and size are drawn before the motif runs, so they come ahead of any choice made inside
    /// it.
    /// </summary>
    static void Centred(Easel easel, float tilt, Action draw) =>
        easel.At(50, 50, draw, easel.Between(-tilt, tilt), easel.Between(0.92f, 1.08f));

    static void Prism(Easel easel, Palette palette)
    {
        // Painted first, so that the triangle hides part of it on the left or the right.
        easel.Disc(easel.OneOf(30, 70), 33, 15, palette.Accent);
        easel.Shape("M50 16L86 82H14Z", easel.OneOf(palette.Dark, palette.Light));
        // Shares the tip and the right edge of the triangle above, which shades one face.
        easel.Shape("M50 16L86 82H58Z", palette.From.Faded(0.35f));
    }

    static void Record(Easel easel, Palette palette) => Centred(easel, 90, () =>
    {
        easel.Disc(0, 0, 38, palette.Dark);
        // Two opposite wedges whose arcs follow the rim at radius 38, like light on vinyl.
        easel.Shape("M0 0L13 -35.7A38 38 0 0 1 31 -22ZM0 0L-13 35.7A38 38 0 0 1 -31 22Z", palette.Light.Faded(0.22f));
        // Gives grooves at 21, 27 and 33, between the label at 14 and the rim.
        for (var radius = 21; radius < 36; radius += 6)
            easel.Ring(0, 0, radius, 0.8f, palette.Light.Faded(0.3f));
        easel.Disc(0, 0, 14, palette.Accent);
        easel.Disc(0, 0, 3, palette.Dark);
    });

    static void Bolt(Easel easel, Palette palette) => Centred(easel, 14, () =>
    {
        easel.Disc(0, 0, 31, palette.Dark);
        // The tips lie about 45 from the middle, so even at the largest size, 1.08, they stay
        // within 50.
        easel.Shape("M10 -44L-24 8H-3L-10 44L24 -10H3Z", easel.OneOf(palette.Accent, palette.Light));
    });

    static void Flower(Easel easel, Palette palette) => Centred(easel, 30, () =>
    {
        var petals = easel.OneOf(5, 6, 8);
        // More petals are made narrower: five have a half-width of 13.6 and stand 72 degrees
        // apart, eight have 8.5 and stand 45 apart.
        for (var petal = 0; petal < petals; petal++)
            easel.At(0, 0, () => easel.Oval(0, -23, 68f / petals, 17, palette.Light), 360f * petal / petals);
        easel.Disc(0, 0, 13, palette.Dark);
        easel.Disc(0, 0, 7, palette.Accent);
    });

    static void Eye(Easel easel, Palette palette) => Centred(easel, 10, () =>
    {
        // Five lashes fan out from a pivot below the eye, from -35.2 to 35.2 degrees.
        for (var degrees = -44; degrees <= 44; degrees += 22)
            easel.At(0, 22, () => easel.Line(0, -51, 0, -59, 4, palette.Dark), degrees * 0.8f);
        // A quadratic curve goes only half way towards its control point, so the lids reach -20
        // and 28, evenly around the iris at 4.
        easel.Shape("M-42 4Q0 -44 42 4Q0 52 -42 4Z", palette.Light);
        easel.Disc(0, 4, 18, palette.Accent);
        easel.Disc(0, 4, 10, palette.Dark);
        easel.Disc(6, -2, 3.5f, palette.Light);
    });

    static void Planet(Easel easel, Palette palette)
    {
        Sparks(easel, palette);
        Centred(easel, 35, () =>
        {
            // The far half of the ring comes before the disc and the near half after it, which
            // makes the ring pass around the planet.
            easel.Trace("M-42 0A42 11 0 0 1 42 0", 5, palette.Light);
            easel.Disc(0, 0, 25, easel.OneOf(palette.Accent, palette.Dark));
            easel.Trace("M-42 0A42 11 0 0 0 42 0", 5, palette.Light);
        });
    }

    /// <summary>
    /// Upright is listed twice and so comes up half the time. The legs end at 60, past the edge at
    /// 50, so no ends show.
    /// </summary>
    static void Rainbow(Easel easel, Palette palette) => easel.At(50, 50, degrees: easel.OneOf(0, 0, 90, 180), draw: () =>
    {
        easel.Trace("M-33 60V0A33 33 0 0 1 33 0V60", 9.5f, palette.Dark);
        easel.Trace("M-21 60V0A21 21 0 0 1 21 0V60", 9.5f, palette.Accent);
        easel.Trace("M-9 60V0A9 9 0 0 1 9 0V60", 9.5f, palette.Light);
    });

    static void Star(Easel easel, Palette palette) => Centred(easel, 25, () =>
    {
        var points = easel.OneOf(4, 5, 8, 12);
        var outline = Easel.Through(Enumerable.Range(0, points * 2).Select(corner =>
        {
            var (sin, cos) = MathF.SinCos(corner * MathF.PI / points);
            // Even corners are tips at 40, odd ones are notches: 15.4 for four points, 28.2 for
            // twelve. Corner 0 points straight up because y grows downwards.
            var radius = corner % 2 == 0 ? 40 : 9 + points * 1.6f;
            return (radius * sin, -radius * cos);
        }));
        easel.At(4, 4, () => easel.Shape(outline, palette.Dark));
        easel.Shape(outline, easel.OneOf(palette.Accent, palette.Light));
    });

    static void Moon(Easel easel, Palette palette)
    {
        Sparks(easel, palette);
        Centred(easel, 40, () =>
        {
            // The long outer arc has radius 33.5, and the return arc of 26 cuts the hollow where
            // the small star sits.
            easel.Shape("M6 -33A33.5 33.5 0 1 0 31 13A26 26 0 0 1 6 -33Z", palette.Light);
            easel.Shape("M21 -22Q23 -13 32 -11Q23 -9 21 0Q19 -9 10 -11Q19 -13 21 -22Z", palette.Accent);
        });
    }

    static void Diamonds(Easel easel, Palette palette) => easel.At(50, 50, degrees: easel.OneOf(45, 45, 20), draw: () =>
    {
        var twist = easel.OneOf(0, 14);
        foreach (var (index, color) in new[] { palette.Dark, palette.Light, palette.To, palette.Accent }.Index())
        {
            // Halves of 31, 23.5, 16 and 8.5, largest first, so each box leaves a border of the
            // one beneath.
            var half = 31 - index * 7.5f;
            easel.At(0, 0, () => easel.Box(-half, -half, half * 2, half * 2, 3, color), index * twist);
        }
    });

    static void Heart(Easel easel, Palette palette) => Centred(easel, 16, () =>
    {
        const string outline = "M0 34C-58 -4 -26 -48 0 -19C26 -48 58 -4 0 34Z";
        // One outline at three sizes, largest first, each nudged up a little more.
        easel.At(0, 0, () => easel.Shape(outline, palette.Dark), scale: 1.12f);
        easel.At(0, -1, () => easel.Shape(outline, palette.Light), scale: 0.78f);
        easel.At(0, -2, () => easel.Shape(outline, palette.Accent), scale: 0.44f);
    });

    static void Sparks(Easel easel, Palette palette)
    {
        // Each spark takes three draws, so changing the count shifts the choices that Planet and
        // Moon make afterwards.
        for (var spark = 0; spark < 16; spark++)
            easel.Disc(easel.Between(4, 96), easel.Between(4, 96), easel.Between(0.5f, 1.5f), palette.Light.Faded(0.75f));
    }
}
