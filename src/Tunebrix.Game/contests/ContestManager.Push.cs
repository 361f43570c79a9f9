namespace Tunebrix.Game;

partial class ContestManager
{
    /// <summary>Checks that what a push names can be fetched. Opening it is the <see cref="NotificationManager"/>'s job.</summary>
    public static void GotPush(PushData push)
    {
        Log.Info("Contest Manager got a push: " + Json.Write(push));
        if (push.contestId >= 0)
            GetContestByID(push.contestId, ContestCheckedCallback);
        else if (push.draftId >= 0)
            APIManager.GetDraftChallenge(DraftCheckedCallback, push.draftId);
    }

    static void ContestCheckedCallback(Reply<ContestByIDData> reply)
    {
        Log.Info("Contest by ID response: " + reply.TextWithoutSecrets);
        EndCheck(reply, "The Challenge could not be retrieved. Please try again later.");
    }

    /// <summary>Ends the wait for a draft that is fetched only to see that it can be.</summary>
    internal static void DraftCheckedCallback(Reply<DraftByIDData> reply) =>
        EndCheck(reply, "The Fantasy Contest could not be retrieved. Please try again later.");

    static void EndCheck(Reply reply, string failure)
    {
        UIManager.ShowLoading(false);
        if (!reply.IsSuccess)
            APIManager.ShowServerError(failure);
    }
}
