namespace Tunebrix.Game;

/// <summary>Contest tiles in two columns under a heading. It is as high as its tiles need.</summary>
public sealed class ContestsGrid(string title) : Node
{
    readonly Box grid = new Box().AsGrid(2, Theme.PageMargin);

    /// <summary>Contests without songs are left out.</summary>
    public void Setup(ContestDetailsData[] d)
    {
        ClearButtons();
        foreach (var contest in d.Where(contest => contest.contestSongs.Length > 0))
            grid.Add(new ContestButton()).Setup(contest);
    }

    public void ClearButtons() => grid.DestroyChildren();

    protected override Node Build() => Kit.Column(8, Kit.CardTitle(title), grid);
}

/// <summary>Ends a row of contests with the count of those for which it has no room.</summary>
public sealed class ContestsLayoutGroup(int maxDisplay = 3) : Node
{
    /// <summary>The screen binds it.</summary>
    public readonly PillButton moreButton = Kit.SmallButton().Hidden();

    public void Setup(ContestData[] data) =>
        (moreButton.Active, moreButton.Caption) = (data.Length > maxDisplay, $"+{data.Length - maxDisplay}");

    protected override Node Build() => moreButton;
}
