/*
 * Turns tab presses into screen changes and shows which tab is selected or has a dot. Presses go
 * through UIManager, which holds the current screen; the handlers here do not move the highlight
 * themselves, so that takes a separate call to HighlightButton. Highlights and dots find their tab
 * by position in one button array.
 */
using static Tunebrix.Game.UIManager;

namespace Tunebrix.Game;

/// <summary>The bar of five tabs at the bottom of the main screens.</summary>
public sealed class UniversalNavUI : Node
{
    public const float BarHeight = 64;
    const float TRANSITION_TIME = 0.3f;
    const float IconSize = 22;

    public readonly DownloadImage profilePic = Kit.Avatar(IconSize);
    readonly Box maskRect = new Box().Background(Theme.AccentWash).Rounded(NavButton.Radius).Hidden();
    readonly NavButton[] buttons;

    public UniversalNavUI()
    {
        // The order must match ButtonCategory, whose values are cast to indexes here: RANKINGS is
        // 2, so it reaches the third button, "Rankings".
        buttons =
        [
            Tab("Contests", Glyph.Disc3).OnPress(ContestsPressed),
            Tab("Store", Glyph.ShoppingBag).OnPress(StorePressed),
            Tab("Rankings", Glyph.Trophy).OnPress(LeaderboardsPressed),
            Tab("Alerts", Glyph.Bell).OnPress(SocialPressed),
            new NavButton("Label", profilePic).OnPress(YourLabelPressed),
        ];
        this.Dock(Anchor.Bottom).Height(BarHeight);
        KeepsDrawing = true;

        static NavButton Tab(string caption, Glyph glyph) => new(caption, new Icon(glyph, IconSize, Theme.Muted));
    }

    /// <summary>The tabs, from left to right.</summary>
    public enum ButtonCategory
    {
        CONTESTS,
        MARKETPLACE,
        RANKINGS,
        NOTIFICATIONS,
        YOUR_LABEL,
    }

    public static UniversalNavUI instance => UIManager.instance.universalNav;

    public void Show(bool s)
    {
        Active = s;
        // The picture is requested again on each showing, so a changed thumbnail appears then;
        // with no current label, Load receives null.
        if (s)
            profilePic.Load(APIManager.currentLabel?.profileImageThumbnail);
    }

    public void HighlightButton(ButtonCategory b) => HighlightButton((int)b);

    /// <summary>
    /// The index must be 0 to 4. Any other clears every highlight in the loop and then throws at
    /// the array lookup.
    /// </summary>
    public void HighlightButton(int index)
    {
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].SetHighlight(i == index);

        var place = buttons[index].Slot;
        // The first highlight puts the mask straight on its tab, so it does not slide in from
        // elsewhere. Later calls only move it sideways, keeping the size taken here.
        if (!maskRect.Active)
            maskRect.Size(place.Width, place.Height).Pin(Anchor.Left).X = place.Left;
        maskRect.Active = true;
        maskRect.MoveXTo(place.Left, TRANSITION_TIME);
    }

    public void ShowDot(ButtonCategory c) => buttons[(int)c].ShowDot(true);

    public void HideDot(ButtonCategory c) => buttons[(int)c].ShowDot(false);

    public bool IsButtonDotted(ButtonCategory c) => buttons[(int)c].Dotted;

    public void ContestsPressed() => Choose(Screens.CONTESTS);

    /// <summary>The store has nothing to reopen: it is shown afresh.</summary>
    public void StorePressed() => ShowScreen(Screens.MARKETPLACE, true);

    public void LeaderboardsPressed() => Choose(Screens.LEADERBOARDS);

    public void SocialPressed() => Choose(Screens.NOTIFICATIONS);

    public void YourLabelPressed()
    {
        // Only a press while already on HOME goes through Choose, which then reopens it; from
        // elsewhere the manager's own home handling runs.
        if (CurrentScreen == Screens.HOME)
            Choose(Screens.HOME);
        else
            UIManager.instance.HomeButtonPressed();
    }

    protected override Node Build() =>
        Kit.Stack(maskRect, Kit.Split(4, buttons).Pad(6, 0), Kit.Divider().Dock(Anchor.Top)).Background(Theme.Card);

    static void Choose(Screens screen)
    {
        // Tapping the tab of the current screen reopens it instead of showing it anew.
        if (CurrentScreen == screen)
            ReOpenScreen(UIManager.instance[screen]);
        else
            ShowScreen(screen, true);
    }
}
