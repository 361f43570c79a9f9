/*
 * Shows a quick pick as two song buttons under a line with its age. Setup accepts either a history
 * entry or a bare contest, finds the contest and the player's pick in it, and fills each button by
 * its slot: from the result if there is one, otherwise from the contest's song. The button's
 * fuller Setup builds on the plain one, which also resets the marks of an earlier use.
 */
namespace Tunebrix.Game;

/// <summary>A quick pick that has been played: its two songs, how the picks were shared, which was chosen and which won.</summary>
public sealed class QuickPickEntryCard : ScrollableItem
{
    readonly QuickPickEntrySongButton[] songButtons = [new(), new()];
    readonly Text timeText = Kit.Caption();

    /// <summary>Takes an entry of a history, or a contest that carries the player's entry.</summary>
    public override bool Accepts(object entry) => entry is ContestHistoryData { contest: not null } or ContestDetailsData;

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        var history = obj as ContestHistoryData;
        // A history entry brings its contest along; otherwise the object itself has to be one.
        if ((history?.contest ?? obj as ContestDetailsData) is not { } contest)
            return;

        // The contest's own user entry counts only when no history entry was given.
        var entry = (history ?? contest.userEntry)?.entry;
        var picked = entry?.Pick;
        // The age is taken from the history entry, so a bare contest leaves it blank.
        timeText.Value = history?.entry is null ? "" : TimeUtility.GetTimeElapsedMessage(history.entry.created);
        foreach (var (slot, button) in songButtons.Index())
        {
            // Slots 0 and 1 index the results when they are there, else the contest's songs. A
            // slot with neither passes null, which hides its button. Without a pick the ids do not
            // match, so neither button is marked as picked.
            if (contest.contestResolves.ElementAtOrDefault(slot) is { song: { } song } result)
                button.Setup(result, song.id == picked?.id, contest);
            else
                button.Setup(contest.contestSongs.ElementAtOrDefault(slot)?.song, contest);
        }
    }

    public override void Cleanup()
    {
        base.Cleanup();
        foreach (var button in songButtons)
            button.Cleanup();
    }

    protected override Node Build() =>
        this.AsColumn(6).AsCard().Pad(8, 12, 8, 8).With([Kit.Row(8, Kit.Tag("QUICK PICK").Grow(), timeText).Pad(8, 0), .. songButtons]);
}

/// <summary>One song of a <see cref="QuickPickEntryCard"/>.</summary>
public sealed class QuickPickEntrySongButton : Box
{
    /// <summary>
    /// Used for both the pick's frame and the winner's.
    /// </summary>
    const float FrameWidth = 2;

    readonly DownloadImage albumPic = Kit.Cover();
    readonly PlayButton playButton = new(26);
    readonly Text songTitle = Kit.Name();
    readonly Text artistName = Kit.Caption();
    readonly Text ratioText = Kit.Name().RightAligned();
    readonly Meter ratioFill = new(Theme.Accent, Theme.Line);
    readonly Icon selectedCheckmark = new(Glyph.CircleCheck, 22, Theme.Accent);
    readonly Drawing trophy = Art.Trophy(28);
    SongDetailsData? songData;
    ContestDetailsData? contest;

    /// <summary>A song without a result.</summary>
    public void Setup(SongDetailsData? song, ContestDetailsData? of)
    {
        (songData, contest, Active) = (song, of, song is not null);
        (songTitle.Value, artistName.Value) = (song?.humanName, song?.artistName);
        albumPic.LoadCover(song);
        playButton.ShowStateOf(song);
        (ratioFill.Amount, ratioText.Value, Border, Color) = (0, "", default, Color.Clear);
        // Cleared along with the border and the color, so a reused button does not keep the marks
        // of another contest.
        trophy.Active = selectedCheckmark.Active = false;
    }

    public void Setup(ContestSongResultData result, bool picked, ContestDetailsData of)
    {
        // Runs first because it resets the ratio, the frame and the marks that are set below.
        Setup(result.song, of);
        // A picked winner shows the trophy without the checkmark, a picked loser the checkmark,
        // and an unpicked winner the trophy alone.
        var won = result.place == 1;
        (ratioFill.Amount, ratioText.Value) = (result.Share, DataDisplayUtility.Percent(result.Share));
        (trophy.Active, selectedCheckmark.Active) = (won, picked && !won);
        // The pick's frame takes precedence, so a song both picked and won has the accent border,
        // not the royalties one.
        if (picked)
            (Border, Color) = (new Border(Theme.Accent, FrameWidth), Theme.AccentWash);
        else if (won)
            Border = new Border(Theme.Royalties, FrameWidth);
    }

    public void PlayPressed() => playButton.TogglePreview(songData, contest);

    public void Cleanup() => albumPic.Unload();

    protected override Node Build() =>
        this.AsRow(10).Rounded(Theme.RowRadius).Pad(8, 8, 12, 8).With(
            Kit.Stack(albumPic, playButton.OnPress(PlayPressed)).Size(44),
            Kit.Lines(songTitle, artistName),
            trophy,
            selectedCheckmark,
            Kit.Column(4, ratioText, ratioFill.Height(4)).Width(48));
}
