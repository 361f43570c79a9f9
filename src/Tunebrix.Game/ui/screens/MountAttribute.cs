using static Tunebrix.Game.UIManager;

namespace Tunebrix.Game;

/// <summary>The layers of the window, from the back to the front. Within one, the screen shown last lies on top.</summary>
public enum UILayer
{
    /// <summary>The tabs' screens, which leave room for both bars.</summary>
    Tabs,
    WalletBar,

    /// <summary>Covers the wallet bar and leaves room for the navigation bar.</summary>
    Pages,
    NavigationBar,
    Popups,
    Banners,
    Effects,
    Curtains,
}

/// <summary>
/// Puts the node in a field of <see cref="UIManager"/> into the scene and, given a slot,
/// into the table of screens or popups.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MountAttribute(UILayer layer) : Attribute
{
    public MountAttribute(Screens screen, UILayer layer = UILayer.Tabs) : this(layer) => Screen = screen;

    public MountAttribute(Popups popup, UILayer layer = UILayer.Popups) : this(layer) => Popup = popup;

    public UILayer Layer => layer;

    public Screens? Screen { get; }

    public Popups? Popup { get; }
}
