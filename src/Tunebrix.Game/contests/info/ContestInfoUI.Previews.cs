/*
 * Fills a strip with one SongElement per song and lets a press start, pause or resume its preview.
 * ShowThumbnails rebuilds the strip, and selectedSong links the pressed element to the shared
 * audio stream, whose state Update copies to it.
 */
namespace Tunebrix.Game;

// The row of song thumbnails, each of which plays its preview.
partial class ContestInfoUI
{
    SongElement[] songInstances = [];
    SongElement? selectedSong;

    public void HighlightSelectedSong()
    {
        foreach (var element in songInstances)
            element.SetHighlight(element.Data?.song?.userSelected == true);
    }

    public void SongButtonPressed(SongElement pressed)
    {
        if (pressed == selectedSong && AudioManager.IsPlaying())
        {
            AudioManager.PauseStream();
        }
        else if (pressed == selectedSong && AudioManager.IsPaused())
        {
            AudioManager.ResumeStream();
        }
        else if (pressed.Data?.song is { } song)
        {
            SelectSong(pressed);
            AudioManager.StreamSong(song);
        }
    }

    protected override void Update() => selectedSong?.ShowPlaying(AudioManager.IsPlaying());

    void SelectSong(SongElement? element)
    {
        // Update reaches only the selected element, so the old one has to lose its playing sign
        // here.
        selectedSong?.ShowPlaying(false);
        selectedSong = element;
    }

    void ShowThumbnails(SongData[] songs)
    {
        // Runs before the children are destroyed, so that Update does not go on driving a removed
        // thumbnail.
        SelectSong(null);
        songElementParent.DestroyChildren();
        songStrip.Active = songs.Length > 0;
        songStrip.JumpTo(0);
        songInstances = [.. songs.Select(_ => songElementParent.Add(new SongElement(SongButtonPressed)))];
        foreach (var (element, song) in songInstances.Zip(songs))
            element.Setup(song);
    }
}
