/*
 * Shows a song's result either as a list row or as the large row at the head. A list goes through
 * Show, which fills the row and marks the pick by way of UserEntry. The owner of the head row
 * calls SetData and then CheckForHighlight itself, in that order, because the mark is worked out
 * from the stored result.
 */
namespace Tunebrix.Game;

/// <summary>How one song did in a contest: its place, its share of the picks and what it paid.</summary>
/// <param name="winner">Dresses it as the large row at the head of the results.</param>
public sealed class SongLeaderboardElement(bool winner = false) : ScrollableItem<ContestSongResultData>
{
    readonly DownloadImage albumArt = Kit.Cover();
    readonly PickedFrame selectedFrame = new(Theme.CoverRadius, tickSize: 16);
    readonly Text ranking = Kit.CardTitle().Centered().Width(20).Colored(winner ? Theme.Royalties : Theme.Muted);
    readonly Text songTitle = Kit.Name().Colored(winner ? Color.White : Theme.Ink);
    readonly Text artistName = Kit.Caption().Colored(winner ? Color.White : Theme.Muted);
    readonly Text yourPickText = Kit.SmallTag("YOUR PICK").Colored(winner ? Theme.Royalties : Theme.Accent);
    readonly Text payoutValue = Kit.Name().Colored(winner ? Color.White : Theme.Ink);
    readonly Box payoutObject = Kit.Row(0);
    readonly Text entryText = Kit.Caption().Colored(winner ? Color.White : Theme.Muted);

    /// <summary>
    /// Kept so that CheckForHighlight can compare its song's id with the player's picks.
    /// </summary>
    ContestSongResultData? data;

    /// <summary>Gives a row of a list the entry whose picks it marks.</summary>
    public Func<ContestUserEntryData?>? UserEntry { get; init; }

    public void SetData(ContestSongResultData d)
    {
        data = d;
        albumArt.LoadCover(d.song);
        (songTitle.Value, artistName.Value, ranking.Value) = (d.song?.humanName, d.song?.artistName, $"{d.place}");
        (payoutObject.Active, payoutValue.Value) = (d.royalties != 0, $"{d.royalties}");
        // The share is cut to a whole number, so 2 of 3 entries read 66%. A contest without
        // entries reads 0% instead of dividing by zero.
        entryText.Value = $"{(d.allEntries == 0 ? 0 : 100L * d.entries / d.allEntries)}%";
    }

    public void SetHighlighted(bool h) => selectedFrame.Active = yourPickText.Active = h;

    /// <summary>
    /// Compares ids, not objects. Without a result, a song or a user entry the row is unmarked,
    /// which also clears an earlier mark.
    /// </summary>
    public void CheckForHighlight(ContestUserEntryData? user) =>
        SetHighlighted(data?.song is { } song && user is not null && user.selectedSongs.Any(pick => pick.song?.id == song.id));

    public override void Cleanup()
    {
        base.Cleanup();
        albumArt.Unload();
    }

    protected override void Show(ContestSongResultData result)
    {
        SetData(result);
        // The entry is fetched when the row is filled, not when it is built, so it may arrive
        // after the row was made.
        CheckForHighlight(UserEntry?.Invoke());
    }

    protected override Node Build()
    {
        Gradient = winner ? Theme.Chosen : null;
        return this.AsListRow().Gap(8).MinHeight(winner ? 84 : 64).With(
            ranking,
            Kit.Stack(albumArt, selectedFrame).Size(winner ? 60 : 44),
            Kit.Lines(yourPickText, songTitle, artistName).Gap(0),
            Kit.Column(
                2,
                payoutObject.With(Kit.Royalties(payoutValue)),
                Kit.Row(4, new Icon(Glyph.Users, 12, entryText.Color), entryText)).Align(Align.End));
    }
}
