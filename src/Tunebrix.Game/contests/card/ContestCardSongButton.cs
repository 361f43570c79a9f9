/*
 * Holds one song of a contest card and lets the player hear, share and pick it. Setup takes either
 * a plain song, whose state it asks of the card, or a song's result, which goes through
 * ShowFigures and SetResults. Both ways end in SetState, which dresses the button and then looks
 * up the friends' picks. A press on the pick button changes nothing here but is passed to the
 * card, which decides.
 */
namespace Tunebrix.Game;

/// <summary>One song of a contest card, to hear and to pick, and later with its result: a row of a list, or a quick pick's tile.</summary>
public sealed partial class ContestCardSongButton(ContestCard target, bool isTile = false) : ScrollableItem
{
    const float SlideTime = 0.25f;
    const float PlaceDelay = 0.1f;
    const float PlaceTime = 0.5f;

    FollowerResultData[] followers = [];
    /// <summary>
    /// The total for the song, which may be more than the friends listed in followers.
    /// </summary>
    int followerPicks;

    /// <summary>
    /// The order carries meaning: IsResult takes everything from RESULT_NOT_PICKED on, and Dress
    /// everything from RESULT_PICKED on as the player's own pick. A new state must go on the right
    /// side of both.
    /// </summary>
    public enum State
    {
        INTERACTABLE,
        PICKED,
        NON_INTERACTABLE,
        RESULT_NOT_PICKED,
        RESULT_NOT_PICKED_WINNER,
        RESULT_PICKED,
        RESULT_PICKED_WINNER,
    }

    public SongDetailsData? Data { get; private set; }

    public State Shown { get; private set; }

    public bool IsPlaying => playButton.IsPlaying;

    public Texture? AlbumArt => albumArt.Texture;

    public override bool Accepts(object entry) => entry is SongData { song: not null } or ContestSongResultData { song: not null };

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        var result = obj as ContestSongResultData;
        // Comes first, because the state, the result and the friends' picks are all worked out
        // from Data.
        ShowSong(result?.song ?? (obj as SongData)?.song);
        if (result is null)
        {
            SetState(target.StateOf(Data));
            return;
        }
        // Must precede SetResults, since Dress hides a row's artist name if the figures are
        // already on.
        ShowFigures(result);
        // Any place below 2 wins. A song the player chose that came third with royalties of 0
        // becomes RESULT_PICKED, with rank 3 and a dimmed "+0".
        SetResults(result.royalties, Data is { userSelected: true }, result.place < 2, result.place);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        // Running tweens are stopped before the values are put back, or they would go on changing
        // them on the next song.
        KillTweens();
        rankingText.KillTweens();
        pickedText.KillTweens();
        // Needs the old Data, which is cleared right after.
        AudioManager.RemoveSongFromCache(Data);
        (Data, followers, playButton.IsPlaying, figures.Active) = (null, [], false, false);
        (Alpha, Y, rankingText.Scale, pickedText.Scale) = (1, 0, 1, 1);
        albumArt.Unload();
        profilePicGroup.Cleanup();
    }

    public void SetState(State s)
    {
        // Celebrates just the step from a visible pick button to the picked mark. It has to be
        // checked before Shown is overwritten and Dress hides the button.
        if (s is State.PICKED && Shown is State.INTERACTABLE && pickButton.ActiveInScene)
            pickedText.Punch();
        Shown = s;
        Dress(s);
        ShowFriendPicks();
    }

    public void SetResults(int royalties, bool picked, bool winner, int place)
    {
        RankingValue = place;
        ShowReward(royalties);
        SetState((picked, winner) switch
        {
            (true, true) => State.RESULT_PICKED_WINNER,
            (true, false) => State.RESULT_PICKED,
            (false, true) => State.RESULT_NOT_PICKED_WINNER,
            (false, false) => State.RESULT_NOT_PICKED,
        });
    }

    /// <summary>The share of the picks, and the streams or the fan votes.</summary>
    public void ShowFigures(ContestSongResultData result)
    {
        // A fan favorite is measured by its entries, any other contest by the result's amount.
        var (amount, glyph) = target.Data is { IsFanFavorite: true } ? (result.entries, Glyph.Heart) : (result.amount, Glyph.Headphones);
        pickPercentageText.Value = $"{DataDisplayUtility.Percent(result.Share)} PICKED";
        // With an amount of zero the number and its icon vanish, and the share of the picks
        // remains.
        streamingValueText.Value = amount > 0 ? DataDisplayUtility.AbbreviateNumber(amount) : "";
        (valueIcon.Glyph, valueIcon.Active, figures.Active) = (glyph, amount > 0, true);
    }

    /// <summary>Friends' picks stay secret until the results are known.</summary>
    public void ShowFriendPicks()
    {
        // The friends are taken from the card's contest, matched by song id; before the results
        // the list is empty, which also disables the outcome button.
        var listed = IsResult(Shown) ? target.Data?.contestSongs.FirstOrDefault(song => song.song?.id == Data?.id) : null;
        (followers, followerPicks) = (listed?.friendsPicked ?? [], listed?.friendsPickedTotal ?? 0);
        profilePicGroup.Setup(followers, followerPicks);
        profilePicGroup.Active = outcomeButton.Interactable = followers.Length > 0;
    }

    public void FadeOut(float time) => this.FadeTo(0, time);

    /// <summary>Slides up into its place, where its rank pops in.</summary>
    public void TransitionIn(float delay)
    {
        // Ends a fade-out that may still be running and would work against the fade-in.
        KillTweens();
        (Alpha, Y, rankingText.Scale) = (0, -SlideDistance, 0);
        this.FadeTo(1, SlideTime).After(delay);
        this.MoveYTo(0, SlideTime).After(delay);
        // With a delay of 0.2 the slide lasts from 0.2 to 0.45 seconds, and the rank grows from
        // 0.55 to 1.05.
        rankingText.ScaleTo(1, PlaceTime).After(delay + SlideTime + PlaceDelay).Eased(Ease.OutBack);
    }

    public void PickButtonPressed() => target.SongButtonPressed(this);

    public void SongPreviewPressed()
    {
        // A press that was held has already shared the song, and its release must not start the
        // preview as well.
        if (!hold.Fired)
            playButton.TogglePreview(Data, target.Data);
    }

    public void SharePressed()
    {
        if (Data is not null)
            UIManager.ShowSongShare(Data, target.Data, null);
    }

    public void UsersPressed()
    {
        // The total can be missing and so be 0; with two friends listed the panel then still says
        // 2.
        if (target.Data is { } contest && Data is { } song)
            target.ShowUserVotePanel(followers, Math.Max(followerPicks, followers.Length), contest.id, song.id);
    }

    /// <summary>
    /// Holds as long as the results stay at the end of State.
    /// </summary>
    static bool IsResult(State s) => s >= State.RESULT_NOT_PICKED;

    void ShowSong(SongDetailsData? song)
    {
        if (song is not null)
            AudioManager.LoadSong(song);
        // Data is still the former song here; after the assignment below, this would remove the
        // new one.
        AudioManager.RemoveSongFromCache(Data);
        (Data, songName.Text, artistName.Text) = (song, song?.humanName, song?.artistName);
        albumArt.LoadCover(song);
    }
}
