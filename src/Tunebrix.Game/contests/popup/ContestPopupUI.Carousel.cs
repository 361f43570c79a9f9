/*
 * Keeps a row of song tiles and a large cover in step with the audio preview. A tile or arrow
 * press ends in SongHighlighted, which moves currentSongIndex, starts the song and then animates
 * the two covers. BuildTiles has to fill songButtons first, since the current tile and song are
 * both looked up there by index.
 */
namespace Tunebrix.Game;

// The large cover, the tiles that take turns in it, and the preview of its song.
partial class ContestPopupUI
{
    const float TransitionTime = 0.3f;
    const float TransitionSwing = 100;
    const string NoTime = "0:00";

    SongButton[] songButtons = [];
    int currentSongIndex;

    /// <summary>
    /// Null when the index lies outside the row, as it does while there are no tiles.
    /// </summary>
    SongButton? CurrentTile => songButtons.ElementAtOrDefault(currentSongIndex);

    SongDetailsData? highlightedSong => CurrentTile?.Data.song;

    /// <summary>
    /// Pressing a tile that is already picked takes the pick back instead of bringing it to the
    /// large cover.
    /// </summary>
    public void SongPressed(SongButton b)
    {
        if (b.Picked)
            DeselectSong(b.Index);
        else
            SongHighlighted(b);
    }

    public void LeftArrowPressed() => ShiftSongSelection(-1);

    public void RightArrowPressed() => ShiftSongSelection(1);

    public void PlayPressed() => Play(highlightedSong);

    public void PausePressed() => AudioManager.PauseStream();

    public void PlayCurrentSongPressed() => TogglePreview(highlightedSong);

    public void PlaySongPressed(SongButton b) => TogglePreview(b.Data.song);

    public void HighlightSong(int index)
    {
        if (songButtons.ElementAtOrDefault(index) is { } tile)
            tile.CopyCoverTo(selectedAlbumArt);
        else
            selectedAlbumArt.Unload();
        foreach (var other in songButtons)
            other.SetSelected(other.Index == index);
        streamProgressFill.Amount = 0;
    }

    /// <summary>Rounds before it splits, so that the seconds never read 60.</summary>
    static string Clock(float seconds) => TimeSpan.FromSeconds(MathF.Round(seconds)).ToString(@"mm\:ss");

    /// <summary>
    /// Loading counts as heard, so the button already offers a pause while a song is being fetched.
    /// </summary>
    static bool IsHeard => AudioManager.State is AudioManager.StreamState.PLAYING or AudioManager.StreamState.LOADING;

    /// <summary>
    /// The song matters only when the stream is neither heard nor paused: a heard stream is paused,
    /// and Play resumes a paused one.
    /// </summary>
    void TogglePreview(SongDetailsData? song)
    {
        if (IsHeard)
            PausePressed();
        else
            Play(song);
    }

    void Play(SongDetailsData? song)
    {
        if (AudioManager.IsPaused())
            AudioManager.ResumeStream();
        else if (!AudioManager.IsPlaying() && song is not null)
            AudioManager.StreamSong(song, isFirstContest ? null : data);
    }

    void UpdatePreview()
    {
        playButton.Glyph = IsHeard ? Glyph.Pause : Glyph.Play;
        // Leaves the times and the bar where they were while nothing plays, so a paused preview
        // keeps its position on show.
        if (!AudioManager.IsPlaying())
            return;
        (streamTimeText.Value, durationText.Value) = (Clock(AudioManager.Position), Clock(AudioManager.ClipClampedLength));
        streamProgressFill.Amount = AudioManager.NormalizedProgress();
    }

    void BuildTiles(SongData[] songs)
    {
        songButtonParent.DestroyChildren();
        songButtons = [.. songs.Select((song, i) => songButtonParent.Add(new SongButton(song, i, this).Size(TileSize(songs.Length))))];
        streamTimeText.Value = durationText.Value = NoTime;
    }

    void SetCurrentSong(int index)
    {
        // Comes first because highlightedSong, read on the next line, is derived from it.
        currentSongIndex = index;
        (songTitle.Text, artistName.Text) = (highlightedSong?.humanName, highlightedSong?.artistName);
        // Play resumes a paused stream and leaves a playing one alone, so the old song must stop
        // before the new one can start.
        AudioManager.StopStream();
        HighlightSong(index);
        ShowPicks();
    }

    void ShiftSongSelection(int dir)
    {
        // Adding the length keeps the remainder from going negative: with 5 tiles, left from 0
        // gives (0 - 1 + 5) % 5 = 4, and right from 4 gives 0.
        if (songButtons.Length > 0)
            SongHighlighted(songButtons[(currentSongIndex + dir + songButtons.Length) % songButtons.Length]);
    }

    void SongHighlighted(SongButton next)
    {
        // Holds on to the old tile, because SetCurrentSong changes what CurrentTile returns. With
        // a single tile the arrows stop here.
        if (CurrentTile is not { } current || current == next)
            return;
        SetCurrentSong(next.Index);
        PlayPressed();
        AnimateSongTransition(current, next);
    }

    void AnimateSongTransition(SongButton current, SongButton next)
    {
        // The old tile's slot stays empty until its cover has landed there.
        current.SetSelected(true);
        // Hidden while the two effects fly; it already holds the new cover, which HighlightSong
        // copied, and TransitionComplete reveals it.
        largeCover.Alpha = 0;
        current.CopyCoverTo(transitionOutEffect.albumArt);
        next.CopyCoverTo(transitionInEffect.albumArt);
        transitionOutEffect.TransitionTo(largeCover, current, TransitionTime, -TransitionSwing, TransitionComplete);
        transitionInEffect.TransitionTo(next, largeCover, TransitionTime, TransitionSwing);
    }

    /// <summary>
    /// Reads currentSongIndex again instead of a remembered tile, so the marks fit whichever song
    /// is current when the flight ends.
    /// </summary>
    void TransitionComplete()
    {
        transitionInEffect.Active = transitionOutEffect.Active = false;
        largeCover.Alpha = 1;
        foreach (var tile in songButtons)
            tile.SetSelected(tile.Index == currentSongIndex);
    }
}
