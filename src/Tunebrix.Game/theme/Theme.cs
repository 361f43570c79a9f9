namespace Tunebrix.Game;

/// <summary>The colours, measures and shadows that every screen shares.</summary>
public static class Theme
{
    public const float PageMargin = 12;
    public const float CardRadius = 16;
    public const float SheetRadius = 24;
    public const float RowRadius = 12;
    public const float CoverRadius = 8;
    public const float ButtonHeight = 48;

    /// <summary>Nothing that is pressed is lower than this.</summary>
    public const float SmallButtonHeight = 32;

    public static readonly Corners CardTop = new(CardRadius, 0);
    public static readonly Corners CardBottom = new(0, CardRadius);
    public static readonly Corners SheetTop = new(SheetRadius, 0);

    public static readonly Color Ink = Color.Hex(0x16132B);
    public static readonly Color Dusk = Color.Hex(0x33217F);
    public static readonly Color Muted = Color.Hex(0x6B6883);
    public static readonly Color MutedOnInk = Color.Hex(0xCFCBE8);
    public static readonly Color Page = Color.Hex(0xF4F3FA);
    public static readonly Color Card = Color.White;
    public static readonly Color Line = Color.Hex(0xE6E4F0);
    public static readonly Color Accent = Color.Hex(0x6C47FF);
    public static readonly Color AccentWash = Color.Hex(0xEFEBFF);
    public static readonly Color Highlight = Color.Hex(0xFF4F8B);
    public static readonly Color Royalties = Color.Hex(0xFFBB1E);
    public static readonly Color RoyaltiesWash = Color.Hex(0xFFF3D1);
    public static readonly Color RoyaltiesInk = Color.Hex(0x7A5200);
    public static readonly Color Passes = Color.Hex(0x5EEAD4);
    public static readonly Color Rise = Color.Hex(0x0B8A5B);
    public static readonly Color RiseWash = Color.Hex(0xE1F6ED);
    public static readonly Color Fall = Color.Hex(0xD92D4B);
    public static readonly Color FallWash = Color.Hex(0xFDE8EC);

    /// <summary>The accent wash on white, and a deeper one on the page, where the wash itself would not show.</summary>
    public static readonly Color AccentTint = Accent.WithAlpha(0.11f);

    /// <summary>The fill of pills and buttons that lie on ink or on a gradient.</summary>
    public static readonly Color Glass = Color.White.WithAlpha(0.13f);

    /// <summary>The fill of buttons that lie on a picture. It still shows once the picture has given way to ink.</summary>
    public static readonly Color Smoke = Color.Lerp(Ink, Color.White, 0.12f).WithAlpha(0.76f);

    /// <summary>What lies between a popup and the screen behind it.</summary>
    public static readonly Color Dim = Ink.WithAlpha(0.62f);

    /// <summary>Banners and other things that call for attention.</summary>
    public static readonly Gradient Brand = Gradient.Horizontal(Accent, Highlight);

    /// <summary>A row that the player chose or won with.</summary>
    public static readonly Gradient Chosen = Gradient.Horizontal(Accent, Color.Hex(0xB14DFF));

    /// <summary>The backdrop of full screens before and outside the tabs.</summary>
    public static readonly Gradient Night =
        Gradient.Radial(new Vector2(0.3f, 0.75f), new Vector2(1.1f, 0.25f), Accent, Dusk, Ink);

    public static readonly Shadow CardShadow = new(Ink.WithAlpha(0.07f), Blur: 10, Drop: 3);

    /// <summary>For what floats above a screen.</summary>
    public static readonly Shadow FloatingShadow = new(Ink.WithAlpha(0.28f), Blur: 24, Drop: 8);

    /// <summary>The theme as the engine's own controls and layers wear it.</summary>
    public static readonly Skin Skin = new()
    {
        Ink = Ink,
        Muted = Muted,
        Page = Page,
        Card = Card,
        Line = Line,
        Accent = Accent,
        AccentWash = AccentWash,
        Danger = Fall,
        Sprites = new Dictionary<string, Action<SKCanvas, SKRect>> { ["0"] = Emblems.Coin, ["1"] = Emblems.Pass, ["2"] = Emblems.Star },
    };
}
