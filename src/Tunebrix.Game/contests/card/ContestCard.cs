/*
 * Turns a feed entry, a history entry or a bare contest into one card. Setup picks an overload by
 * the entry's type: a feed item has to fetch its contest first, while the others bring theirs
 * along. These paths meet in the overload for ContestDetailsData, which stores Data, has TypeOf
 * choose the cardType and hands over to the layout method for it. TypeOf reads feedItem, history
 * and onboarding, so they must be set before it runs, and Cleanup must clear them before the card
 * is used again, or the last entry would sway the next choice.
 */
namespace Tunebrix.Game;

/// <summary>The row on which the player sees one contest, hears its songs, picks one and learns how it did.</summary>
public sealed partial class ContestCard : ScrollableItem
{
    const float FadeInTime = 0.5f;

    /// <summary>Raised after the player's pick and after its reply. Clean-up clears it.</summary>
    public Action? CardInteractedCallback;

    /// <summary>It ends with each clean-up.</summary>
    readonly Visit visit = new();

    /// <summary>
    /// Set for a card of the feed, as history is for one of the past; with both null the contest
    /// counts as bare. Together they steer TypeOf.
    /// </summary>
    ContentFeedItem? feedItem;
    ContestHistoryData? history;

    /// <summary>Set up from a bare contest, as on the wizard's page: such a card is always in focus.</summary>
    bool onboarding;

    public enum CardType
    {
        ONE_OF_FIVE_OPEN,
        ONE_OF_FIVE_CLOSED,
        QUICK_PICK,
        QUICK_PICK_RESOLVED,
        OUTLINK,
        ONE_OF_FIVE_HISTORY,
        QUICK_PICK_HISTORY,
        ONE_OF_FIVE_IMMEDIATE,
    }

    /// <summary>Raised at the player's tap on a song, before anything else. Clean-up clears it.</summary>
    public Action? PickMadeCallback { get; set; }

    /// <summary>The contest on show; null until it has arrived.</summary>
    public ContestDetailsData? Data { get; private set; }

    /// <summary>Null until the contest has arrived, and for one that cannot be played.</summary>
    public CardType? cardType { get; private set; }

    /// <summary>
    /// Zero as long as there is no contest, and for one without a top payout.
    /// </summary>
    int Payout => ContestManager.TopPayout(Data?.payoutOptions) ?? 0;

    /// <summary>
    /// Goes by the feed item, so a card from the history or the wizard is never live, whatever its
    /// contest says.
    /// </summary>
    public bool IsLiveContest() => feedItem?.resolveType is ContentFeedType.QUICK_PICK_TIMER;

    public bool IsQuickPick() => Data is { IsQuickPick: true };

    public bool IsHistory() => cardType is CardType.ONE_OF_FIVE_HISTORY or CardType.QUICK_PICK_HISTORY;

    /// <summary>
    /// ONE_OF_FIVE_IMMEDIATE does not count as open here, nor does a contest that is still behind
    /// its cost cover.
    /// </summary>
    public bool ContestOpen() => !costGate && cardType is (CardType.ONE_OF_FIVE_OPEN or CardType.QUICK_PICK);

