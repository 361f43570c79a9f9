/*
 * Runs the card of an entry that gathers points until they are collected. Fill shows an entry and
 * finds its oldest collection time, from which Update refreshes the meter, button and countdown
 * once a second. CollectPressed sends the request, its callback plays the gain, and
 * RefreshAfterCollecting then copies fresh values into the entry and fills the card again. Since
 * the card can be reused while a request is under way, the callbacks carry their entry and compare
 * it with data before they touch the display.
 */
using System.Globalization;

namespace Tunebrix.Game;

/// <summary>A running entry: its artists, their waiting points, and the button that collects them once a day.</summary>
public sealed partial class UserDraftPicksElement : ScrollableItem<UserDraftData>
{
    public const int MAX_COLLECTION_DAYS = 3;

    UserDraftData? data;
    DraftData? draft;

    /// <summary>The oldest last collection among the picks; null when there is nothing to collect from.</summary>
    DateTime? lastCollectionTime;
    DateTime nextLabelUpdate;

    /// <summary>The wait since the first pick's last collection, as the backend counted it; see <see cref="SetTimeDiff"/>.</summary>
    public TimeSpan TimeDiff { get; private set; }

    public void Setup(UserDraftData u) => Fill(u, u.draftChallenge);

    /// <summary>Reads the first pick's wait, sent as "hours:minutes:seconds". A wait that cannot be read is none.</summary>
    public void SetTimeDiff() => TimeDiff = ReadTimeDiff(data?.artistPicks.FirstOrDefault()?.diffFromLastGot);

    /// <summary>
    /// The text "26:05:30" gives one day, 2 hours, 5 minutes and 30 seconds, since hours may exceed
    /// 23. Invariant parsing keeps the decimal point independent of the device's language, and the
    /// IsFinite test keeps out NaN and infinity, on which FromSeconds would throw.
    /// </summary>
    public static TimeSpan ReadTimeDiff(string? text)
    {
        var parts = (text ?? "").Split(':');
        return parts is [var hours, var minutes, var seconds]
            && int.TryParse(hours, CultureInfo.InvariantCulture, out var h) && int.TryParse(minutes, CultureInfo.InvariantCulture, out var m)
            && double.TryParse(seconds, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s)
            ? TimeSpan.FromHours(h) + TimeSpan.FromMinutes(m) + TimeSpan.FromSeconds(s)
            : TimeSpan.Zero;
    }

    /// <summary>
    /// A record without an entry is shown as a blank one, so Fill can rely on an entry being there.
    /// </summary>
    public void Setup(DraftHistoryData d) => Fill(d.draftChallengeEntry ?? new UserDraftData(), d.draftChallenge);

    public void CollectPressed()
    {
        if (data is not { } entry || draft is null)
            return;
        UIManager.ShowLoading(true);
        APIManager.RedeemArtistPoints(reply => CollectPointsForDraftCallback(entry, reply), 0, draft.id);
    }

    /// <summary>For a reply that tells only what was gained, as the collection from a single artist does.</summary>
    public void CollectPointsForArtistCallback(Reply<DraftArtistCollectData> reply)
    {
        if (Collected(reply) is not { } collected)
            return;
        foreach (var slot in signedArtists.Where(slot => slot.Data is not null))
            slot.CollectPointsAnimation();
        totalPoints.AddValue(collected.gained);
    }

    public void SwapPressed()
    {
        if (draft is not null)
            UIManager.ShowDraftEntryPopup(draft);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        Array.ForEach(signedArtists, slot => slot.Cleanup());
        // With data cleared, a reply that arrives late no longer matches its entry and leaves the
        // card alone.
        data = null;
    }

    protected override void Show(UserDraftData entry) => Setup(entry);

    protected override void Update()
    {
        if (TimeUtility.Now >= nextLabelUpdate)
            UpdateCollectLabel();
    }

    /// <summary>
    /// Takes the overlay off for both kinds of collection and reports a failure. Callers go by the
    /// returned data: null means there is nothing to show.
    /// </summary>
    static DraftArtistCollectData? Collected(Reply<DraftArtistCollectData> reply)
    {
        UIManager.ShowLoading(false);
        if (!reply.IsSuccess)
            APIManager.ShowServerError("There was an error collecting points from your artists. Please try again later.");
        return reply.Data;
    }

