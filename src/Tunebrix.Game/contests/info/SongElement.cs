namespace Tunebrix.Game;

/// <summary>A song's cover on the information page: it plays the preview, and is ticked when the player picked it.</summary>
public sealed class SongElement(Action<SongElement> callback) : Node
{
    public const float Side = 55;

    readonly DownloadImage image = Kit.Cover();
    readonly PlayButton playButton = new(24);
    readonly PickedFrame highlightFrame = new(Theme.CoverRadius, tickSize: 18);

    public SongData? Data { get; private set; }

    public void Setup(SongData d)
    {
        Data = d;
        image.LoadCover(d.song);
        SetHighlight(d.song?.userSelected == true);
    }

    public void SetHighlight(bool h) => highlightFrame.Active = h;

    public void ShowPlaying(bool playing)
    {
        if (playButton.IsPlaying != playing)
            playButton.IsPlaying = playing;
    }

    public void ButtonPressed() => callback(this);

    protected override Node Build() => this.Size(Side).With(image, playButton.OnPress(ButtonPressed), highlightFrame);
}
