namespace Tunebrix.Game;

// Bind a button with OnPress, which also names it after its handler.
partial class Kit
{
    public static PillButton PrimaryButton(string caption = "") =>
        new PillButton(caption, ButtonLook.Primary, Theme.ButtonHeight, fontSize: 14, iconSize: 18).Pad(20, 0);

    public static PillButton SecondaryButton(string caption = "") => PrimaryButton(caption).Styled(ButtonLook.Secondary);

    /// <summary>For the end of a row or a header.</summary>
    public static PillButton SmallButton(string caption = "") =>
        new PillButton(caption, ButtonLook.Secondary, Theme.SmallButtonHeight, fontSize: 12, iconSize: 15).Pad(14, 0);

    /// <summary>Follows the news that something could not be loaded.</summary>
    public static PillButton RetryButton(Action retry) =>
        SmallButton("Try Again").WithIcon(Glyph.RotateCw).Named("RetryPressed").OnPress(retry).AlignSelf(Align.Center);

    /// <summary>Only words, for the lesser way out of a dialog or a form.</summary>
    public static PillButton LinkButton(string caption = "") =>
        SmallButton(caption).Styled(ButtonLook.Plain(Theme.Muted)).AlignSelf(Align.Center).Set(button => button.CaptionText.FontSize(13));

    /// <summary>Only an icon: muted, unless given a colour or styled.</summary>
    public static PillButton IconButton(Glyph glyph, Color? color = null, float size = 36) =>
        new PillButton("", ButtonLook.Plain(color ?? Theme.Muted), size, fontSize: 12, iconSize: size * 0.56f).WithIcon(glyph).Width(size);

    /// <summary>White, for a top bar, unless given a colour.</summary>
    public static PillButton BackButton(Color? color = null) => IconButton(Glyph.ChevronLeft, color ?? Color.White, 44);

    /// <summary>Floats in the top right corner of a dialog or a sheet.</summary>
    public static PillButton CloseButton(Color? color = null) => IconButton(Glyph.X, color).Pin(Anchor.TopRight, 12, 12);

    /// <summary>One tab of a <see cref="FilterHighlight"/>.</summary>
    public static PillButton Tab(string caption) =>
        new PillButton(caption, ButtonLook.Plain(Theme.Muted), height: 40, fontSize: 14, iconSize: 16).Rounded(8);

    /// <summary>The ink behind a sheet or a panel, which its screen fades in and binds to closing.</summary>
    public static Button Backdrop() => new Button { Quiet = true }.Background(Theme.Ink);

    /// <summary>Makes anything pressable; the children stand side by side.</summary>
    public static Button Pressable(params IEnumerable<Node?> children) => new Button().AsRow(12).Rounded(Theme.RowRadius).With(children);

    /// <summary>One line of a menu that leads somewhere.</summary>
    public static Button MenuButton(Glyph glyph, string caption, Color? color = null) =>
        Pressable(
                new Icon(glyph, 20, color ?? Theme.Accent),
                Name(caption).Weighted(Weight.SemiBold).Colored(color ?? Theme.Ink).Grow(),
                new Icon(Glyph.ChevronRight, 18, Theme.Muted))
            .Pad(12, 0).Height(Theme.ButtonHeight);
}
