using System.Reflection;

namespace Tunebrix.Game;

// Each feature declares its screens beside their show operations, in a part of this class of its own:
//     [Mount(Popups.OK)] public readonly OkPopupUI okPopupUi = new();
partial class UIManager
{
    public enum Screens
    {
        LOGIN,
        LEADERBOARDS,
        NOTIFICATIONS,
        CONTESTS,
        HOME,
        MARKETPLACE,
        MAX,
    }

    public enum Popups
    {
        GENRE,
        LEADERBOARD,
        CONTEST,
        SHARE,
        HOME,
        OK,
        CONTEST_INFO,
        REWARDS,
        SETTINGS,
        DOCUMENTATION,
        CONTEST_GROUP,
        DRAFT_SELECTION,
        DRAFT_CONFIRMATION,
        PURCHASE_PASSES,
        PURCHASE_ROYALTIES,
        ASL_PROMPT,
        SEARCH,
        FOLLOWER,
        DRAFT_ARTIST_DETAILS,
        DAILY_REWARD,
        LEAGUE_CREATION,
        LEAGUE_DETAILS,
        LEAGUE_INVITE,
        LEAGUE_EDIT,
        IMAGE_EDIT,
        SONG_SHARE,
        WEEKLY_CONTEST_LEADERBOARD,
        WEEKLY_WINNER,
        WEEKLY_ENDED,
        NOTIFICATION_PERMISSION,
        PRIVACY_POLICY,
        VERIFIED,
        MAX,
    }

    readonly UIBase?[] screens = new UIBase[(int)Screens.MAX];
    readonly UIBase?[] popupScreens = new UIBase[(int)Popups.MAX];
    readonly Node[] layers = [.. Enum.GetValues<UILayer>().Select(_ => new Node())];

    /// <summary>The screen in a slot; setting it replaces the one that was there.</summary>
    public UIBase? this[Screens slot]
    {
        get => screens[(int)slot];
        set => screens[(int)slot] = Adopt(value, UILayer.Tabs);
    }

    public UIBase? this[Popups slot]
    {
        get => popupScreens[(int)slot];
        set => popupScreens[(int)slot] = Adopt(value, UILayer.Popups);
    }

    public Node this[UILayer layer] => layers[(int)layer];

    /// <summary>
    /// Puts a screen that is being shown on top of its layer. One inside another screen stays there,
    /// unless it is a modal.
    /// </summary>
    internal static void Raise(UIBase screen)
    {
        if (instance.layers.Contains(screen.Parent))
            screen.BringToFront();
        else if (screen is Modal)
            instance[UILayer.Popups].Add(screen);

        // What the game opens while it is entered behind the splash film or the wizard is revealed when those fade.
        if (instance.loginUI.CoversGame)
            instance.loginUI.BringToFront();
    }

    protected override Node Build()
    {
        foreach (var field in typeof(UIManager).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.GetCustomAttribute<MountAttribute>() is not { } mount || field.GetValue(this) is not Node node)
                continue;
            this[mount.Layer].Add(node);
            if (mount.Screen is { } screen)
                this[screen] = (UIBase)node;
            if (mount.Popup is { } popup)
                this[popup] = (UIBase)node;
        }
        return this.With(layers);
    }

    UIBase? Adopt(UIBase? screen, UILayer layer) => screen is { Parent: null } ? this[layer].Add(screen) : screen;
}
