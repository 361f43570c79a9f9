/*
 * Keeps the signing state of one artist's row and derives its look from it. Show resets a row for
 * new data to purchasable, affordable and unfaded with blank streams, and SetStreamData fills
 * those in afterwards. SetState clears the selection, and SetCanAfford reads both state and
 * selection, so call them in that order: state, selection, affordability.
 */
namespace Tunebrix.Game;

/// <summary>One artist on the draft screen: their preview, their trend and the button that signs them.</summary>
public sealed partial class DraftArtistButton(DraftSelectionUI screen) : ScrollableItem<DraftArtistData>
{
    const float FadeTime = 0.5f;
    const float FadedAlpha = 0.3f;
    const float StreamsFadeTime = 0.3f;

    State state = State.UNSIGNED;

    public enum State
    {
        SIGNED,
        PURCHASEABLE,
        UNSIGNED,
    }

    /// <summary>The artist's position in the week.</summary>
    public int Index => DataIndex;

    public bool Selected { get; private set; }

    public bool IsStreaming => playButton.IsPlaying;

    /// <summary>
    /// Only PURCHASEABLE gives a live button with a price, and UNSIGNED hides the button. SIGNED
    /// leaves it visible but disabled, without a caption, and shows the stream count in place of
    /// the trend. The state is stored first because SetPressed reads it: SetPressed(false) at the
    /// end still draws the check on a signed artist.
    /// </summary>
    public void SetState(State s)
    {
        state = s;
        (signButton.Active, signButton.Interactable) = (s != State.UNSIGNED, s == State.PURCHASEABLE);
        signButton.Caption = s == State.PURCHASEABLE ? $"{Data?.cost:N0}" : "";
        signButton.MinWidth(s == State.PURCHASEABLE ? PriceWidth : 0);
        ShowPercentage(s == State.PURCHASEABLE);
        SetPressed(false);
    }

    public void SetPressed(bool s)
    {
        Selected = s;
        var signed = s || state == State.SIGNED;
        (signButton.Look, signButton.Glyph) = signed ? (ButtonLook.Primary, Glyph.Check) : (ButtonLook.Secondary, (Glyph?)null);
        signedFrame.Active = signed;
        if (s)
            signedFrame.Punch();
    }

    /// <summary>
    /// Veils the row only if the artist is neither signed nor selected. The argument is not stored,
    /// so call this again after the state or the selection changes.
    /// </summary>
    public void SetCanAfford(bool s) => overlay.Active = state != State.SIGNED && !Selected && !s;

    public void SetFade(bool f) => this.FadeTo(f ? FadedAlpha : 1, FadeTime);

    public void SetStreamData(ArtistStreamsData d, bool showPercentage)
    {
        totalStreamsText.Value = DataDisplayUtility.Streams(d.totalStreams);
        (changeIcon.Glyph, changeIcon.Color) = StreamTrendIndicator.LookOf(d.percentageChange);
        trend.Setup(d.percentageChange);
        totalStreams.FadeTo(1, StreamsFadeTime);
        ShowPercentage(showPercentage);
    }

    public void StartStreaming(DraftData? week) => playButton.TogglePreview(Data?.TopTrack, draft: week);

    public override void Cleanup()
    {
        base.Cleanup();
        picture.Unload();
        playButton.IsPlaying = false;
    }

    protected override void Show(DraftArtistData data)
    {
        picture.LoadOrClear(data.artist?.headshot);
        nameText.Value = data.artist?.name;
        songTitle.Text = data.TopTrack is { } song ? $"top track \"{song.humanName}\"" : "";
        playButton.Active = data.TopTrack is not null;
        playButton.ShowStateOf(data.TopTrack);
        // A fade still running for the previous artist would raise the alpha again after it is set
        // to 0, so it is stopped first.
        totalStreams.KillTweens();
        (totalStreamsText.Value, totalStreams.Alpha) = ("", 0);
        trend.Clear();
        SetState(State.PURCHASEABLE);
        SetCanAfford(true);
        SetFade(false);
    }

    void ShowPercentage(bool show) => (trend.Active, totalStreams.Active) = (show, !show);
}
