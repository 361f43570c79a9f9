/*
 * Shows either a week or a whole season and opens the matching season when pressed. Each Setup
 * keeps its record in data or season, clears the other, and passes the common values to Show,
 * which also resets the marks and reloads the cover. ButtonPressed chooses its target from those
 * two fields and fetches the season before it opens the popup.
 */
namespace Tunebrix.Game;

/// <summary>A compact card for a season or one of its weeks, whose cover drifts by behind the title.</summary>
public sealed partial class DraftButton : ScrollableItem
{
    const float DoneAlpha = 0.5f;

    /// <summary>Makes a press on a week open that week's season.</summary>
    public bool linkToSeasonInstead;

    DraftData? data;
    DraftSeasonData? season;

    public override bool Accepts(object entry) => entry is DraftData or DraftSeasonData;

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        // A reused card may carry these settings from its last use. A caller that wants others has
        // to set them after this method.
        ShowHeader(true);
        linkToSeasonInstead = false;
        if (obj is DraftData week)
            Setup(week);
        else if (obj is DraftSeasonData whole)
            Setup(whole);
    }

    public void Setup(DraftData d)
    {
        (data, season) = (d, null);
        Show(d.humanName, d.sponsoredText, d.startTime, d.endTime, d.cover);
        payoutsText.Value = $"{ContestManager.GetRewardDisplayValue(d)}";
    }

    public void Setup(DraftSeasonData d)
    {
        (data, season) = (null, d);
        // Show clears the check mark and restores full opacity, so it has to run before the lines
        // below that set them.
        Show(d.humanName, d.subText, d.startDate, d.endDate, d.cover);
        payoutsText.Value = d.AdvertisedPrize.ToString("N0");
        // Leaves early because a season without weeks has no open week either and would be dimmed
        // like a finished one.
        if (d.draftChallenges.Length == 0)
        {
            Log.Warning("Draft Season has no challenges!");
            return;
        }
        // The first unresolved week decides: an entry in it gives the check mark and dims the
        // card. With no such week the season is over, and the card is dimmed without a mark.
        var open = d.draftChallenges.FirstOrDefault(week => !week.resolved);
        checkMark.Active = open?.userEntry is not null;
        card.Alpha = open is null || checkMark.Active ? DoneAlpha : 1;
    }

    public void ShowHeader(bool show) => header.Active = show;

    public override void Cleanup()
    {
        base.Cleanup();
        UnloadCover();
        (data, season) = (null, null);
    }

    public void ButtonPressed()
    {
        // A linked week counts only with a season id above zero. Otherwise the card's own season
        // is used, which is null after a week's Setup.
        if ((linkToSeasonInstead && data?.season is { id: > 0 } linked ? linked : season) is { } wanted)
        {
            SeasonRequest.Send(wanted.id, fetched =>
            {
                season = fetched;
                UIManager.ShowDraftInfoPopup(fetched, exclusive: true);
            });
        }
        else if (data is not null)
        {
            // A week has no information page that opens from here.
            UIManager.ShowLoading(true);
            APIManager.GetDraftChallenge(_ => UIManager.ShowLoading(false), data.id);
        }
    }

    void Show(string? title, string? status, string? start, string? end, Images? cover)
    {
        (contestTitle.Value, statusText.Value, checkMark.Active, card.Alpha) = (title, status, false, 1);
        timerText.Value = TimeUtility.GetTimeRemainingMessage(end, true);
        timeRemainingFill.Amount = TimeUtility.GetNormalizedTimeRemaining(start, end);
        // The old cover goes first, so a record without a cover does not keep the last one.
        UnloadCover();
        if (cover is not null)
            images[0].Load(cover, RepeatCover);
    }

    /// <summary>
    /// Only the first image loads the cover. The others borrow its texture, which saves loading it
    /// again.
    /// </summary>
    void RepeatCover(DownloadImage loaded)
    {
        foreach (var image in images.Skip(1))
            image.Texture = loaded.Texture;
        imageLoop.Enabled = true;
    }

    void UnloadCover()
    {
        imageLoop.Enabled = false;
        Array.ForEach(images, image => image.Unload());
    }
}
