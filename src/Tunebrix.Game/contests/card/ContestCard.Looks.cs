/*
 * Dresses the card for a contest as a list of songs, a quick pick of two tiles, an outlink or a
 * notice. The looks are layered: a General method fills what its kind shares, and the methods for
 * open, entered or closed contests add the timer, the payout, the lock or a request for results.
 * The order inside them matters, because ShowPayout looks at the timer, the row height at the
 * friends row, and the marks on the tiles at pickID.
 */
namespace Tunebrix.Game;

// Each look starts from the bare card that ResetLook leaves, and switches on what it needs.
partial class ContestCard
{
    const string QuickPickTitle = "QUICK PICK";

    /// <summary>
    /// Covers only the rows that the scroll has active at the moment, not every song of a long
    /// list.
    /// </summary>
    IEnumerable<ContestCardSongButton> SongRows => songButtonScroll.AllActiveItems.OfType<ContestCardSongButton>();

    /// <summary>The rows or the tiles, whichever are on show.</summary>
    IEnumerable<ContestCardSongButton> Songs => quickPicksGroup.Active ? quickPicksSongs : SongRows;

    /// <summary>
    /// The first song's album cover stands in only when the contest has no Cover.
    /// </summary>
    static string? GetImageURL(ContestDetailsData contest) =>
        contest.Cover is { } cover ? cover.CardUrl : contest.FirstSong?.albumCover;

    static string? GetImageUpdated(ContestDetailsData contest) =>
        contest.contestCover?.updated ?? contest.FirstSong?.updated;

    void SetGeneralContest(ContestDetailsData contest)
    {
        titleGroup.Active = subtitleGroup.Active = true;
        UpdateDescriptionText(contest);
        if (!IsHistory())
            ShowProfilePics(contest);
    }

    void UpdateDescriptionText(ContestDetailsData contest)
    {
        explanationText.Value = contest.DisplayDescription;
        descriptionIcon.Glyph = iconSprites[contest.IconIndex(iconSprites.Length)];
        descriptionIcon.Active = explanationText.Value.Length > 0;
    }

    void SetOneOfFiveGeneral(ContestDetailsData contest)
    {
        SetGeneralContest(contest);
        contestTitle.Text = contest.DisplayTitle;
        contestTitle.Color = GenreStyleLibrary.StyleOf(contest.contestGenres).titleColor;
        songButtonScroll.Active = true;
        // Only a contest in a group gets the strip, and with it the taller card; a past entry
        // stays at the standard height.
        if (!IsHistory() && contest.Group is { } group)
        {
            ShowCalendar(true);
            calendarGroup.SetContestGroup(group);
        }
    }

    void SetOneOfFiveImmediate(ContestDetailsData contest)
    {
        SetOneOfFiveGeneral(contest);
        ShowSongs(contest);
        ShowPayout();
        ShowBlocker(contest);
    }

    void SetOneOfFiveOpen(ContestDetailsData contest)
    {
        // Comes first, because ShowPayout puts the reward in the subtitle row only if it finds the
        // timer active.
        ShowTimer(contest);
        SetOneOfFiveImmediate(contest);
    }

    void SetOneOfFiveClosed(ContestDetailsData contest)
    {
        SetOneOfFiveGeneral(contest);
        // Locks before the rows are filled, so that StateOf already answers PICKED or
        // NON_INTERACTABLE for their songs.
        LockOn(PickOf(contest.userEntry?.entry));
        ShowSongs(contest);
        shareButton.Active = true;
        RequestResults(contest);
    }

    void SetQuickPickGeneral(ContestDetailsData contest)
    {
        SetGeneralContest(contest);
        ShowCalendar(false);
        (contestTitle.Text, quickPicksGroup.Active) = (QuickPickTitle, true);
        // A countdown would run out behind the tutorial.
        quickPickHelp.Active = !IsLiveContest();
        // The contest must bring at least as many songs as there are tiles, two, or the index
        // fails.
        for (var i = 0; i < quickPicksSongs.Length; i++)
            quickPicksSongs[i].Setup(contest.contestSongs[i], i, 0);
    }

    void SetQuickPick(ContestDetailsData contest)
    {
        SetQuickPickGeneral(contest);
        ShowPayout();
        ShowBlocker(contest);
        if (IsLiveContest())
            PrepareCountdown(contest);
        else
            orObject.Active = true;
    }

