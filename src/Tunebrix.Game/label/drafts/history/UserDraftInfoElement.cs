/*
 * Summarises an entry from either of two records, a UserDraftData or a DraftHistoryData. Setup
 * reduces both to the same four values, week, entry, rank and payout, and Show writes these into
 * the banner and the artist slots. Rank and payout may be missing, and their pills are then
 * hidden.
 */
namespace Tunebrix.Game;

/// <summary>The summary of one entry: its rank, its payout and its artists.</summary>
public sealed class UserDraftInfoElement : ScrollableItem
{
    readonly DraftBanner headerImage = new();
    readonly Text draftTitle = Kit.CardTitle().Wrapped(2).Colored(Color.White);
    readonly Text dateText = Kit.Caption().Colored(Theme.MutedOnInk);
    readonly Text rankingLabel = Kit.Tag().Colored(Color.White);
    readonly Box rankingGroup = Kit.Pill(Theme.Smoke);
    readonly Text royaltyValue = Kit.Tag().Colored(Color.White);
    readonly Box royaltyObject = Kit.Pill(Theme.Smoke);
    readonly DraftArtistElement[] artistElements = DraftRecords.Slots(() => new DraftArtistElement());

    public override bool Accepts(object entry) => entry is UserDraftData or DraftHistoryData;

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        if (obj is UserDraftData entry)
        {
            // The rank is read from the first leaderboard entry. Without a leaderboard, or with an
            // empty one, it is null, and the payout below then stays null too.
            var rank = entry.draftChallenge?.leaderboard?.entries.FirstOrDefault()?.curPosition;
            var payout = entry.draftChallenge is { } week && rank is { } place
                ? ContestManager.GetUsersDraftPayout(week.payoutOptions, place, week.numberOfEntries)
                : (int?)null;
            Show(entry.draftChallenge, entry, rank, payout);
        }
        else if (obj is DraftHistoryData past)
        {
            // A history record already carries its payout, so nothing is calculated here.
            Show(past.draftChallenge, past.draftChallengeEntry, past.leaderboardEntry?.curPosition, past.royaltiesGained);
        }
    }

    protected override Node Build() =>
        this.AsColumn().AsCard().With(
            headerImage.Heading(
                draftTitle, Kit.Row(6, dateText.Grow(), rankingGroup.With(rankingLabel), royaltyObject.With(Kit.Royalties(royaltyValue)))),
            Kit.Row(0, artistElements).Justify(Align.Stretch).Pad(16, 16, 16, 20));

    /// <summary>
    /// The payout pill also needs a resolved week: a payout worked out from a rank that can still
    /// change stays hidden.
    /// </summary>
    void Show(DraftData? week, UserDraftData? entry, int? rank, int? payout)
    {
        (draftTitle.Value, dateText.Value) = (week?.humanName, TimeUtility.GetDateString(entry?.created));
        (rankingGroup.Active, rankingLabel.Value) = (rank is not null, $"#{rank}");
        (royaltyObject.Active, royaltyValue.Value) = (week is { resolved: true } && payout is not null, $"{payout}");
        headerImage.Show(week?.cover, week?.genre);
        var picks = entry?.artistPicks ?? [];
        // The sort works on the picks in place, so it has to come before the slots read them by
        // index.
        ContestManager.SortDraftArtists(picks);
        foreach (var (index, element) in artistElements.Index())
            element.Setup(picks.ArtistAt(index));
    }
}
