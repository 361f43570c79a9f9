/*
 * Fills a reusable tile from a contest and keeps its covers turning. Both Setup methods end in
 * Show, which stores the contest in Data, derives texts, badges and dimming from it and then calls
 * StartCovers. From there the fade sustains itself: ImageFadeEnd swaps the covers, loads the next
 * one and triggers the animator again. LoadCover and ButtonPressed read Data, so it has to be set
 * before covers are loaded, and Cleanup clears it.
 */
namespace Tunebrix.Game;

/// <summary>A contest as a compact tile: status, title, payout and time left under covers that fade into one another.</summary>
public sealed partial class ContestButton : ScrollableItem
{
    /// <summary>
    /// Dims a tile that needs nothing more from the player: picks are made or the contest is
    /// resolved.
    /// </summary>
    const float SpentAlpha = 0.5f;

    /// <summary>The song whose cover was loaded last.</summary>
    int songImage;

    public ContestDetailsData? Data { get; private set; }

    /// <summary>The league on whose page the tile stands, if any.</summary>
    public Func<LeagueData?>? League { get; init; }

    /// <summary>For places where a press leads nowhere: the tile is then not drawn as a control.</summary>
    public bool Quiet { get; init; }

    /// <summary>
    /// Takes the same two kinds of entry for which Setup has a branch; a ContestData with a null
    /// contest is refused.
    /// </summary>
    public override bool Accepts(object entry) => entry is ContestDetailsData or ContestData { contest: not null };

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        // The player's status comes with the container, but Show reads it from the contest, so it
        // is copied over first.
        if (obj is ContestData { contest: { } contest } container)
        {
            (contest.userStatus, contest.userStatusName) = (container.userStatus, container.userStatusName);
            Show(contest, ContestManager.GetContestStatusText(contestType: null));
        }
        else if (obj is ContestDetailsData details)
        {
            Setup(details);
        }
    }

    public void Setup(ContestDetailsData contest) => Show(contest, ContestManager.GetContestStatusText(contest.resolveType));

    /// <summary>
    /// With Data null, a press does nothing until the next Show.
    /// </summary>
    public override void Cleanup()
    {
        base.Cleanup();
        Data = null;
        albumImage.Unload();
        secondaryImage.Unload();
    }

    public void ButtonPressed()
    {
        if (Data is not { } contest)
            return;

        var about = contest.About();
        // An outside link wins over the league. ItemPressed is raised after either of them, and
        // also when neither applies.
        if (!string.IsNullOrEmpty(contest.outLink))
        {
            AnalyticsHelper.createEvent(TAGS.ENTERED_OUTLINK, about);
            GameManager.OpenURL(contest.outLink);
        }
        else if (League?.Invoke() is { } league)
        {
            AnalyticsHelper.createEvent(TAGS.VIEWED_CONTEST_LEAGUE, about with { leagueName = league.name, leagueId = league.id });
        }
        ItemPressed?.Invoke();
    }

    public void OnRulesPressed() => TutorialManager.instance.ShowOneOutOfFiveStreamsTutorial();

    public void MainImageDownloaded(DownloadImage image) => secondaryImage.Texture = image.Texture;

    /// <summary>The upper cover has faded away: it goes under the other and takes the next picture.</summary>
    void ImageFadeEnd()
    {
        (albumImage, secondaryImage) = (secondaryImage, albumImage);
        // After the swap albumImage is the cover that lay below, so it has to come to the front or
        // the next fade would run unseen.
        albumImage.BringToFront();
        // This cover has just faded to 0. It is made opaque while hidden under the other, ready to
        // be seen when that one fades.
        secondaryImage.Alpha = 1;
        // The number only grows; LoadCover wraps it. With three songs the tile starts on 0 and 1,
        // then loads 2, then 3, which is song 0 again.
        LoadCover(secondaryImage, ++songImage);
        coverAnim.SetTrigger(FadeTrigger);
    }

    void Show(ContestDetailsData contest, string kind)
    {
        // Comes first because LoadCover, reached through StartCovers, reads Data and not the
        // parameter.
        Data = contest;
        var isLink = !string.IsNullOrEmpty(contest.outLink);
        var group = contest.Group;
        var sponsored = isLink || !string.IsNullOrEmpty(contest.sponsoredText);
        var hasSubText = !string.IsNullOrEmpty(group?.subText);
        // The group's text comes first, then the sponsor's, then the kind. A link counts as
        // sponsored even without a sponsor text; its status is then empty and the pill below is
        // hidden.
        statusText.Value = hasSubText ? group?.subText : sponsored ? contest.sponsoredText : kind;
        (statusText.Color, statusPill.Color) = isLink && !hasSubText ? (Color.White, Theme.Smoke) : (Theme.Ink, Theme.Card);
        statusPill.Active = !string.IsNullOrWhiteSpace(statusText.Value);

        contestTitle.Value = group?.displayName ?? contest.DisplayTitle;
        sourceText.Value = contest.DisplayDescription;
        payoutText.Value = $"{ContestManager.GetRewardDisplayValue(contest):N0}";
        timerText.Value = TimeUtility.GetTimeRemainingMessage(contest.endTime, includeRemaining: false);
        timeRemainingFill.Amount = TimeUtility.GetNormalizedTimeRemaining(contest.startTime, contest.endTime);
        GenreStyleLibrary.ApplyContestButtonStyling(null, null, accentText, gradient, contest.contestGenres);
        gradient.Active = infoObject.Active = payoutObject.Active = !isLink;
        contestIndicatorImage.Glyph = isLink ? Glyph.ExternalLink : contest.IsFanFavorite ? Glyph.Heart : Glyph.ChartNoAxesColumn;

        var picked = !isLink && contest.userStatus == ContestUserStatus.PICKS_MADE;
        // Each status but OPEN and PICKS_MADE locks the tile, while a link is neither picked nor
        // locked. Picked and locked exclude each other, so one corner badge serves both, as a tick
        // or as a lock.
        lockHaze.Active = !isLink && contest.userStatus is not (ContestUserStatus.OPEN or ContestUserStatus.PICKS_MADE);
        (cornerIconObject.Active, cornerIcon.Glyph) = (picked || lockHaze.Active, picked ? Glyph.Check : Glyph.Lock);
        Border = picked ? new Border(Theme.Accent, 2) : default;
        Alpha = picked || contest.resolved ? SpentAlpha : 1;
        StartCovers(contest);
    }

    /// <summary>
    /// Resets what an earlier contest left on a reused tile: the upper cover may be half faded, and
    /// the counter may stand at any song.
    /// </summary>
    void StartCovers(ContestDetailsData contest)
    {
        albumImage.Alpha = 1;
        songImage = 1;
        LoadCover(albumImage, 0);
        LoadCover(secondaryImage, songImage);
        // A contest with its own cover shows it on both images, and a single song has nothing to
        // change to, so neither fades. Stop also ends a fade still running from the contest
        // before.
        if (contest.Cover is null && contest.contestSongs.Length > 1)
            coverAnim.SetTrigger(FadeTrigger);
        else
            coverAnim.Stop();
    }

    void LoadCover(DownloadImage image, int index)
    {
        if (Data is { } contest && contest.Cover is { } cover)
        {
            image.Load(cover);
            return;
        }
        // The pattern demands at least one song, which keeps the remainder from dividing by zero.
        // With no songs the result is null, which is logged and passed on.
        var song = Data?.contestSongs is [_, ..] songs ? songs[index % songs.Length].song : null;
        if (song is null)
            Log.Info($"Could not load albumImage '{index}'");
        image.LoadCover(song);
    }
}
