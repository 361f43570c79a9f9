namespace Tunebrix.Game;

/// <summary>
/// The play and pause sign on a song's cover, with a ring for the progress of its preview.
/// It starts nothing by itself: bind it to a handler that calls <see cref="TogglePreview"/> or sets <see cref="IsPlaying"/>.
/// </summary>
public sealed class PlayButton : Button
{
    static readonly SKPath PlayShape = Sketch.Shape("M41 33L68 50L41 67Z");
    static readonly SKPath PauseShape = Sketch.Shape("M37 34H42V66H37ZM58 34H63V66H58Z");

    readonly Drawing buttonIcon;
    readonly Meter streamFill;
    bool isPlaying;

    /// <param name="size">The width of the disc. The button itself fills its parent, so that the whole cover can be pressed.</param>
    public PlayButton(float size)
    {
        buttonIcon = new Drawing(PaintSign);
        streamFill = new Meter(Color.White, Color.White.WithAlpha(0.25f)) { Ring = Math.Max(2, size / 16), Amount = 1 }.Hidden();
        this.Rounded(Theme.CoverRadius).With(Kit.Disc(Theme.Dim, size, buttonIcon, streamFill).PassThrough());
    }

    public bool IsPlaying
    {
        get => isPlaying;
        set
        {
            (isPlaying, streamFill.Active, streamFill.Amount) = (value, value, value ? 0 : 1);
            buttonIcon.Repaint();
            AudioManager.UnsubscribeAudioStopDelegate(SetPause);
            if (value)
                AudioManager.SubscribeAudioStopDelegate(SetPause);
        }
    }

    public void SetPlay() => IsPlaying = true;

    public void SetPause() => IsPlaying = false;

    public void Toggle() => IsPlaying = !IsPlaying;

    public void UpdateFill(float amount) => streamFill.Amount = amount;

    /// <summary>Pauses the preview that this button shows as playing, or else plays the song in place of any other.</summary>
    public void TogglePreview(SongDetailsData? song, ContestDetailsData? contest = null, DraftData? draft = null)
    {
        if (IsPlaying)
        {
            AudioManager.PauseStream();
            return;
        }
        if (song is null)
            return;

        // A song that is still loading is replaced without a word to its button.
        if (AudioManager.State == AudioManager.StreamState.LOADING)
            AudioManager.StopStream();
        AudioManager.StreamSong(song, contest, draft);
        IsPlaying = !AudioManager.IsStopped();
    }

    /// <summary>For a reused row: shows whether its new song is the one that is being heard.</summary>
    public void ShowStateOf(SongDetailsData? song) =>
        IsPlaying = song is not null && AudioManager.CurrentSong?.id == song.id && !AudioManager.IsPaused();

    protected override void Update()
    {
        if (IsPlaying)
            UpdateFill(AudioManager.NormalizedProgress());
    }

    void PaintSign(SKCanvas canvas, SKRect bounds)
    {
        using var sketch = new Sketch(canvas, bounds);
        sketch.Shade(IsPlaying ? PauseShape : PlayShape, SKColors.White, SKColors.White, swell: 7);
    }
}