    /// <summary>
    /// Shows the largest unit alone and rounds down, so 1 h 59 min reads as 1 hr. Hours leaves
    /// whole days out, so exactly 24 hours matches no case and gives null, as does less than a
    /// second.
    /// </summary>
    static string? Countdown(TimeSpan left) => left switch
    {
        { Hours: >= 2 } => $"{left.Hours} hrs remaining til next collect",
        { Hours: 1 } => "1 hr remaining til next collect",
        { Minutes: >= 1 } => $"{left.Minutes} m remaining til next collect",
        { Seconds: >= 1 } => $"{left.Seconds} s remaining til next collect",
        _ => null,
    };

    void Fill(UserDraftData entry, DraftData? week)
    {
        (data, draft, draftTitle.Value) = (entry, week, week?.humanName);
        totalPoints.SetValue(entry.points, false);
        ContestManager.SortDraftArtists(entry.artistPicks);
        foreach (var (index, slot) in signedArtists.Index())
            slot.Setup(entry.artistPicks.ElementAtOrDefault(index));
        contestImage.Show(week?.cover, week?.genre);
        (redraftButton.Caption, redraftButton.Interactable) = (entry.hasRepicked ? "Swap Used" : "Swap Artists", !entry.hasRepicked);
        // A pick that was never collected counts from the entry's creation. Min skips nulls and
        // gives null for an empty list.
        lastCollectionTime = entry.artistPicks.Min(pick => TimeUtility.TryGetTime(pick.lastGot) ?? TimeUtility.TryGetTime(entry.created));
        // UpdateCollectLabel keeps the old text when Countdown gives null, so the previous entry's
        // text has to go first.
        timeToCollectLabel.Value = "";
        UpdateCollectLabel();
    }

    void UpdateCollectLabel()
    {
        // Comparing null with a time is false, so a missing collection time counts as no wait, and
        // so does one in the future.
        var waited = lastCollectionTime < TimeUtility.Now ? TimeUtility.Now - lastCollectionTime.Value : TimeSpan.Zero;
        nextLabelUpdate = TimeUtility.Now.AddSeconds(1);

        // By whole minutes, so that a card at rest is not redrawn every frame.
        collectButtonFill.Amount = (float)(Math.Floor(waited.TotalMinutes) / (MAX_COLLECTION_DAYS * TimeSpan.MinutesPerDay));
        collectButton.Interactable = waited.Days >= 1;
        timeToCollectLabel.Value = waited.Days >= MAX_COLLECTION_DAYS
            ? "Collect now to avoid losing out on points."
            : Countdown(TimeSpan.FromDays(waited.Days + 1) - waited) ?? timeToCollectLabel.Value;
    }

    void CollectPointsForDraftCallback(UserDraftData entry, Reply<DraftArtistCollectData> reply)
    {
        if (Collected(reply) is not { } collected)
            return;
        // The animation is skipped if the card has moved on to another entry or the new total is
        // below the one shown. The refresh below is requested either way.
        if (entry == data && collected.allPoints >= totalPoints.Value)
        {
            foreach (var slot in signedArtists.Where(slot => slot.Data?.pointsToGet > 0))
                slot.CollectPointsAnimation();
            totalPoints.SetValue(collected.allPoints, true);
            UIManager.instance.confetti.Burst();
        }
        APIManager.GetLabelDraftChallengeEntries(entries => RefreshAfterCollecting(entry, entries), all: false);
    }

    /// <summary>The list's own record is brought up to date, so that the card is also right when it is next reused.</summary>
    void RefreshAfterCollecting(UserDraftData entry, Reply<UserDraftEntriesData> reply)
    {
        UIManager.instance.home.RefreshAfterCollectingCallback(reply);
        if (reply.Data?.entries.FirstOrDefault(other => other.id == entry.id) is not { } fresh)
            return;
        (entry.points, entry.artistPicks, entry.hasRepicked) = (fresh.points, fresh.artistPicks, fresh.hasRepicked);
        if (entry != data)
            return;
        // Until the card is filled again there is no wait, so the next label update disables the
        // collect button.
        lastCollectionTime = null;
        // Fill sets the points without animation and would cut the count short, so it waits for
        // its end. The card may be reused meanwhile, hence the second check.
        this.Delay(totalPoints.animationDuration).Then(() =>
        {
            if (entry == data)
                Fill(entry, draft);
        });
    }
}
