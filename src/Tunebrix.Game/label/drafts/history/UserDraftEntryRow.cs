/*
 * Shows one week of a season as a row that folds open. Setup with a DraftData works out the state
 * from the resolved flag and the start time, chooses the visible parts through ShowOnly and then
 * fills in the texts. The history overload leaves that state as it is. Presses go to rootElement.
 */
namespace Tunebrix.Game;

/// <summary>One week on a season's card. It keeps the state that it was set up in.</summary>
public sealed partial class UserDraftEntryRow(UserDraftEntryElement rootElement) : Node
{
    public const float COLLAPSED_HEIGHT = 65;
    public const float EXPANDED_HEIGHT = 218;

    const float FoldSpeed = 1500;
    const float PicturesFadeTime = 0.25f;
    const float IdleAlpha = 0.5f;

    State state;

    public enum State
    {
        NOT_STARTED,
        STARTED,
        ENDED,
    }

    public DraftData? Draft { get; private set; }

    public UserDraftArtistData[] ArtistData() => Draft?.Entry?.artistPicks ?? [];

    public bool CanEnter() => state == State.STARTED;

    public bool NotStarted() => state == State.NOT_STARTED;

    public bool HasEntered() => ArtistData().Length > 0;

    public void Setup(DraftData d)
    {
        (Draft, Active) = (d, true);
        // A resolved week has ended whatever its times say. Otherwise a start still ahead gives
        // NOT_STARTED, and a start that has passed gives STARTED, even if endTime has passed too.
        state = d.resolved ? State.ENDED : TimeUtility.GetTimeUntil(d.startTime) > TimeSpan.Zero ? State.NOT_STARTED : State.STARTED;
        if (NotStarted())
            SetDraftNotStarted();
        else if (CanEnter())
            SetDraftActive();
        else if (HasEntered() && d.resolve is not null)
            SetDraftResolved();
        else
            SetNeutral();

        // Has to follow the ShowOnly calls, because it sets the pictures' Active flag again by the
        // number of picks: a running week without picks shows no pictures.
        ShowPicks(ArtistData());
        missedEntryObject.Active = state == State.ENDED && !HasEntered();
        titleText.Alpha = missedEntryObject.Active || NotStarted() ? IdleAlpha : 1;
        royaltyText.Value = $"{d.resolve?.royaltiesGained:N0}";
        streamText.Value = DataDisplayUtility.Streams(d.Entry?.points ?? 0);
        startTimeText.Value = DraftRecords.StartsOn(d.startTime);
        dateText.Value = TimeUtility.GetTimeRemainingMessage(d.endTime, true);
        timeFill.Amount = TimeUtility.GetNormalizedTimeRemaining(d.startTime, d.endTime);
        button.Interactable = !rootElement.GetSeasonResolved() && !missedEntryObject.Active && d.HasBegun;
    }

    /// <summary>
    /// The picks come from the history record's own entry, while ArtistData still reads them from
    /// Draft. A null record clears Draft and hides the switchable parts.
    /// </summary>
    public void Setup(DraftHistoryData? d)
    {
        Draft = d?.draftChallenge;
        if (d is null)
        {
            SetNeutral();
            return;
        }
        ShowPicks(d.draftChallengeEntry?.artistPicks ?? []);
        if (!d.contestOver)
            royaltyText.Value = "?";
    }

    public void SetIndex(int index) => titleText.Value = $"Week {index + 1}";

    public void SetNeutral() => ShowOnly();

    public void SetDraftNotStarted() => ShowOnly(emptyRoyaltyObject, startTimeText);

    public void SetDraftActive() => ShowOnly(artistPics, emptyRoyaltyObject, timeObject);

    public void SetDraftResolved() => ShowOnly(streamText, artistPics, royaltyObject);

    public void ExpandOnFocus(Action callback) => Fold(EXPANDED_HEIGHT, 0).Then(callback);

    public void Collapse() => Fold(COLLAPSED_HEIGHT, 1);

    public void ExpandImmediate() => Snap(EXPANDED_HEIGHT, 0);

    public void CollapseImmediate() => Snap(COLLAPSED_HEIGHT, 1);

    public void ButtonPressed() => rootElement.RowPressed(this);

    /// <summary>
    /// Parts that are not listed are switched off. The missed tag is not handled here, so Setup
    /// sets it separately.
    /// </summary>
    void ShowOnly(params Node[] shown)
    {
        foreach (var part in (Node[])[streamText, artistPics, royaltyObject, emptyRoyaltyObject, timeObject, startTimeText])
            part.Active = shown.Contains(part);
    }

    void ShowPicks(UserDraftArtistData[] picks)
    {
        artistPics.Active = picks.Length > 0;
        artistPics.Show(picks);
    }

    /// <summary>
    /// The returned tween is the fade, so a chained callback waits 0.25 s. The height covers 218 -
    /// 65 = 153 at speed 1500, about 0.1 s, and has arrived by then.
    /// </summary>
    Tween Fold(float height, float picturesAlpha)
    {
        this.HeightToAtSpeed(height, FoldSpeed);
        return artistPics.FadeTo(picturesAlpha, PicturesFadeTime);
    }

    void Snap(float height, float picturesAlpha)
    {
        // Tweens still running would overwrite the values set below, so both nodes are stopped
        // first.
        KillTweens();
        artistPics.KillTweens();
        (Height, artistPics.Alpha) = (height, picturesAlpha);
    }
}
