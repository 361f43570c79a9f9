/*
 * Shows a week as a button with a line for its dates above a row of small artist discs. Setup and
 * SetupArtists both reduce their input to a list of artists and end in ShowArtists, while
 * SetupDate sets the dates and whether the week can be pressed. A press only reports the index to
 * the draft screen.
 */
namespace Tunebrix.Game;

/// <summary>One week in the calendar of the draft screen: its dates and its artists. Pressing it turns the screen to that week.</summary>
public sealed class DraftPicksColumn : Button
{
    const float PastHeaderAlpha = 0.25f;
    const float FutureHeaderAlpha = 0.125f;

    public readonly DraftCalendarArtist[] artists = DraftRecords.Slots(() => new DraftCalendarArtist(19, Color.White.WithAlpha(0.2f)));

    readonly Text titleText = Kit.SmallTag().Centered();
    readonly Box headerImage = new Box().Background(Theme.Ink).Rounded(Theme.RowRadius).Fill().Faded(0);
    readonly int index;

    public DraftPicksColumn(int index)
    {
        (this.index, DimsWhenDisabled) = (index, false);
        this.AsColumn(6).Justify(Align.Center).Rounded(Theme.RowRadius).Size(113, 58).OnPress(DatePressed)
            .With(headerImage.PassThrough(), titleText, Kit.Row(2, artists).Justify(Align.Center));
    }

    public void Setup(UserDraftData? d) => SetupArtists(d?.artistPicks ?? []);

    public void SetupArtists(UserDraftArtistData[] picks) => ShowArtists([.. picks.Select(pick => pick.artistToDraft)]);

    public void ShowArtists(IReadOnlyList<DraftArtistData?> chosen)
    {
        // Goes through the slots and not the list, so that leftovers are cleared: with three
        // artists, the slots from index 3 on get null and turn empty.
        foreach (var (place, slot) in artists.Index())
            slot.Setup(chosen.ElementAtOrDefault(place));
    }

    public void SetupDate(DateTime start, DateTime end, bool thisWeek)
    {
        titleText.Value = thisWeek ? "This Week" : $"{TimeUtility.GetDayMonthDisplay(start)} - {TimeUtility.GetDayMonthDisplay(end)}";
        titleText.Color = thisWeek ? Color.White : Theme.MutedOnInk;
        // The running week and weeks that have started can be pressed; a future week cannot.
        Interactable = thisWeek || start < TimeUtility.Now;
        // The running week needs no header because it gets the glass background below. A past week
        // gets 0.25 and a future one 0.125.
        headerImage.Alpha = thisWeek ? 0 : Interactable ? PastHeaderAlpha : FutureHeaderAlpha;
        Color = thisWeek ? Theme.Glass : Color.Clear;
    }

    public void DatePressed() => UIManager.instance.draftSelectionUI.ColumnPressed(index);

    public void Highlight(bool h)
    {
        this.Outlined(Color.White.WithAlpha(h ? 0.45f : 0));
        foreach (var slot in artists)
            slot.Highlight(h);
    }
}
