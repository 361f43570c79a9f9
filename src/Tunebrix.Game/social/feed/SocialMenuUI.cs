/*
 * Runs the social screen around the feed in allUI. Showing it registers the two collapsing
 * headers, shows the feed and puts the overlay and the close button away; hiding it undoes the
 * registration, closes the search popup and stops the audio stream. Search text goes straight to
 * the shared popup, which does the searching.
 */
namespace Tunebrix.Game;

/// <summary>Frames the social feed with a header, the search field and an error overlay.</summary>
public sealed partial class SocialMenuUI : TabScreen
{
    const float ReopenSpeed = 1500;

    public static SocialMenuUI instance => UIManager.instance.social;

    public override void ShowBegin()
    {
        base.ShowBegin();
        SubscribeHeaders(true);
        allUI.Show();
        overlay.Hide();
        closeSearchButton.Active = false;
    }

    public override void HideBegin()
    {
        SubscribeHeaders(false);
        UIManager.instance.searchPopup.HideBegin();
        AudioManager.StopStream();
    }

    public override void Refresh() => allUI.RefreshUserActivity();

    public override void Reopen()
    {
        UIManager.ScrollToTop(allUI.activity.TargetScroll, ReopenSpeed).Eased(Ease.Linear);
        UIManager.HideAllPopups();
    }

    public void AllPressed()
    {
        overlay.Hide();
        allUI.Show();
    }

    public void SearchSelected()
    {
        // The close button's visibility doubles as the mark that search is open, so selecting the
        // field again does not show the popup twice. ShowBegin resets it.
        if (closeSearchButton.Active)
            return;
        closeSearchButton.Active = true;

        // The popup stands right under the field, so the header must hold still.
        allUI.activity.TargetScroll.StopMovement();
        UIManager.ResetScroll();
        UIManager.ShowPopup(UIManager.Popups.SEARCH, true);
    }

    public void SearchTextUpdated(string searchText) => UIManager.instance.searchPopup.SearchFieldInputUpdated(searchText);

    public void CloseSearchPressed() => UIManager.instance.searchPopup.HideBegin();

    /// <summary>
    /// Registers or removes both headers together, so that ShowBegin and HideBegin stay an exact
    /// pair.
    /// </summary>
    void SubscribeHeaders(bool subscribe)
    {
        UIManager.SubscribeHeader(header.collapse, subscribe);
        UIManager.SubscribeHeader(searchCollapseHeader, subscribe);
    }
}
