namespace Tunebrix.Game;

public sealed partial class ContestManager
{
    /// <summary>Checks that what a push names can be fetched. Opening it is the <see cref="NotificationManager"/>'s job.</summary>
    public static void GotPush(PushData push)
    {
        Log.Info("Contest Manager got a push: " + Json.Write(push));
        if (push.contestId >= 0)
            GetContestByID(push.contestId, PushedContestCallback);
        else if (push.draftId >= 0)
            APIManager.GetDraftChallenge(PushedDraftCallback, push.draftId);
    }

    static void PushedContestCallback(Reply<ContestByIDData> reply)
    {
        Log.Info("Contest by ID response: " + reply.TextWithoutSecrets);
        EndPushedFetch(reply, "The Challenge could not be retrieved. Please try again later.");
    }

    static void PushedDraftCallback(Reply<DraftByIDData> reply) =>
        EndPushedFetch(reply, "The Fantasy Contest could not be retrieved. Please try again later.");

    static void EndPushedFetch(Reply reply, string failure)
    {
        UIManager.ShowLoading(false);
        if (!reply.IsSuccess)
            APIManager.ShowServerError(failure);
    }
}
