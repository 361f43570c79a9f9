namespace Tunebrix.Game;

/// <summary>Fetches a season for a card that was pressed, and then the details of its running week.</summary>
public static class SeasonRequest
{
    /// <summary>The loading overlay is on until the season arrives. When either request fails, nothing more happens.</summary>
    public static void Send(int seasonId, Action<DraftSeasonData> arrived)
    {
        UIManager.ShowLoading(true);
        APIManager.GetDraftSeasonByID(reply => GetSeasonByIDCallback(reply, arrived), seasonId);
    }

    static void GetSeasonByIDCallback(Reply<DraftSeasonByIDData> reply, Action<DraftSeasonData> arrived)
    {
        UIManager.ShowLoading(false);
        if (reply.Data?.season is not { } season)
            return;
        var running = season.RunningWeek;
        if (running < 0)
            arrived(season);
        else
            APIManager.GetDraftChallenge(GetActiveDraftCallback, season.draftChallenges[running].id);

        void GetActiveDraftCallback(Reply<DraftByIDData> weekReply)
        {
            if (weekReply.Data?.draft is not { } week)
                return;
            season.draftChallenges[running] = week;
            arrived(season);
        }
    }
}
