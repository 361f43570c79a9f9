namespace Tunebrix.Game;

// The draft entries of the label on show.
partial class HomeUI
{
    /// <summary>As last fetched.</summary>
    public UserDraftEntriesData? UserDraftData { get; private set; }

    /// <summary>Loads the draft history, which only the player's own page has.</summary>
    public void ShowDraft()
    {
        draftHistory.Active = DisplayingMyPage;
        if (DisplayingMyPage)
            draftHistory.Load();
    }

    public void GetCurrentDrafts(Action<Reply<UserDraftEntriesData>> callback) =>
        APIManager.GetLabelDraftChallengeEntries(callback, all: false);

    public void GetCurrentDraftsForOtherUser(Action<Reply<UserDraftEntriesData>> callback) =>
        APIManager.GetLabelDraftChallengeEntries(callback, all: false, CurrentUser?.FirstLabel?.id);

    public void UserDraftPointsCallback(Reply<UserDraftEntriesData> reply) => UserDraftData = reply.Data ?? UserDraftData;

    public void RefreshAfterCollectingCallback(Reply<UserDraftEntriesData> reply)
    {
        UIManager.ShowLoading(false);
        UserDraftPointsCallback(reply);
    }
}
