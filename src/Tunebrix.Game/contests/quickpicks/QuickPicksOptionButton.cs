/*
 * Shows one song of a quick pick and passes presses on its cover or button to the row with its
 * index. The row decides what happens and answers through SetState, where the look of every state
 * is set. While streaming, the option listens for the audio to stop, so it returns to DEFAULT when
 * playback ends elsewhere.
 */
namespace Tunebrix.Game;

/// <summary>One of the two songs of a quick pick in the strip: its cover plays a preview, and its button picks it.</summary>
public sealed class QuickPicksOptionButton(QuickPicksButton parent, int index) : Node
{
    const float CoverSize = 112;
    const float StreamingScale = 1.1f;
    const float NotPickedAlpha = 0.5f;
    const float ChangeTime = 0.5f;

    readonly DownloadImage albumArt = new DownloadImage().Rounded(Theme.RowRadius);
    readonly Box albumArtGroup = Kit.Stack().Size(CoverSize);
    readonly PlayButton playButton = new PlayButton(40).Rounded(Theme.RowRadius);
    readonly Text songName = Kit.Name().FontSize(14).Centered();
    readonly Text artistName = Kit.Caption().Centered();
    readonly PillButton pickButton = Kit.SmallButton("PICK").Width(96);
    readonly Box pickedMark = Kit.PickedMark();

    public enum State
    {
        DEFAULT,
        STREAMING,
        PICKED,
        NOT_PICKED,
    }

    public State CurrentState { get; private set; }

    public void Setup(SongData d)
    {
        albumArt.LoadCover(d.song);
        (artistName.Value, songName.Value) = (d.song?.artistName, d.song?.humanName);
        // Not animated, so a reused row doesn't visibly fade or shrink from the state of its
        // previous song.
        SetState(State.DEFAULT, animate: false);
    }

    public void Cleanup() => albumArt.Unload();

    public void OptionPressed() => parent.SongStreamPressed(index);

    public void PickPressed() => parent.SongConfirmPressed(index);

    /// <summary>
    /// Subscribed only in the STREAMING state, but the row also calls it directly on both options
    /// when a preview is pressed.
    /// </summary>
    public void AudioStopCallback() => SetState(State.DEFAULT, animate: true);

    /// <summary>A song that has been picked, or passed over, stays as it is.</summary>
    public void ToggleStreaming()
    {
        if (CurrentState is State.DEFAULT or State.STREAMING)
            SetState(CurrentState == State.DEFAULT ? State.STREAMING : State.DEFAULT, animate: true);
    }

    public void UpdateStreamProgressFill(float progress) => playButton.UpdateFill(progress);

    /// <summary>
    /// Every change of state goes through here, so the buttons, the mark, the audio subscription
    /// and CurrentState stay in step.
    /// </summary>
    public void SetState(State s, bool animate)
    {
        CurrentState = s;
        playButton.IsPlaying = s == State.STREAMING;
        // Both buttons go once a pick is made, on the picked and the passed-over song alike.
        playButton.Active = pickButton.Active = s is State.DEFAULT or State.STREAMING;
        pickedMark.Active = s == State.PICKED;
        // Removed on every change and added again only for STREAMING, so setting that state twice
        // doesn't leave two subscriptions.
        AudioManager.UnsubscribeAudioStopDelegate(AudioStopCallback);
        if (s == State.STREAMING)
            AudioManager.SubscribeAudioStopDelegate(AudioStopCallback);

        // STREAMING enlarges the 112-unit cover to 1.1 times its size, about 123 units; NOT_PICKED
        // dims it to half. Other states bring both values back to 1.
        Tween[] changes =
        [
            albumArtGroup.ScaleTo(s == State.STREAMING ? StreamingScale : 1, ChangeTime),
            albumArt.FadeTo(s == State.NOT_PICKED ? NotPickedAlpha : 1, ChangeTime),
        ];
        // The same tweens are finished at once, so both ways end on the same values.
        if (!animate)
            Array.ForEach(changes, change => change.Complete());
    }

    protected override Node Build() =>
        this.AsColumn().With(
            albumArtGroup.With(albumArt, playButton.OnPress(OptionPressed)),
            songName.Margin(top: 8),
            artistName,
            Kit.Row(0, pickButton.OnPress(PickPressed), pickedMark)
                .Justify(Align.Center).Height(Theme.SmallButtonHeight).Margin(top: 8));
}