    public override bool Accepts(object entry) =>
        entry is ContentFeedItem or ContentFeedSet or ContestDetailsData
            or ContestData { contest: not null } or ContestHistoryData { contest: not null };

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        switch (obj)
        {
            case ContentFeedItem item: Setup(item); break;
            case ContestHistoryData { contest: { } contest } past: Setup(past, contest); break;
            case ContestData { contest: { } contest }: Setup(contest); break;
            case ContestDetailsData contest: Setup(contest); break;
            // A set has no contest to show, so the row stays in the list but takes up no room.
            case ContentFeedSet: (Alpha, Height) = (0, 0); break;
        }
    }

    /// <summary>
    /// The order matters: the forfeit and the count-up need the focus flags, the contest and the
    /// winnings, which are cleared at the end. The visit ends before the look is reset, so that the
    /// clean-up comes after whatever belonged to the old entry.
    /// </summary>
    public override void Cleanup()
    {
        // One that stayed behind its cost cover was never played, and its forfeit would still take the passes.
        if (gotFocus && !costGate && IsCountdownDue)
            TimesUp(animate: false);
        winnings?.StartTotalCountup();
        visit.End();
        base.Cleanup();
        StopAllMotion();

        songButtonScroll.EmptyList();
        Array.ForEach(quickPicksSongs, tile => tile.Cleanup());
        backgroundPic.Unload();
        picGroup.Cleanup();
        friendEntries.Cleanup();
        ResetLook();

        (Data, cardType, feedItem, history, winnings) = (null, null, null, null, null);
        CardInteractedCallback = PickMadeCallback = null;
        (onboarding, selected, gotFocus, costGate, locked, pickID) = (false, false, false, false, false, null);
    }

    public void CardPressed() => ItemPressed?.Invoke();

    public void SharePressed()
    {
        // The first song's cover stands for the contest in the popup; without a contest or a first
        // song nothing is shared.
        var first = IsQuickPick() ? quickPicksSongs[0] : SongRows.FirstOrDefault();
        if (Data is not null && first is not null)
            UIManager.ShowSharePopup(Data, first.AlbumArt);
    }

    public void ShowUserVotePanel(FollowerResultData[] u, int amount, int contestID, int songID) =>
        friendEntries.Setup(u, amount, contestID, songID);

    public void SetOnboardingContest() => onboarding = true;

    /// <summary>
    /// Ties the reply to the present visit, because the row may show another entry by the time it
    /// comes.
    /// </summary>
    void GetContest(int id, Action<Reply<ContestByIDData>> callback) => ContestManager.GetContestByID(id, visit.Guard(callback));

    /// <summary>
    /// The card is transparent until its contest has arrived, and ContestRequestCallback fades it
    /// in. If the request fails, it stays transparent.
    /// </summary>
    void Setup(ContentFeedItem item)
    {
        (feedItem, contestTitle.Text, Alpha) = (item, item.humanName, 0);
        ShowCalendar(item.mainContestGroup is not null);
        GetContest(item.id, ContestRequestCallback);
    }

    void ContestRequestCallback(Reply<ContestByIDData> reply)
    {
        // Turns away a failed reply, one without a contest, and one for another id than the
        // present feed item's. With feedItem null the ids differ too, so whatever passes has a
        // feed item and is not taken for a bare contest.
        if (reply.Data is not { contest: { } contest } fetched || contest.id != feedItem?.id)
            return;
        // The feed item gave a first answer about the calendar; the reply's own isGroup now
        // replaces it.
        ShowCalendar(fetched.isGroup);
        Setup(contest);
        // The fetched contest is put at the head, before the others of its group: with two more
        // contests the calendar gets three entries.
        if (fetched.isGroup)
            calendarGroup.SetContestGroup([new GroupContestDetailsData(fetched), .. fetched.contests]);
        this.FadeTo(1, FadeInTime);
    }

    void Setup(ContestHistoryData past, ContestDetailsData contest)
    {
        // Must come before Setup(contest), which would otherwise take the contest for a bare one
        // and switch on onboarding.
        history = past;
        Setup(contest);
        // The card is already complete from the history's data; this second request is for the
        // friends' picks, and is made just for contests whose results can be known.
        if (contest.resolved || contest.resolveType is ContentFeedType.IMMEDIATE_RESULTS)
            GetContest(contest.id, ContestRequestForFriendsCallback);
    }

    void Setup(ContestDetailsData contest)
    {
        Data = contest;
        if (feedItem is null && history is null)
            SetOnboardingContest();
        SetDataForCardType(TypeOf(contest), contest);
    }

    void SetDataForCardType(CardType? c, ContestDetailsData contest)
    {
        // The type is stored before the layout method runs, so that IsHistory and ContestOpen
        // already answer for the new contest.
        switch (cardType = c)
        {
            case CardType.ONE_OF_FIVE_OPEN: SetOneOfFiveOpen(contest); break;
            case CardType.ONE_OF_FIVE_IMMEDIATE: SetOneOfFiveImmediate(contest); break;
            case CardType.ONE_OF_FIVE_CLOSED: SetOneOfFiveClosed(contest); break;
            case CardType.ONE_OF_FIVE_HISTORY: SetOneOfFiveHistory(contest); break;
            case CardType.QUICK_PICK: SetQuickPick(contest); break;
            case CardType.QUICK_PICK_RESOLVED: SetQuickPickEntered(contest); break;
            case CardType.QUICK_PICK_HISTORY: SetQuickPickHistory(contest, history?.entry); break;
            case CardType.OUTLINK: SetOutlink(contest); break;
            default: SetUnplayable(contest); break;
        }
    }

    CardType? TypeOf(ContestDetailsData contest)
    {
        // A link outranks everything else, even the history.
        if (!string.IsNullOrEmpty(contest.outLink))
            return CardType.OUTLINK;

        var entered = contest.userStatus != ContestUserStatus.OPEN;
        // The feed item's type wins over the contest's own, which counts when there is no feed
        // item.
        if ((feedItem?.resolveType ?? contest.resolveType).IsQuickPick())
        {
            // The order decides. Without songs there is nothing to play, not even in the history.
            // An entered contest is shown as resolved, except in onboarding, where it can still be
            // played.
            return !ContestManager.HasQuickPickSongs(contest) ? null
                : history is not null ? CardType.QUICK_PICK_HISTORY
                : entered && !onboarding ? CardType.QUICK_PICK_RESOLVED
                : CardType.QUICK_PICK;
        }

        // The first match wins. The history comes before the check for songs, so a past contest
        // without songs still gets its card. A bare contest is immediate whatever its status. A
        // delayed challenge the player has already entered is closed, since that arm stands before
        // the one for open contests.
        return feedItem switch
        {
            _ when history is not null => CardType.ONE_OF_FIVE_HISTORY,
            _ when contest.contestSongs.Length == 0 => null,
            null => CardType.ONE_OF_FIVE_IMMEDIATE,
            _ when entered || contest.resolved => CardType.ONE_OF_FIVE_CLOSED,
            { IsDelayedChallenge: true } => CardType.ONE_OF_FIVE_OPEN,
            { IsInstantChallenge: true } => CardType.ONE_OF_FIVE_IMMEDIATE,
            _ => null,
        };
    }
}
