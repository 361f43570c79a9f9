namespace Tunebrix.Game;

/// <summary>The fill of a pill button and the colour of what is written on it.</summary>
public readonly record struct ButtonLook(Color Fill, Color Ink)
{
    public static ButtonLook Primary => new(Theme.Accent, Color.White);
    public static ButtonLook Secondary => new(Theme.AccentTint, Theme.Accent);
    public static ButtonLook Danger => new(Theme.FallWash, Theme.Fall);

    /// <summary>On ink or on a gradient.</summary>
    public static ButtonLook Glass => new(Theme.Glass, Color.White);

    /// <summary>The main button on ink or on a gradient.</summary>
    public static ButtonLook Light => new(Color.White, Theme.Accent);

    /// <summary>On a picture.</summary>
    public static ButtonLook Smoke => new(Theme.Smoke, Color.White);

    /// <summary>Only the words or the icon.</summary>
    public static ButtonLook Plain(Color ink) => new(Color.Clear, ink);
}

/// <summary>A rounded button with words, an icon or both, any of which may change.</summary>
public sealed class PillButton : Button
{
    readonly Icon icon;

    public PillButton(string caption, ButtonLook look, float height, float fontSize, float iconSize)
    {
        icon = new Icon(default, iconSize, look.Ink).Hidden();
        CaptionText = new Text(caption, Typography.Button with { Size = fontSize });
        this.AsRow(6).Justify(Align.Center).Round().Height(height).With(icon, CaptionText);
        (Caption, Look) = (caption, look);
    }

    public Text CaptionText { get; }

    public string? Caption
    {
        get => CaptionText.Value;
        set => (CaptionText.Value, CaptionText.Active) = (value, !string.IsNullOrEmpty(value));
    }

    /// <summary>The icon before the words, if any.</summary>
    public Glyph? Glyph
    {
        get => icon.Active ? icon.Glyph : null;
        set => (icon.Glyph, icon.Active) = (value ?? icon.Glyph, value is not null);
    }

    public ButtonLook Look
    {
        get => new(Color, icon.Color);
        set => (Color, icon.Color, CaptionText.Color) = (value.Fill, value.Ink, value.Ink);
    }

    public PillButton WithIcon(Glyph glyph) => this.Set(button => button.Glyph = glyph);

    public PillButton Styled(ButtonLook look) => this.Set(button => button.Look = look);
}
