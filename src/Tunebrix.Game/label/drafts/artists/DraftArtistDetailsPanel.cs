/*
 * Shows one artist in two steps. Setup fills in what the artist's own data holds and blanks the
 * streams; SetupStreamingGraph then adds count, trend and curve, so it has to come second or its
 * work is wiped. Signing is left to the draft screen, whose answer sets the buttons.
 */
namespace Tunebrix.Game;

/// <summary>An artist's biography, top track and week of streams, for the player to judge them by.</summary>
public sealed partial class DraftArtistDetailsPanel : Modal
{
    const float CountFadeTime = 0.3f;

    /// <summary>The room above and below the curve, as a share of its range.</summary>
    const double GraphMargin = 0.2;

    bool buyMode;

    public DraftArtistData? Data { get; private set; }

    public void Setup(DraftArtistData d, bool signed, bool buy)
    {
        (Data, buyMode) = (d, buy);
        artistPicture.LoadOrClear(d.artist?.headshot);
        (nameText.Value, costLabel.Value, biography.Value) = (d.artist?.name, d.cost.ToString("N0"), d.artist?.description);
        (biography.Active, songObject.Active) = (biography.Value.Length > 0, d.TopTrack is not null);
        if (d.TopTrack is { } song)
        {
            songTitle.Value = song.humanName;
            songPicture.LoadCover(song);
        }
        SetSigned(signed);
        playButton.IsPlaying = false;
        streamCountText.KillTweens();
        (streamCountText.Value, streamCountText.Alpha) = ("", 0);
        streamGraph.Clear();
        trend.Clear();
    }

    public void SetupStreamingGraph(ArtistStreamsData d)
    {
        trend.Setup(d.percentageChange, "Stream Trend");
        streamCountText.Value = DataDisplayUtility.AbbreviateNumber(d.totalStreams);
        streamCountText.FadeTo(1, CountFadeTime);
        var days = d.streams.Select(day => (double)day.streams).ToList();
        // Max and Min throw on an empty list, so without days the chart stays cleared while the
        // count and trend are still shown.
        if (days.Count == 0)
            return;
        var range = days.Max() - days.Min();
        // With days between 100 and 200 the range is 100, so the chart starts at 80 and spans 140,
        // up to 220.
        streamGraph.Show(days, days.Min() - GraphMargin * range, (1 + 2 * GraphMargin) * range);
    }

    /// <summary>
    /// Outside buy mode an unsigned artist shows neither button.
    /// </summary>
    public void SetSigned(bool s) => (signedButton.Active, signButton.Active) = (s, !s && buyMode);

    public void PreviewPressed()
    {
        if (playButton.IsPlaying)
            AudioManager.StopStream();
        else
            playButton.TogglePreview(Data?.TopTrack);
    }

    public void SignPressed()
    {
        // The returned value becomes the new signed state, so a signing that is turned down leaves
        // the sign button in place.
        if (Data is not null)
            SetSigned(UIManager.instance.draftSelectionUI.DraftArtistBuyPressed(Data));
    }

    public void SharePressed()
    {
        if (Data?.TopTrack is { } song)
            UIManager.ShowSharePopup(song, null);
    }

    public override void HideBegin()
    {
        base.HideBegin();
        // Ends a preview as the panel starts to close, so it does not play on without its stop
        // button.
        AudioManager.StopStream();
    }

    public override void HideEnd()
    {
        songPicture.Unload();
        base.HideEnd();
    }
}
