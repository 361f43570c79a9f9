namespace Tunebrix.Game;

/// <summary>A list of contests, in which a whole number stands for the row template of that number.</summary>
public sealed class ContestScroll(params Func<ScrollableItem>[] itemPrefabs) : RecyclingScroll(itemPrefabs)
{
    public readonly Text title = Kit.CardTitle().Margin(16, 12, 16, 0).Hidden();

    public void Setup(ContestScrollData section)
    {
        if (!string.IsNullOrEmpty(section.title))
            (title.Value, title.Active) = (section.title, true);
        ShowItems(section.contests);
    }

    public void Setup(ContestData[]? contests) => Setup(new ContestScrollData { contests = contests ?? [] });

    public void Setup(ContestDetailsData[] contests) => Setup(Array.ConvertAll(contests, contest =>
        new ContestData { contest = contest, userStatus = contest.userStatus, userStatusName = contest.userStatusName }));

    public void Setup(DraftData[] drafts) => ShowUnlessEmpty(drafts);

    public void Setup(DraftSeasonData[] seasons) => ShowUnlessEmpty(seasons);

    protected override void Awake() => Header.Add(title);

    protected override int GetPrefabIndexForData(object entry) => entry as int? ?? base.GetPrefabIndexForData(entry);

    void ShowUnlessEmpty(object[] entries)
    {
        if (entries.Length > 0)
            ShowItems(entries);
    }
}

/// <summary>A list in which fantasy seasons and weeks get one kind of row and everything else another.</summary>
public sealed class ContestsScroll(Func<ScrollableItem> contestRow, Func<ScrollableItem> draftRow) : RecyclingScroll(contestRow, draftRow)
{
    protected override int GetPrefabIndexForData(object entry) => entry is DraftSeasonData or DraftData ? 1 : 0;
}
