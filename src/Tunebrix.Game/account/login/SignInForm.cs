namespace Tunebrix.Game;

/// <summary>The pieces that the pages of the login screen's panel share.</summary>
public static class SignInForm
{
    /// <summary>A page, which hangs from the panel's upper edge.</summary>
    public static Box Column(params IEnumerable<Node?> parts) => Kit.Column(10, parts).Pad(24, 16, 24, 24).Dock(Anchor.Top);

    /// <summary>Leaves room for the back button beside it.</summary>
    public static Box Heading(Text title) => Kit.Column(0, title).Justify(Align.Center).Pad(36, 0).Height(44).PassThrough();

    public static PillButton BackButton() => Kit.BackButton(Theme.Ink).Pin(Anchor.TopLeft, 12, 16);
}
