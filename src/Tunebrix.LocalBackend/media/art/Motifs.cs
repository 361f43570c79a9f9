/*
 * Paints an abstract picture in two steps, a gradient backdrop and then one motif over it. The
 * public entry points differ in the table of motifs they allow, and the id picks both the palette
 * and the entry in that table. Motifs draw on a canvas 100 units high with y growing downwards,
 * and take their horizontal extent from the easel's width. Later shapes cover earlier ones, so the
 * order of calls within a motif is part of the picture.
 */
using SkiaSharp;

namespace Tunebrix.LocalBackend;

/// <summary>Abstract pictures: one bold motif on a gradient. The patterns in this file fill a picture of any width.</summary>
static partial class Motifs
{
    static readonly Action<Easel, Palette>[] Patterns =
        [Waves, Peaks, Ripples, Equaliser, Sunset, Stripes, Halftone, Dunes, Rays, Tiles, Zigzags];

    /// <summary>
    /// Faded replaces a colour's alpha instead of multiplying it, so a motif that calls it would
    /// undo the faint colours of PaintMuted. These four use the palette's colours as they come.
    /// Waves, for one, would jump back to 0.9 opacity.
    /// </summary>
    static readonly Action<Easel, Palette>[] Calm = [Equaliser, Stripes, Halftone, Zigzags];

    /// <summary>
    /// Its 22 entries share no factor with the 17 palettes, so consecutive ids give 374 pairings
    /// before one repeats.
    /// </summary>
    static readonly Action<Easel, Palette>[] All =
    [
        Waves, Prism, Ripples, Record, Equaliser, Bolt, Sunset, Flower, Stripes, Eye, Peaks,
        Planet, Halftone, Rainbow, Dunes, Star, Rays, Moon, Tiles, Diamonds, Zigzags, Heart,
    ];

    public static void Paint(Easel easel, int id) => Paint(easel, id, All);

    public static void PaintWide(Easel easel, int id) => Paint(easel, id, Patterns);

    /// <summary>A faint pattern on the game's own colours.</summary>
    public static void PaintMuted(Easel easel, int id)
    {
        var (light, dark) = (SKColors.White.Faded(0.12f), SKColors.Black.Faded(0.1f));
        // The accent is the light colour again, so the parts a motif would highlight stay faint
        // too.
        var palette = new Palette(Palette.Rgb(0x6C47FF), Palette.Rgb(0xF0437F), light, dark, light);
        easel.Backdrop(palette);
        Calm[(uint)id % Calm.Length](easel, palette);
    }

    static void Paint(Easel easel, int id, Action<Easel, Palette>[] motifs)
    {
        var palette = Palette.For(id);
        easel.Backdrop(palette);
        // The cast to uint keeps the index in range for a negative id: -1 becomes 4294967295,
        // which leaves 3 when divided by 22.
        motifs[(uint)id % motifs.Length](easel, palette);
    }

    /// <summary>Positions from just left of the picture to just right of it.</summary>
    static IEnumerable<float> Across(Easel easel, float step) =>
        Enumerable.Range(-1, (int)(easel.Width / step) + 4).Select(index => index * step);

    /// <summary>
    /// Samples one sine period per length, a point per unit of x. With y 58, height 7, length 100
    /// and phase 0, the point at x 25 is 65, which is lower on the canvas.
    /// </summary>
    static string Wave(Easel easel, float y, float height, float length, float phase) =>
        Easel.Through(Across(easel, 1).Select(x => (x, y + height * MathF.Sin(x / length * MathF.Tau + phase))));

    static void Waves(Easel easel, Palette palette)
    {
        var (gap, length, phase) = (easel.Between(19, 27), easel.Between(0.7f, 1.1f) * easel.Width, easel.Between(0, 6));
        var color = easel.OneOf(palette.Light, palette.Dark, palette.Accent);
        // Runs past the bottom edge because a wave centred at 102 still rises to 93.
        for (var y = 2f; y < 110; y += gap)
            easel.Trace(Wave(easel, y, 9, length, phase + y / 60), gap * 0.3f, color.Faded(0.9f));
    }

    static void Dunes(Easel easel, Palette palette)
    {
        easel.Disc(easel.Width * easel.Between(0.3f, 0.7f), 36, 20, palette.Light);
        // Goes from back to front. The suffix closes each wave into a body below the bottom edge,
        // and returns to x -1, where Across starts for a step of 1.
        foreach (var (y, color) in new[] { (58, palette.Accent), (72, palette.To.Darker()), (86, palette.Dark) })
            easel.Shape(Wave(easel, y, 7, easel.Between(80, 130), easel.Between(0, 6)) + "V101H-1Z", color);
    }

    static void Peaks(Easel easel, Palette palette)
    {
        easel.Disc(easel.Width * easel.Between(0.25f, 0.75f), 27, 14, palette.Accent);
        foreach (var (top, step, color) in new[] { (32, 22, palette.Light.Faded(0.85f)), (52, 31, palette.Dark) })
        {
            // The index counts from 0 here, so even points are summits and odd ones valleys 28
            // units lower, before the jitter.
            var ridge = Across(easel, step).Select((x, index) => (x, top + index % 2 * 28 + easel.Between(-6, 8)));
            easel.Shape(Easel.Through(ridge) + "V101H-40Z", color);
        }
    }