    void SetQuickPickEntered(ContestDetailsData contest)
    {
        // pickID has to be set before SetQuickPickResolved, which compares each tile with it.
        LockOn(PickOf(contest.userEntry?.entry));
        SetQuickPickGeneral(contest);
        // Shows the winner that the contest already names; the reply to the request then refines
        // the tiles through SetQuickPickHistory.
        SetQuickPickResolved(WinnerOf(contest));
        RequestResults(contest);
    }

    void SetQuickPickResolved(int? winnerId)
    {
        // Leaving QUICK_PICK also ends IsCountdownDue, so neither Update nor a new focus can start
        // the clock again.
        cardType = CardType.QUICK_PICK_RESOLVED;
        (shareButton.Active, orObject.Active, rewardObject.Active, timerObject.Active) = (true, true, false, false);
        // Without a known winner the card still counts as resolved, but its tiles stay unmarked.
        if (winnerId is null)
            Log.Error("No winning song for quick pick!");
        else
            MarkTiles(winnerId);
    }

    void SetOutlink(ContestDetailsData contest)
    {
        ShowCalendar(false);
        ShowOutlinkBlocker(contest);
        backgroundPic.Load(GetImageURL(contest), GetImageUpdated(contest));
    }

    void ShowOutlinkBlocker(ContestDetailsData contest)
    {
        // The name given by the feed goes before the contest's own title.
        outlinkTitle.Value = feedItem?.humanName ?? contest.DisplayTitle;
        outlinkTeaser.Value = contest.DisplayDescription;
        outlinkCover.Active = true;
    }

    void SetUnplayable(ContestDetailsData contest)
    {
        ShowCalendar(false);
        (contestTitle.Text, titleGroup.Active, unplayableNotice.Active) = (contest.DisplayTitle, true, true);
    }

    void ShowSongs(ContestDetailsData contest)
    {
        // Past entries keep the order in which their songs came.
        if (!IsHistory())
            contest.ShuffleSongs(Stage.Random);
        songButtonScroll.ShowItems(contest.contestSongs);
    }

    /// <summary>Beside the title, which leaves the description its whole line, unless the timer stands there.</summary>
    void ShowPayout()
    {
        (timer.Active ? subtitleGroup : titleGroup).Add(rewardObject);
        (rewardText.Value, rewardObject.Active) = ($"+{Payout}", true);
    }

    void ShowTimer(ContestDetailsData contest)
    {
        timer.Active = true;
        timer.SetTime(contest.startTime, contest.endTime);
    }

    void ShowProfilePics(ContestDetailsData contest)
    {
        picGroup.Setup(contest.friendsInContest, contest.friendsInContestTotal);
        // OnSongSetup reads this to size the rows, so it has to be decided before ShowItems.
        friendsRow.Active = !picGroup.IsEmpty;
    }

    void ShowCalendar(bool shown) => (calendarGroup.Active, Height) = (shown, shown ? CALENDAR_HEIGHT : STANDARD_HEIGHT);

    void ShareButtonAnimateIn()
    {
        (shareButton.Active, shareButton.Scale) = (true, 0);
        shareButton.ScaleTo(1, SwapTime).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Also undoes what tweens may have left behind, such as a faded reward, a share button at
    /// scale 0 or tiles still off to the right. A new optional part belongs in this list, or it
    /// would stay on show for the next contest. The flags costGate and locked, as well as pickID
    /// and cardType, are not touched here.
    /// </summary>
    void ResetLook()
    {
        ReadOnlySpan<Node> parts =
        [
            titleGroup, subtitleGroup, rewardObject, timer, shareButton, songButtonScroll, quickPicksGroup, orObject, timerObject,
            liveTeaser, friendsRow, joinBlocker, outlinkCover, unplayableNotice, pickEffect, quickPickHelp,
        ];
        foreach (var part in parts)
            (part.Active, part.Alpha, part.Scale, part.X) = (false, 1, 1, 0);
        (Alpha, Scale, contestsFader.Alpha, contestsFader.Interactable, contestTitle.Color) = (1, 1, 1, true, Theme.Ink);
        // The empty text hides the label, and UPCOMING clears the marks of the group shown before.
        foreach (var day in calendarGroup.days)
        {
            day.SetDayText("");
            day.SetState(CalendarDay.State.UPCOMING);
        }
        ShowCalendar(false);
    }
}
