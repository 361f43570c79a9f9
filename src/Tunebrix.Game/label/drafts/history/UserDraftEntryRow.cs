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

    public void Setup(DraftData d, int index)
    {
        (Draft, Active, titleText.Value) = (d, true, $"Week {index + 1}");
        state = d.resolved ? State.ENDED : TimeUtility.GetTimeUntil(d.startTime) > TimeSpan.Zero ? State.NOT_STARTED : State.STARTED;
        artistPics.Show(ArtistData());

        missedEntryObject.Active = state == State.ENDED && !HasEntered();
        titleText.Alpha = missedEntryObject.Active || NotStarted() ? IdleAlpha : 1;
        emptyRoyaltyObject.Active = state != State.ENDED;
        royaltyObject.Active = streamText.Active = state == State.ENDED && HasEntered() && d.resolve is not null;
        royaltyText.Value = $"{d.resolve?.royaltiesGained:N0}";
        streamText.Value = $"{DataDisplayUtility.AbbreviateNumber(d.Entry?.points ?? 0)} Streams";
        (startTimeText.Active, startTimeText.Value) = (NotStarted(), $"Starts {TimeUtility.GetDayMonthDisplay(d.startTime)}");
        (timeObject.Active, dateText.Value) = (CanEnter(), TimeUtility.GetTimeRemainingMessage(d.endTime, true));
        timeFill.Amount = TimeUtility.GetNormalizedTimeRemaining(d.startTime, d.endTime);
        button.Interactable = !rootElement.GetSeasonResolved() && !missedEntryObject.Active && d.HasBegun;
        CollapseImmediate();
    }

    public void ExpandOnFocus(Action callback) => Fold(EXPANDED_HEIGHT, 0).Then(callback);

    public void Collapse() => Fold(COLLAPSED_HEIGHT, 1);

    public void ExpandImmediate() => Snap(EXPANDED_HEIGHT, 0);

    public void CollapseImmediate() => Snap(COLLAPSED_HEIGHT, 1);

    public void ButtonPressed() => rootElement.RowPressed(this);

    Tween Fold(float height, float picturesAlpha)
    {
        this.HeightToAtSpeed(height, FoldSpeed);
        return artistPics.FadeTo(picturesAlpha, PicturesFadeTime);
    }

    void Snap(float height, float picturesAlpha)
    {
        KillTweens();
        artistPics.KillTweens();
        (Height, artistPics.Alpha) = (height, picturesAlpha);
    }
}
