namespace Tunebrix.Game;

// The show operations that need no data.
public sealed partial class UIManager
{
    public static void ShowASLPromptPopUp() => ShowPopup(Popups.ASL_PROMPT, true);

    public static void NotificationViewed() => instance.universalNav.HideDot(UniversalNavUI.ButtonCategory.NOTIFICATIONS);

    /// <summary>Opens the player's own label page.</summary>
    public void HomeButtonPressed() => ShowHomePanelForUser(null);
}
