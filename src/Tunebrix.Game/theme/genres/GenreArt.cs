/*
 * Holds one-colour figures as SVG path data on the grid of 100, for GenreStyleLibrary to put into
 * its looks and Stencil nodes to draw. The first argument is filled; the second is stroked 6 units
 * wide with round ends, so a line reaches 3 units past its end points. With a single colour,
 * detail inside a filled part has to be a gap, so contours meant as gaps run against the outline
 * around them.
 */
namespace Tunebrix.Game;

/// <summary>The figures that stand for the genres.</summary>
static class GenreArt
{
    public static readonly StencilShape Microphone = new(
        "M36 22a14 14 0 0 1 28 0V46a14 14 0 0 1 -28 0ZM84 8Q84 20 96 20Q84 20 84 32Q84 20 72 20Q84 20 84 8Z"
        + "M14 16Q14 24 22 24Q14 24 14 32Q14 24 6 24Q14 24 14 16Z",
        "M25 46a25 25 0 0 0 50 0M50 72V90M36 91H64");

    public static readonly StencilShape Lightning = new(
        "M62 4L18 56H44L34 96L84 38H56Z",
        "M12 30L22 20M78 78L88 68");

    public static readonly StencilShape Cassette = new(
        "M26 47a7 7 0 1 1 14 0a7 7 0 1 1 -14 0ZM60 47a7 7 0 1 1 14 0a7 7 0 1 1 -14 0ZM26 80L32 64H68L74 80Z",
        "M15 22H85q8 0 8 8V72q0 8 -8 8H15q-8 0 -8 -8V30q0 -8 8 -8ZM46 47H54");

    public static readonly StencilShape Flame = new(
        "M52 3C58 24 84 36 84 62C84 82 69 96 50 96C31 96 16 82 16 63C16 50 23 40 30 33C31 42 35 47 40 49C36 32 40 15 52 3Z"
        + "M50 58C44 66 37 70 37 78C37 85 43 89 50 89C57 89 63 85 63 78C63 70 55 67 50 58Z");

    /// <summary>
    /// Eyes and nose run counterclockwise inside the clockwise head, so their winding adds up to 1
    /// - 1 = 0 and they stay open.
    /// </summary>
    public static readonly StencilShape Skull = new(
        "M50 8C74 8 88 24 88 44C88 58 81 66 72 70V90H61V80H55V90H45V80H39V90H28V70C19 66 12 58 12 44C12 24 26 8 50 8Z"
        + "M24 46a10 10 0 1 0 20 0a10 10 0 1 0 -20 0ZM56 46a10 10 0 1 0 20 0a10 10 0 1 0 -20 0ZM50 57L44 69H56Z");

    /// <summary>
    /// The second tree's left side is cut to keep a gap: at height 60 the first tree ends at 66 and
    /// this one starts at 69.
    /// </summary>
    public static readonly StencilShape Pines = new(
        "M38 8L58 38H50L66 60H55L72 80H43V94H33V80H4L21 60H10L26 38H18ZM69 22a11 11 0 1 1 22 0a11 11 0 1 1 -22 0Z"
        + "M78 44L92 66H86L97 82H82V94H75V74L69 60Z");

    /// <summary>
    /// Direction makes the rings: the body winds to 1, a speaker to 1 - 1 = 0 and the cone within
    /// it back to 1.
    /// </summary>
    public static readonly StencilShape Boombox = new(
        "M12 34H88q8 0 8 8V78q0 8 -8 8H12q-8 0 -8 -8V42q0 -8 8 -8ZM12 63a15 15 0 1 0 30 0a15 15 0 1 0 -30 0Z"
        + "M58 63a15 15 0 1 0 30 0a15 15 0 1 0 -30 0ZM20 63a7 7 0 1 1 14 0a7 7 0 1 1 -14 0ZM66 63a7 7 0 1 1 14 0a7 7 0 1 1 -14 0Z"
        + "M40 41V47H60V41Z",
        "M24 28V23q0 -6 6 -6H70q6 0 6 6V28");

    /// <summary>
    /// Lines only, since a filled heart would swallow the pulse drawn across it in the same colour.
    /// </summary>
    public static readonly StencilShape Heartbeat = new(
        "",
        "M50 88C22 68 8 54 8 36C8 14 38 8 50 28C62 8 92 14 92 36C92 54 78 68 50 88ZM24 48H36L43 36L54 62L61 48H76");

    public static readonly StencilShape Hat = new(
        "M26 54C28 38 30 22 39 22C44 22 46 27 50 27C54 27 56 22 61 22C70 22 72 38 74 54Q50 61 26 54Z"
        + "M2 46C10 58 24 65 50 65C76 65 90 58 98 46C99 70 76 81 50 81C24 81 1 70 2 46Z");

    public static readonly StencilShape Moonlight = new(
        "M44 8C30 30 34 56 50 68C60 76 74 78 86 74C78 87 65 94 50 94C24 94 6 74 6 50C6 28 22 11 44 8Z"
        + "M59 50a9 9 0 1 1 18 0a9 9 0 1 1 -18 0Z",
        "M74 48V14Q78 24 90 26");

    public static readonly StencilShape Waveform = new(
        "",
        "M8 44V56M20 32V68M32 14V86M44 36V64M56 6V94M68 26V74M80 38V62M92 46V54");

    public static readonly StencilShape Sparkles = new(
        "M42 14Q42 54 82 54Q42 54 42 94Q42 54 2 54Q42 54 42 14ZM80 3Q80 20 97 20Q80 20 80 37Q80 20 63 20Q80 20 80 3Z"
        + "M82 69Q82 80 93 80Q82 80 82 91Q82 80 71 80Q82 80 82 69Z");

    public static readonly StencilShape Record = new(
        "M5 50a45 45 0 1 1 90 0a45 45 0 1 1 -90 0ZM33 50a17 17 0 1 0 34 0a17 17 0 1 0 -34 0Z"
        + "M44 50a6 6 0 1 1 12 0a6 6 0 1 1 -12 0ZM50 14A36 36 0 0 0 14 50H20A30 30 0 0 1 50 20Z"
        + "M50 86A36 36 0 0 0 86 50H80A30 30 0 0 1 50 80Z");

    /// <summary>
    /// The bar below runs from 19 to 81, which its round ends widen to 16 to 84, the width of the
    /// crown's base.
    /// </summary>
    public static readonly StencilShape Crown = new(
        "M6 26L30 46L50 14L70 46L94 26L84 72H16Z",
        "M19 84H81");

    /// <summary>
    /// Belongs to no single genre: Look gives it to the styles it builds.
    /// </summary>
    public static readonly StencilShape Brush = new(
        "M2 30C20 8 62 14 97 4L93 22L100 30L94 48L99 62L92 80C60 84 30 88 3 97L7 76L0 66L6 48Z");
}
