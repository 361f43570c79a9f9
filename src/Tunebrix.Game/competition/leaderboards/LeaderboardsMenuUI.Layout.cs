/*
 * Lays out the tab as a header above a list of cards that can be pulled to refresh, with the
 * opened board placed after both.
 */
namespace Tunebrix.Game;

partial class LeaderboardsMenuUI
{
    public readonly LeaderboardUI expandedLeaderboard = new();

    readonly ScreenHeader header = new("Rankings", "", new TutorialButton(TutorialManager.Tutorial.RANKINGS, Color.White));

    /// <summary>
    /// The order of the two factories must match BoardTemplate (0) and WeeklyTemplate (1), the
    /// indices that ChooseTemplate returns.
    /// </summary>
    readonly RecyclingScroll scroll = new(() => new LeaderboardCardNew(), () => new WeeklyLeaderboardCard())
    {
        Spacing = 12,
        PoolSize = 3,
        StartingListSize = 2,
        PrefabIndexCallback = ChooseTemplate,
        Placeholder = Kit.Notice(Glyph.Trophy, "No rankings yet", "Win a contest to get the first board going."),
    };

    protected override Node Build() => this.With(Kit.TabPage(header, scroll.OnPull(Refresh).Grow()), expandedLeaderboard);
}
