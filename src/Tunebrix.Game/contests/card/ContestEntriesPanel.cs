/*
 * Lists a song's friends page by page over the card. Setup shows the page it is given and hands
 * GetNextPage to the scroll, which fetches the contest again from a later start and appends what
 * it finds for the same song. The ids and currentPage belong to the song on show, so a pending
 * request is dropped whenever they change.
 */
namespace Tunebrix.Game;

/// <summary>Covers a contest card with the list of the friends who picked one of its songs.</summary>
public sealed class ContestEntriesPanel : Box
{
    const float FadeTime = 0.15f;

    readonly Text friendsCountText = Kit.CardTitle();
    readonly RecyclingScroll userScroll = new(() => new UserSearchElement()) { Spacing = 0, Inset = default, PoolSize = 6 };
    readonly LatestRequest latest = new();
    int contestID;
    int songID;
    int currentPage;

    public ContestEntriesPanel() => Active = false;

    /// <summary>Shows the first page of <paramref name="amount"/> friends who picked song <paramref name="s"/> in a contest.</summary>
    public void Setup(FollowerResultData[] users, int amount, int c, int s)
    {
        // Otherwise a late page for the former song would be added to this list.
        latest.Drop();
        (contestID, songID, currentPage, Active, Alpha) = (c, s, 0, true, 0);
        friendsCountText.Value = $"{amount} friends voted";
        userScroll.ShowItems(users, GetNextPage);
        this.FadeTo(1, FadeTime);
    }

    public void Hide() => Active = false;

    public void BackPressed() => Hide();

    public void Cleanup()
    {
        latest.Drop();
        userScroll.EmptyList();
        Hide();
    }

    protected override Node Build() =>
        this.AsColumn().Background(Theme.Card).Rounded(Theme.CardRadius).Pad(4, 4, 4, 12).With(
            Kit.Row(0, Kit.BackButton(Theme.Ink).Named("EntriesBackPressed").OnPress(BackPressed), friendsCountText.Grow()),
            userScroll.Grow());

    void GetNextPage()
    {
        // One page at a time, or the same start would be asked for twice.
        if (latest.IsPending)
            return;
        // Page 0 came with Setup. With 20 friends per page, the first request would start at 20
        // and the next at 40.
        var start = (currentPage + 1) * ContestManager.FriendsPerPage;
        ContestManager.GetContestByID(contestID, latest.Guard<ContestByIDData>(ContestRequestForPicksCallback), startIndex: start);
    }

    void ContestRequestForPicksCallback(Reply<ContestByIDData> reply)
    {
        // On a failed reply, a missing song or an empty page, currentPage stays as it is and
        // nothing is added.
        if (reply.Data?.contest?.contestSongs.FirstOrDefault(song => song.song?.id == songID) is not { friendsPicked.Length: > 0 } page)
            return;
        currentPage++;
        ShowAdditional(page.friendsPicked);
    }

    void ShowAdditional(FollowerResultData[] users) => userScroll.ShowAdditionalItems(users, GetNextPage);
}
