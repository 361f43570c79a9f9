namespace Tunebrix.Game;

partial class ContestManager
{
    const int SigningHours = 24;

    /// <summary>What an artist of each tier costs, the top tier first.</summary>
    public static IReadOnlyList<int> ArtistCosts { get; } = [5000, 3000, 1000];

    public static int GetArtistCost(DraftArtistData artist) => artist.cost;

    public static void JoinDraft(DraftData draft, IEnumerable<DraftArtistData> artists, int remainingPoints, Action<Reply>? callback)
    {
        int[] artistIds = [.. artists.Select(pick => pick.artist?.id ?? 0)];
        APIManager.JoinDraft(callback, new DraftJoinRequestData { artistIds = artistIds, remaining = remainingPoints }, draft.id);
    }

    /// <summary>Unlike joining, a swap names the draft's offers and not the artists themselves.</summary>
    public static void SwapDraftArtists(
        int draftId,
        IEnumerable<UserDraftArtistData> removeArtists,
        IEnumerable<DraftArtistData> newArtists,
        Action<Reply<DraftSwapCallbackData>>? callback)
    {
        var request = new DraftSwapRequestData
        {
            artistsToRemove = [.. removeArtists.Select(pick => pick.artistToDraft?.id ?? 0)],
            artistsToAdd = [.. newArtists.Select(offer => offer.id)],
        };
        APIManager.SwapDraftedArtists(callback, request, draftId);
    }

    public static void GetUserDraftSeasonHistories(Action<Reply<UserDraftSeasonHistoryData>>? callback, int id, int startIndex) =>
        APIManager.SendRequest($"/v1/draft/seasons/history/{id}/{startIndex}", HttpMethod.Get, callback);

    public static int GetRewardDisplayValue(DraftData draft) => TopPayout(draft.payoutOptions) ?? 0;

    /// <summary>Each prize goes to its percentage of the entries that the better prizes left over; the last goes to all the rest.</summary>
    public static int GetUsersDraftPayout(PayoutOptionsGroupData? payoutOptions, int ranking, int numberOfEntries)
    {
        var options = payoutOptions?.options ?? [];
        var covered = 0;
        foreach (var option in options)
        {
            covered += (int)MathF.Ceiling(option.tier / 100f * (numberOfEntries - covered));
            if (covered >= ranking)
                return option.rewardPayout;
        }
        return options.LastOrDefault()?.rewardPayout ?? 0;
    }

    /// <summary>In place, the top tier first.</summary>
    public static void SortDraftArtists(DraftArtistData[] artists) => Array.Sort(artists, new CompareArtist());

    /// <inheritdoc cref="SortDraftArtists(DraftArtistData[])"/>
    public static void SortDraftArtists(UserDraftArtistData[] picks) => Array.Sort(picks, new CompareDraftedArtist());

    public static bool AreWeInSigningPeriod(DraftData draft) => TimeUtility.GetTimeSince(draft.startTime).TotalHours <= SigningHours;

    public static bool MissedSigningPeriod(DraftData draft) =>
        !AreWeInSigningPeriod(draft) && !draft.resolved && draft.labelsToDraft.Length == 0;
}