    static void Ripples(Easel easel, Palette palette)
    {
        var (x, y, gap) = (easel.Width * easel.Between(0.25f, 0.8f), easel.Between(30, 75), easel.Between(13, 18));
        easel.Disc(x, y, gap * 0.6f, palette.Accent);
        // The loop's limit also keeps the opacity above zero. At width 100 and gap 15 there are
        // six rings, fading from 0.85 to 0.1.
        for (var ring = 1; ring * gap < easel.Width; ring++)
            easel.Ring(x, y, (ring + 0.2f) * gap, gap * 0.4f, palette.Light.Faded(1 - ring * gap / easel.Width));
    }

    static void Equaliser(Easel easel, Palette palette)
    {
        var (color, centred) = (easel.OneOf(palette.Light, palette.Dark), easel.OneOf(true, false));
        const float step = 100f / 7;
        foreach (var x in Across(easel, step))
        {
            var height = easel.Between(22, 78);
            // Bars that are not centred keep a box height of 100, which pushes their lower rounded
            // corners out of the picture.
            var top = centred ? 50 - height / 2 : 100 - height;
            easel.Box(x + 2.6f, top, 9, centred ? height : 100, 4.5f, height > 66 ? palette.Accent : color);
        }
    }

    static void Sunset(Easel easel, Palette palette)
    {
        var x = easel.Width * easel.Between(0.4f, 0.6f);
        easel.Disc(x, 52, 32, palette.Accent);
        easel.Box(0, 60, easel.Width, 40, 0, palette.Dark);
        // Half the length shrinks by 7 a row, from 27 to 6; a fifth row would make the ends cross.
        for (var row = 0; row < 4; row++)
            easel.Line(x - 27 + row * 7, 67 + row * 8.5f, x + 27 - row * 7, 67 + row * 8.5f, 3.6f, palette.Accent.Faded(1 - row * 0.18f));
    }

    /// <summary>
    /// At 35 degrees the middle line leaves the picture about 87 units from its centre, so bands
    /// reaching 200 each way show no ends at any width.
    /// </summary>
    static void Stripes(Easel easel, Palette palette) =>
        easel.At(easel.Width * easel.Between(0.4f, 0.65f), 50, degrees: easel.OneOf(-55, -35, 35, 55), draw: () =>
        {
            easel.Box(-200, -24, 400, 14, 0, palette.Light);
            easel.Box(-200, -7, 400, 14, 0, palette.Accent);
            easel.Box(-200, 10, 400, 14, 0, palette.Dark);
        });

    static void Halftone(Easel easel, Palette palette)
    {
        var (focusX, focusY) = (easel.Width * easel.Between(0.2f, 0.8f), easel.Between(20, 80));
        var color = easel.OneOf(palette.Light, palette.Dark);
        foreach (var x in Across(easel, 20))
        {
            for (var y = 10; y < 100; y += 20)
            {
                var distance = float.Hypot(x + 10 - focusX, y - focusY);
                // Dots sit 20 apart and have a radius of at most 10, so neighbours touch but don't
                // overlap. At width 100, a distance of 50 gives radius 5.
                easel.Disc(x + 10, y, Math.Max(1.5f, 10 - distance / easel.Width * 10), distance < 14 ? palette.Accent : color);
            }
        }
    }

    static void Rays(Easel easel, Palette palette)
    {
        var (x, y) = (easel.Width * easel.Between(0.3f, 0.7f), easel.OneOf(35, 50, 88));
        // Each wedge spans about 15 degrees, half of the 30 degree step, so rays and gaps are
        // equally wide.
        for (var degrees = 0; degrees < 360; degrees += 30)
            easel.At(x, y, () => easel.Shape("M0 0L250 -33V33Z", palette.Light.Faded(0.6f)), degrees);
        easel.Disc(x, y, 22, palette.Dark);
        easel.Disc(x, y, 13, palette.Accent);
    }

    static void Tiles(Easel easel, Palette palette)
    {
        string[] outlines =
            ["M-25 -25H25A50 50 0 0 1 -25 25Z", "M-25 -25H25L-25 25Z", "M-25 25A25 25 0 0 1 25 25ZM-25 0A25 25 0 0 1 25 0Z"];
        SKColor[] colors = [palette.Light, palette.Dark, palette.Accent];
        var tile = 0;
        foreach (var x in Across(easel, 50))
        {
            // Outlines fill a square of 50 around the origin, so quarter turns keep them within
            // their cell.
            for (var y = 25; y < 100; y += 50)
                easel.At(x + 25, y, () => easel.Shape(easel.OneOf(outlines), colors[tile++ % colors.Length]), easel.OneOf(0, 90, 180, 270));
        }
    }

    static void Zigzags(Easel easel, Palette palette)
    {
        // Each step divides 100 evenly, into 8, 6 or 4 parts.
        var step = easel.OneOf(12.5f, 100f / 6, 25);
        foreach (var (y, color) in new[] { (20, palette.Light), (43, palette.Accent), (66, palette.Dark) })
            easel.Trace(Easel.Through(Across(easel, step).Select((x, index) => (x, y + index % 2 * 15f))), 9, color);
    }
}
