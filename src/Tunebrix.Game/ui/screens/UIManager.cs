namespace Tunebrix.Game;

/// <summary>Holds every screen and popup, shows one main screen at a time, and keeps the stack that the back button walks down.</summary>
public sealed partial class UIManager : Node
{
    /// <summary>The screens of the navigation bar's tabs, from left to right.</summary>
    static readonly Screens[] navScreens =
        [Screens.CONTESTS, Screens.MARKETPLACE, Screens.LEADERBOARDS, Screens.NOTIFICATIONS, Screens.HOME];

    [Mount(UILayer.Curtains)] public readonly SelectiveHighlight selectiveHighlight = new();
    [Mount(UILayer.Curtains)] readonly Node inputBlocker = new() { Solid = true, Active = false };
    [Mount(UILayer.Curtains)] public readonly LoadingScreen loadingScreen = new();

    readonly List<UIBase> activeScreens = [];
    readonly List<UIBase> activeOverlayScreens = [];
    Action? OnShowScreen;
    Screens currentScreen = Screens.LOGIN;
    int currentNavScreen = -1;

    /// <summary>The side to which the screens being replaced slide out.</summary>
    enum TransitionDirection
    {
        LEFT,
        RIGHT,
        NONE,
    }

    public static UIManager instance => Scene.Current.Get<UIManager>();

    public static Vector2 LeftTransitionPoint => new(-Stage.Size.X, 0);

    public static Vector2 RightTransitionPoint => new(Stage.Size.X, 0);

    public static Vector2 TopTransitionPoint => new(0, Stage.Size.Y);

    public static Screens CurrentScreen => instance.currentScreen;

    public static bool InputEnabled
    {
        get => !instance.inputBlocker.Active;
        set => instance.inputBlocker.Active = !value;
    }

    /// <summary>Switches the main screen. When <paramref name="exclusive"/>, all that is on the stack makes way.</summary>
    public static void ShowScreen(Screens s, bool exclusive) => instance.SwitchTo(s, exclusive);

    public static void HideScreen(Screens s) => instance[s]?.Hide();

    public static void HideAllScreens()
    {
        foreach (var screen in instance.screens.Where(screen => screen is { Active: true }))
            screen?.Hide();
    }

    /// <summary>The tab on show was tapped again. The screen decides what that means for whatever lies over it.</summary>
    public static void ReOpenScreen(UIBase? screen)
    {
        screen?.Reopen();
        Callbacks.RunOnce(ref instance.OnShowScreen);
    }

    public static void RefreshScreen()
    {
        instance[CurrentScreen]?.Refresh();
        ResetScroll();
    }

    /// <summary>The listener runs once, after the next switch or reopening of a main screen, however often it is given.</summary>
    public static void SubscribeShowScreen(Action listener) => instance.OnShowScreen = instance.OnShowScreen - listener + listener;

    public static void UnsubscribeShowScreen(Action listener) => instance.OnShowScreen -= listener;

    /// <summary>Holds input at once, and lets the player see so after <paramref name="patience"/> seconds.</summary>
    public static void ShowLoading(bool s, float patience = LoadingScreen.DefaultPatience) =>
        (instance.loadingScreen.Patience, instance.loadingScreen.Active) = (patience, s);

    public static void HighlightElement(Node rt, string t, string b, Action? onCloseCallback = null) =>
        instance.selectiveHighlight.HighlightElement(rt, t, b, onCloseCallback);

    /// <summary>A main screen goes to the bottom of the stack and a popup to the top; neither is ever on it twice.</summary>
    public static void AddActiveScreen(UIBase s, bool mainScreen)
    {
        var stack = instance.activeScreens;
        stack.Remove(s);
        stack.Insert(mainScreen ? 0 : stack.Count, s);
    }

    public static void RemoveActiveScreen(UIBase s)
    {
        if (instance.activeScreens.Remove(s))
            TopActiveScreen()?.RegainFocus();
    }

    public static UIBase? TopActiveScreen() => instance.activeScreens.LastOrDefault();

    /// <summary>A screen that is on its way out has had its back step, which must not run twice.</summary>
    public static void BackOutOfCurrentScreen()
    {
        if (TopActiveScreen() is { IsLeaving: false } top)
            top.BackPressed();
    }

    /// <summary>Has a screen closed at the next switch of the main screen.</summary>
    public static void SubscribeScreen(UIBase u)
    {
        if (!instance.activeOverlayScreens.Contains(u))
            instance.activeOverlayScreens.Add(u);
    }

    public static void HideActiveOverlays()
    {
        var overlays = instance.activeOverlayScreens.ToArray();
        instance.activeOverlayScreens.Clear();
        foreach (var overlay in overlays)
        {
            if (overlay == instance[Popups.HOME])
                overlay.Hide(TopTransitionPoint);
            else
                overlay.BackPressed();
        }
    }

    protected override void Update()
    {
        // The press that skips the splash film must not also close a popup that waits behind it.
        if (Stage.Input.WasPressed(Key.Escape) && !loginUI.CoversGame)
            BackOutOfCurrentScreen();
    }

    void SwitchTo(Screens s, bool exclusive)
    {
        var tab = Array.IndexOf(navScreens, s);
        var direction = tab < 0 ? TransitionDirection.NONE : TurnToTab(tab);
        if (direction == TransitionDirection.NONE)
            Cut(this[s], exclusive);
        else
            Slide(this[s], exclusive, exit: direction == TransitionDirection.LEFT ? LeftTransitionPoint : RightTransitionPoint);

        ShowWallet(tab >= 0);
        HideActiveOverlays();
        ResetScroll();
        currentScreen = s;
        Callbacks.RunOnce(ref OnShowScreen);
        if (tab >= 0)
            universalNav.HighlightButton(tab);
    }

    void Cut(UIBase? screen, bool exclusive)
    {
        foreach (var shown in exclusive ? activeScreens.ToArray() : [])
            shown.Hide();
        if (screen is null)
            return;
        screen.Show();
        AddActiveScreen(screen, true);
    }

    void Slide(UIBase? screen, bool exclusive, Vector2 exit)
    {
        foreach (var shown in exclusive ? activeScreens.ToArray() : [])
            shown.Hide(exit);
        if (screen is null)
            return;
        screen.Show(-exit);
        AddActiveScreen(screen, true);
        InputEnabled = false;
    }

    TransitionDirection TurnToTab(int tab)
    {
        var from = currentNavScreen;
        if (tab == from)
            HideAllPopups();
        currentNavScreen = tab;
        if (from < 0 || navScreens[tab] == currentScreen)
            return TransitionDirection.NONE;
        return tab > from ? TransitionDirection.LEFT : TransitionDirection.RIGHT;
    }
}
