/*
 * Opens the contest popups, which the static methods reach through the shared instance. The
 * contest popup is opened first and then filled, while the draft info is set up before it shows
 * or, when queued, by a callback handed to the queue.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Popups.CONTEST)] public readonly ContestPopupUI contestPopup = new();
    [Mount(Popups.CONTEST_INFO)] public readonly ContestInfoPopup contestInfo = new();
    [Mount(Popups.CONTEST_GROUP)] public readonly ContestGroupUI contestGroup = new();

    public static void ShowDraftInfoPopup(DraftSeasonData data, bool exclusive, bool queue = false)
    {
        if (queue)
        {
            QueuePopup(Popups.CONTEST_INFO, exclusive, () => instance.contestInfo.Setup(data));
            return;
        }
        instance.contestInfo.Setup(data);
        ShowPopup(Popups.CONTEST_INFO, exclusive);
    }

    public static void ShowContestEntryPopup(ContestDetailsData data)
    {
        ShowPopup(Popups.CONTEST, false);
        instance.contestPopup.Show(data);
    }

    /// <summary>The contests are entered one after the other.</summary>
    public static void ShowContestEntryPopup(ContestDetailsData[] data)
    {
        // Leaves before ShowPopup, since an empty list would open a popup with no contest in it.
        if (data.Length == 0)
            return;
        ShowPopup(Popups.CONTEST, false);
        instance.contestPopup.Show(data);
    }
}
