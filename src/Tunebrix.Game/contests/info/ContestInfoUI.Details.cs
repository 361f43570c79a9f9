/*
 * Fills the same page from a contest, a single draft or a draft season. Each Setup calls Forget,
 * stores its record, and then sends its values through the shared helpers for tint, texts, stakes
 * and pictures. Both kinds of draft end in ShowDraft, which turns off what only contests have. A
 * contest of a group is converted and goes through the contest's Setup.
 */
namespace Tunebrix.Game;

// Filling the details for each kind of record.
partial class ContestInfoUI
{
    /// <summary>
    /// Also serves as a test: ShowDraft shows the cost of a draft only when the button has exactly
    /// this text, so the callers must pass this constant.
    /// </summary>
    const string SignArtistsText = "SIGN ARTISTS";

    // A draft gets more lines, because it has no question mark that shows the whole text.
    const int ContestBodyLines = 3;
    /// <summary>
    /// Twice the lines a contest gets.
    /// </summary>
    const int DraftBodyLines = 6;

    public void Setup(ContestDetailsData d)
    {
        Forget();
        Data = d;
        // Maps the player's status to the pill's text and the button's caption. Picks made read
        // "CHALLENGE ENDED" once the contest is resolved and "ENTRIES OPEN" before; an unknown
        // status keeps the caption the button already has.
        var (status, join) = d.userStatus switch
        {
            ContestUserStatus.OPEN => ("ENTRIES OPEN", "JOIN CHALLENGE"),
            ContestUserStatus.PICKS_MADE => (d.resolved ? "CHALLENGE ENDED" : "ENTRIES OPEN", "PICKS MADE"),
            ContestUserStatus.CLOSED => ("CHALLENGE ENDED", "ENTRIES CLOSED"),
            ContestUserStatus.STARTING_LATER => ("COMING UP", "STARTING LATER"),
            _ => ("", joinContestButton.Caption),
        };
        ShowPictures(picture => picture.LoadCover(d));
        ShowTint(GenreStyleLibrary.StyleOf(d.contestGenres));
        // A sponsor's text replaces the status in the pill.
        ShowTexts(d.DisplayTitle, string.IsNullOrEmpty(d.sponsoredText) ? status : d.sponsoredText, d.DisplayDescription);
        ShowStakes(ContestManager.GetRewardDisplayValue(d), d.startTime, d.endTime);
        // A contest that is over or has yet to start has no running time to show.
        timeRemainingObject.Active = !d.resolved && d.userStatus != ContestUserStatus.STARTING_LATER;
        (contestCostLabel.Value, contestCostGroup.Active, draftCostGroup.Active) = ($"-{d.cost:N0}", d.cost != 0, false);
        (joinContestButton.Caption, joinContestButton.Interactable) = (join, d.userStatus == ContestUserStatus.OPEN);
        (leaderboardButton.Active, leaderboardButtonObject.Active, resultsButton.Active) = (showGroupLeaderboard, false, d.resolved);
        ShowThumbnails(d.contestSongs);
        RequestLeaderboards(d);
        ShowPanel(DisplayState.DETAILS);
    }

    public void Setup(ContestGroupUI group, GroupContestDetailsData d)
    {
        // Runs before the group is stored, so the Forget at its start cannot undo that.
        Setup(d.ToDetails());
        (parentGroup, loadingCover.Active) = (group, d.resolved);
    }

    public void Setup(DraftData d)
    {
        Forget();
        draft = d;
        // A draft without a genre takes the style of the fantasy draft, as a season does.
        ShowTint(GenreStyleLibrary.StyleOf(d.genre?.id ?? (int)GenreStyle.GenreID.FANTASY_DRAFT));
        ShowTexts(d.humanName, d.sponsoredText, d.description);
        ShowStakes(ContestManager.GetRewardDisplayValue(d), d.startTime, d.endTime);
        ShowDraft(d.cover, d.Entry is not null ? "VIEW SIGNED ARTISTS" : SignArtistsText, hasBoard: true);
    }

    public void Setup(DraftSeasonData d)
    {
        Forget();
        season = d;
        // May be null for a season without weeks; it lends its description, and its cover if the
        // season has none.
        var firstWeek = d.draftChallenges.FirstOrDefault();
        ShowTint(GenreStyleLibrary.StyleOf((int)GenreStyle.GenreID.FANTASY_DRAFT));
        ShowTexts(d.humanName, "", firstWeek?.description);
        ShowStakes(d.AdvertisedPrize, d.startDate, d.endDate);
        // If weeks 1 and 2 have ended and week 3 is running, the entry of week 3 decides the
        // caption. After the season the last week does, and before the first week the caption
        // offers signing.
        ShowDraft(d.cover ?? firstWeek?.cover, EnteredCurrentWeek(d) ? "VIEW ARTISTS" : SignArtistsText, d.leaderboard is not null);
    }

    /// <summary>Once the season is over, its last week counts as the current one.</summary>
    static bool EnteredCurrentWeek(DraftSeasonData season) =>
        season.draftChallenges.TakeWhile(week => week.HasBegun)
            .FirstOrDefault(week => !week.HasEnded || week == season.draftChallenges[^1])
            ?.Entry is not null;

    /// <summary>
    /// The button always works here, since for an entered draft it leads to the artists already
    /// signed.
    /// </summary>
    void ShowDraft(Images? cover, string join, bool hasBoard)
    {
        ShowPictures(picture => picture.LoadFullSize(cover));
        (joinContestButton.Caption, joinContestButton.Interactable) = (join, true);
        (draftCostGroup.Active, leaderboardButtonObject.Active, timeRemainingObject.Active) = (join == SignArtistsText, hasBoard, true);
        contestCostGroup.Active = leaderboardButton.Active = resultsButton.Active = false;
        // A draft has no songs of its own, so the strip is given an empty list.
        ShowThumbnails([]);
        ShowPanel(DisplayState.DETAILS);
    }

    /// <summary>
    /// Title and status are written twice, once for the details and once for the header over the
    /// leaderboards.
    /// </summary>
    void ShowTexts(string? title, string? status, string? body)
    {
        titleText.Text = titleTextResults.Value = title;
        statusText.Value = statusTextResults.Value = status;
        // An empty status, as a season passes, hides the pill instead of leaving it blank.
        statusPill.Active = !string.IsNullOrEmpty(status);
        bodyText.Wrapped(draftMode ? DraftBodyLines : ContestBodyLines).Value = body;
        shareButton.Active = questionButton.Active = !draftMode;
        draftSteps.Active = draftMode;
    }

    void ShowStakes(int reward, string? start, string? end)
    {
        rewardText.Value = $"{reward:N0}";
        timeRemainingText.Value = TimeUtility.GetTimeRemainingMessage(end, includeRemaining: true);
        timeRemainingFill.Amount = TimeUtility.GetNormalizedTimeRemaining(start, end);
    }

    /// <summary>
    /// The cover's wash, the results header and the time meter share one color, so they change
    /// together with the genre.
    /// </summary>
    void ShowTint(GenreStyle style) => contestGradient.Color = albumArtGradient.Color = timeRemainingFill.Color = style.flatDetailsColor;

    /// <summary>
    /// Runs the same loader on the large cover and on the small one in the header, which keeps the
    /// two alike.
    /// </summary>
    void ShowPictures(Action<DownloadImage> show)
    {
        show(contestImage);
        show(headerPic);
    }
}
