/*
 * Leads the player from an opened push message to a screen. PressedPushNotification stores the
 * message and, if somebody is signed in, has HandleCurrentPushNotification take it up at once;
 * otherwise it stays stored until that method is called again. Route then chooses the screen by
 * the message's type, and the contest and draft types also request data by id and finish in their
 * callbacks.
 */
using static Tunebrix.Game.UIManager;

namespace Tunebrix.Game;

// A push message that the player opened does not become a notification: it leads straight to a screen.
partial class NotificationManager
{
    const string PUSH_KEY_TYPE = "type";
    const string PUSH_KEY_ID = "id";
    const string PUSH_TYPE_CONTEST = "contest";
    const string PUSH_TYPE_DRAFT = "draft";
    const string PUSH_TYPE_LEAGUES = "leagues";
    const string PUSH_TYPE_TAB_HOME = "tab_home";
    const string PUSH_TYPE_TAB_MARKETPLACE = "tab_marketplace";
    const string PUSH_TYPE_TAB_PLAY = "tab_play";
    const string PUSH_TYPE_TAB_LEADERBOARD = "tab_leaderboard";
    const string PUSH_TYPE_TAB_LABEL = "tab_label";
    const string PUSH_TYPE_FOLLOWERS = "followers";
    const string PUSH_TYPE_FOLLOWING = "following";

    /// <summary>
    /// Holds one message at most, so a later one replaces it. Null means that none is waiting.
    /// </summary>
    IReadOnlyDictionary<string, string>? pushNotificationData;

    /// <summary>While nobody is signed in, the last message opened waits for the game to be entered.</summary>
    public static void PressedPushNotification(IReadOnlyDictionary<string, string> data)
    {
        // Stored even when it is handled at once, because the handler reads it from this field.
        instance.pushNotificationData = data;
        if (APIManager.currentUser is not null)
            HandleCurrentPushNotification();
    }

    public static void HandleCurrentPushNotification()
    {
        // A message without a type leads nowhere and is not cleared here.
        if (instance.pushNotificationData is not { } data || !data.TryGetValue(PUSH_KEY_TYPE, out var type))
            return;

        // Cleared before routing, so a second call finds nothing and does not open the same screen
        // again.
        instance.pushNotificationData = null;
        // A missing, non-numeric or too large id becomes 0, while "42" gives 42. Only the contest
        // and draft types use it.
        Route(type, int.TryParse(data.GetValueOrDefault(PUSH_KEY_ID), out var id) ? id : 0);
    }

    /// <summary>
    /// An unknown type matches no case and, like the home tab, leaves the current screen as it is.
    /// </summary>
    static void Route(string type, int id)
    {
        switch (type)
        {
            case PUSH_TYPE_TAB_HOME:
                break;
            case PUSH_TYPE_TAB_PLAY:
                ShowScreen(Screens.CONTESTS, true);
                break;
            case PUSH_TYPE_TAB_LEADERBOARD:
                ShowScreen(Screens.LEADERBOARDS, true);
                break;
            case PUSH_TYPE_TAB_MARKETPLACE:
                ShowScreen(Screens.MARKETPLACE, true);
                break;
            case PUSH_TYPE_TAB_LABEL or PUSH_TYPE_LEAGUES:
                ShowHomePanelForUser(null);
                break;
            case PUSH_TYPE_FOLLOWERS:
                ShowHomePanelForUser(null);
                ShowFollowers(null);
                break;
            case PUSH_TYPE_FOLLOWING:
                ShowHomePanelForUser(null);
                ShowFollowing(null);
                break;
            case PUSH_TYPE_CONTEST:
                // Taken down again only by PushNotificationContestCallback, which does so whether
                // the reply succeeded or failed.
                ShowLoading(true);
                ShowScreen(Screens.CONTESTS, true);
                ContestManager.GetContestByID(id, PushNotificationContestCallback);
                break;
            case PUSH_TYPE_DRAFT:
                ShowScreen(Screens.CONTESTS, true);
                // The draft popup is opened by the callback, once the season's data has arrived;
                // until then the contests screen shows.
                SeasonRequest.Send(id, PushNotificationDraftCallback);
                break;
        }
    }

    /// <summary>A single contest has no page of its own, so the player stays in the feed.</summary>
    static void PushNotificationContestCallback(Reply<ContestByIDData> reply) => ShowLoading(false);

    static void PushNotificationDraftCallback(DraftSeasonData season) => ShowDraftInfoPopup(season, exclusive: true, queue: true);
}
