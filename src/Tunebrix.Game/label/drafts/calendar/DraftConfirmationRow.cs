namespace Tunebrix.Game;

/// <summary>One week on the confirmation: the artists signed for it, or the day on which it starts.</summary>
public sealed class DraftConfirmationRow(string label) : Box
{
    const float WaitingAlpha = 0.5f;

    readonly Text titleText = Kit.Name(label).Colored(Color.White);
    readonly Text startDateText = Kit.Caption().Colored(Theme.MutedOnInk);
    readonly ArtistPictures artistPics = new(size: 36, gap: 4);

    public void Setup(DraftData week)
    {
        (titleText.Alpha, startDateText.Active) = (week.HasBegun ? 1 : WaitingAlpha, !week.HasBegun);
        startDateText.Value = DraftRecords.StartsOn(week.startTime);
        artistPics.Show(week.HasBegun ? week.userEntry?.artistPicks ?? [] : []);
    }

    protected override Node Build() => this.AsListRow().Background(Theme.Glass).With(titleText.Grow(), startDateText, artistPics);
}
