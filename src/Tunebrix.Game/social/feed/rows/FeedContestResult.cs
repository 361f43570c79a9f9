/*
 * Shows how an ended contest turned out, as one highlighted line under the title. Show looks among
 * the contest's results for the player's own pick and falls back to the winner, and SetHiglighted
 * then marks which of the two it is. Without a usable result only the title and the status remain.
 */
namespace Tunebrix.Game;

/// <summary>An ended contest in a feed: how the player's pick did or, without one, the song that won.</summary>
public sealed class FeedContestResult : ScrollableItem<SocialActivityData>
{
    readonly Text contestTitle = Kit.CardTitle();
    readonly Text contestStatus = Kit.SmallTag("CONTEST ENDED");
    readonly Box highlightedFrame = Kit.Row(10).Rounded(Theme.RowRadius).Pad(8);
    readonly Text rankText = Kit.CardTitle().Centered().Width(20);
    readonly DownloadImage albumArt = Kit.Cover(44);
    readonly Text songTitle = Kit.Name();
    readonly Icon checkmark = new(Glyph.CircleCheck, 15, Theme.Accent);
    readonly Text artistName = Kit.Caption();
    readonly Text payoutText = Kit.Name();
    readonly Text entriesText = Kit.Caption();

    public override void Cleanup()
    {
        base.Cleanup();
        albumArt.Unload();
    }

    protected override bool CanShow(SocialActivityData data) => data.contest is not null;

    protected override void Show(SocialActivityData data)
    {
        contestTitle.Value = data.contest?.DisplayTitle;
        // A missing contest or missing results become an empty list, so the searches below find
        // nothing instead of failing.
        var resolves = data.contest?.resolves ?? [];
        var pick = data.contest?.userEntry?.Pick;
        // The null test keeps a player without an entry from matching a result whose song is
        // missing, since null would equal null.
        var own = resolves.FirstOrDefault(resolve => pick is not null && resolve.song?.id == pick.id);
        // If the pick is song 7 and the results are song 5 in place 1 and song 7 in place 3, the
        // row shows song 7 with rank 3. Had the player picked nothing, it would show song 5 with
        // rank 1.
        var result = own ?? resolves.FirstOrDefault(resolve => resolve.place == 1);
        highlightedFrame.Active = result is not null;
        // Leaves before the results are read below. Past this point the list holds at least one
        // entry.
        if (result is null)
            return;

        SetHiglighted(own is not null);
        // The player's own song comes from the entry, while the winner's can only come from the
        // result.
        var song = own is null ? result.song : pick;
        albumArt.LoadCover(song);
        (songTitle.Value, artistName.Value, rankText.Value) = (song?.humanName, song?.artistName, $"{result.place}");
        payoutText.Value = $"{resolves[0].royalties:N0}";
        entriesText.Value = DataDisplayUtility.AbbreviateNumber(result.entries) + "/" +
            DataDisplayUtility.AbbreviateNumber(result.allEntries);
    }

    protected override Node Build() =>
        this.AsColumn(10).AsCard().Pad(12).With(
            Kit.Row(8, contestTitle.Grow(), Kit.Pill(Theme.Page, contestStatus)),
            highlightedFrame.With(
                rankText,
                albumArt,
                Kit.Lines(Kit.Row(4, songTitle, checkmark), artistName),
                Kit.Column(2, Kit.Royalties(payoutText), entriesText).Align(Align.End)));

    /// <summary>
    /// Sets the checkmark, fill and border in one go, because a reused row may still carry the
    /// other look.
    /// </summary>
    void SetHiglighted(bool h) =>
        (checkmark.Active, highlightedFrame.Color, highlightedFrame.Border) =
            h ? (true, Theme.AccentWash, new Border(Theme.Accent, 2)) : (false, Theme.Page, default);
}
