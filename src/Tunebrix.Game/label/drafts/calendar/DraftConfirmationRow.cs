namespace Tunebrix.Game;

/// <summary>One week on the confirmation: the artists signed for it, the day on which it starts, or that it was missed.</summary>
public sealed class DraftConfirmationRow(string label) : Box
{
    const float IdleAlpha = 0.5f;

    readonly Text titleText = Kit.Name(label).Colored(Color.White);
    readonly Text startDateText = Kit.Caption().Colored(Theme.MutedOnInk);
    readonly Text missedText = Kit.Caption("Missed").Colored(Theme.MutedOnInk);
    readonly ArtistPictures artistPics = new(size: 36, gap: 4);

    public void Setup(DraftData week)
    {
        missedText.Active = week is { HasBegun: true, IsRunning: false, userEntry: null };
        (titleText.Alpha, startDateText.Active) = (week.HasBegun && !missedText.Active ? 1 : IdleAlpha, !week.HasBegun);
        startDateText.Value = DraftRecords.StartsOn(week.startTime);
        artistPics.Show(week.HasBegun ? week.userEntry?.artistPicks ?? [] : []);
    }

    protected override Node Build() =>
        this.AsListRow().Background(Theme.Glass).With(titleText.Grow(), artistPics, startDateText, missedText);
}
