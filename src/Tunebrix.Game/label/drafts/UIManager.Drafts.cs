/*
 * Opens the draft selection screen, the confirmation and the artist details through static methods
 * that work on the shared UIManager instance. The Show methods bring up a popup and hand it its
 * data. The Enter methods stand in front of them: a player with an entry or a pass goes on to the
 * draft, and others get the pass popup, which receives the opening of the draft as a callback.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Popups.DRAFT_SELECTION)] public readonly DraftSelectionUI draftSelectionUI = new();
    [Mount(Popups.DRAFT_CONFIRMATION)] public readonly DraftConfirmationPopup draftConfirmationPopup = new();
    [Mount(Popups.DRAFT_ARTIST_DETAILS)] public readonly DraftArtistDetailsPanel draftArtistPopup = new();

    public static void ShowDraftEntryPopup(DraftSeasonData data)
    {
        ShowPopup(Popups.DRAFT_SELECTION, true);
        instance.draftSelectionUI.Setup(data);
    }

    public static void ShowDraftEntryPopup(DraftData data)
    {
        ShowPopup(Popups.DRAFT_SELECTION, true);
        instance.draftSelectionUI.Setup(data);
    }

    /// <summary>Opens a season's draft; a player who has neither an entry nor a pass is offered passes first.</summary>
    public static void EnterDraftSeason(DraftSeasonData season, bool entered)
    {
        // An existing entry is enough by itself, so a player whose passes are used up can still
        // return to a season they are in.
        if (entered || DraftRecords.HasPass)
        {
            instance.splashScreen.Initialize(() => ShowDraftEntryPopup(season), SplashScreen.FANTASY_CONTEST);
            instance.splashScreen.Show();
            return;
        }
        ShowPurchasePassesPopup(false, () => ShowDraftEntryPopup(season));
    }

    /// <summary>As <see cref="EnterDraftSeason"/> for one week, without the splash.</summary>
    public static void EnterDraftWeek(DraftData week)
    {
        if (week.Entry is not null || DraftRecords.HasPass)
            ShowDraftEntryPopup(week);
        else
            ShowPurchasePassesPopup(false, () => ShowDraftEntryPopup(week));
    }

    public static void ShowDraftConfirmation(DraftSeasonData season)
    {
        ShowPopup(Popups.DRAFT_CONFIRMATION, false);
        instance.draftConfirmationPopup.Setup(season);
    }

    public static void ShowDraftArtistDetailsPopup(DraftArtistData data, bool signed, bool buyMode, bool exclusive)
    {
        // Setup comes before ShowPopup here, unlike in the methods above, so the panel already
        // holds this artist when it is shown.
        instance.draftArtistPopup.Setup(data, signed, buyMode);
        ShowPopup(Popups.DRAFT_ARTIST_DETAILS, exclusive);
    }
}
