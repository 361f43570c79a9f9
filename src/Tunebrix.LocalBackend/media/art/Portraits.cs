/*
 * Builds a portrait in layers from the back to the front: backdrop, spotlight, rear hair,
 * shoulders, collar, neck, face, front hair and accessory. The id fixes the palette, hairstyle and
 * accessory, while the easel chooses skin, hair colour, clothing and expression. The coordinates
 * are fixed for a square of 100 units with the face centred at (50, 46), so hair, accessories and
 * face must be moved together.
 */
using SkiaSharp;
using static Tunebrix.LocalBackend.Palette;

namespace Tunebrix.LocalBackend;

/// <summary>Artists as flat poster portraits: a head and shoulders, a hairstyle and something worn, before a spotlight.</summary>
static class Portraits
{
    const string ShortHair = "M32 45C27 16 73 16 68 45C66 37 63 34 60 32C53 35 43 35 38 33C35 36 33 40 32 45Z";
    const string Parting = "M31 50C24 14 76 14 69 50C66 40 58 37 53 30C48 38 36 39 31 50Z";
    const string Fringe = "M31 47C26 15 74 15 69 47L66 38H34Z";

    /// <summary>
    /// Must stay above Dyes, which copies it: static fields are initialised in textual order, and a
    /// later Ink would still be the empty default there.
    /// </summary>
    static readonly SKColor Ink = Rgb(0x1B1530);
    static readonly SKColor[] Skins = [Rgb(0xFBD9BF), Rgb(0xF0BC94), Rgb(0xD99A6C), Rgb(0xB5764B), Rgb(0x8D5636), Rgb(0x6B4029)];
    /// <summary>
    /// Ink fills two of the seven places to make dark hair more common.
    /// </summary>
    static readonly SKColor[] Dyes = [Ink, Ink, Rgb(0x46281A), Rgb(0xB8431E), Rgb(0xF2C14E), Rgb(0xE83E8C), Rgb(0x3F5BE0)];

    /// <summary>What lies behind the head, and what covers its top.</summary>
    static readonly (string Behind, string Front)[] Hairstyles =
    [
        ("", ShortHair),
        ("M50 9A27 26 0 1 0 50.1 9Z", ShortHair),
        ("M29 42C27 14 73 14 71 42L76 82H24Z", Parting),
        ("M28 42C27 14 73 14 72 42L73 62Q50 70 27 62Z", Fringe),
        ("M50 7A9 9 0 1 0 50.1 7Z", Parting),
        ("M35 32L31 17L41 22L44 9L51 19L59 9L61 22L70 17L65 32Z", ShortHair),
        ("M30 15A10 10 0 1 0 30.1 15ZM70 15A10 10 0 1 0 70.1 15Z", Fringe),
        ("M33 34C28 16 50 8 72 15C70 20 70 26 67 34Z", ShortHair),
    ];

    /// <summary>
    /// Seven accessories, eight hairstyles and 17 palettes share no factor, so consecutive ids give
    /// 952 combinations before one repeats. A new entry in either list can shorten that cycle.
    /// </summary>
    static readonly Action<Easel, Palette>[] Accessories = [Shades, Headphones, Earrings, Hat, Glasses, Beanie, Microphone];

    public static void Paint(Easel easel, int id)
    {
        var palette = For(id);
        var (skin, hair) = (easel.OneOf(Skins), easel.OneOf(Dyes));
        var (behind, front) = Hairstyles[(uint)id % Hairstyles.Length];

        easel.Backdrop(palette);
        easel.Disc(50, 48, 41, palette.Light.Faded(0.3f));
        // Drawn before the shoulders so that long hair falls behind them. An empty path means the
        // style has nothing there.
        if (behind != "")
            easel.Shape(behind, hair);
        easel.Shape("M12 101C13 82 26 75 42 72H58C74 75 87 82 88 101Z", easel.OneOf(palette.Dark, palette.Dark, palette.Accent));
        easel.Shape(easel.OneOf("M38 73L50 101L62 73Z", "M37 73A13 11 0 0 0 63 73Z"), palette.Light);
        // The neck starts at 55, inside the face that ends at 66.5, so the face hides its top and
        // the darker skin reads as shade under the chin.
        easel.Box(42.5f, 55, 15, 24, 7.5f, skin.Darker());
        Face(easel, skin);
        easel.Shape(front, hair);
        Accessories[(uint)id % Accessories.Length](easel, palette);
    }

    static void Face(Easel easel, SKColor skin)
    {
        // The ears come first because the face, from x 33 to 67, covers their inner halves.
        easel.Disc(33, 48, 3.6f, skin.Darker(0.08f));
        easel.Disc(67, 48, 3.6f, skin.Darker(0.08f));
        easel.Oval(50, 46, 17, 20.5f, skin);
        easel.Trace(easel.OneOf("M43 45v1.5M57 45v1.5", "M40.5 46q2.5 2 5 0M54.5 46q2.5 2 5 0"), 2.2f, Ink);
        easel.Trace("M48.3 52.5q1.7 1.3 3.4 0", 1.2f, skin.Darker(0.25f));
        if (easel.OneOf(true, false))
            easel.Shape("M44 56.5H56A6 5 0 0 1 44 56.5Z", SKColors.White);
        else
            easel.Trace("M45 57.5q5 3.6 10 0", 1.8f, Rgb(0x7A1F33));
    }

    static void Shades(Easel easel, Palette palette)
    {
        easel.Shape("M34 42H66V45L64 46C64 54 52 54 52 46H48C48 54 36 54 36 46L34 45Z", Ink);
        easel.Trace("M40 48l3 -3M56 48l3 -3", 1, palette.Light.Faded(0.7f));
    }

    static void Glasses(Easel easel, Palette palette)
    {
        easel.Ring(42.5f, 46, 6, 1.6f, palette.Dark);
        easel.Ring(57.5f, 46, 6, 1.6f, palette.Dark);
        // The bridge spans exactly the gap between the rings, whose inner edges are at 42.5 + 6
        // and 57.5 - 6.
        easel.Line(48.5f, 45.5f, 51.5f, 45.5f, 1.6f, palette.Dark);
    }

    static void Headphones(Easel easel, Palette palette)
    {
        easel.Trace("M29 46C26 12 74 12 71 46", 3.5f, palette.Light);
        // The cups cover both the ears and the open ends of the band.
        easel.Box(25, 39, 9, 17, 4.5f, palette.Accent);
        easel.Box(66, 39, 9, 17, 4.5f, palette.Accent);
    }

    static void Earrings(Easel easel, Palette palette)
    {
        easel.Ring(32, 56, 4.5f, 1.7f, palette.Accent);
        easel.Ring(68, 56, 4.5f, 1.7f, palette.Accent);
    }

    static void Hat(Easel easel, Palette palette)
    {
        easel.Shape("M31 34L34 10Q50 3 66 10L69 34Z", palette.Dark);
        easel.Box(31.5f, 25, 37, 6, 0, palette.Accent);
        // The brim comes last to hide the crown's straight lower edge at 34.
        easel.Oval(50, 34, 31, 5, palette.Dark);
    }

    static void Beanie(Easel easel, Palette palette)
    {
        easel.Shape("M31 34C29 4 71 4 69 34Z", palette.Accent);
        easel.Box(29.5f, 29, 41, 9, 3.5f, palette.Accent.Darker());
    }

    static void Microphone(Easel easel, Palette palette)
    {
        easel.Line(66, 71, 78, 102, 6, Ink);
        easel.Disc(65, 68, 7, palette.Light);
        easel.Line(59.5f, 71.5f, 71.5f, 67, 1.6f, Ink);
    }
}
