namespace Tunebrix.Game;

partial class Kit
{
    /// <summary>A tournament's picture behind the rest of its parent. The brand's colours stand in until it has loaded.</summary>
    public static DownloadImage TournamentBanner(Corners corners) => new DownloadImage().Background(Theme.Brand).Rounded(corners).Fill();

    /// <summary>The row of a tournament's leader, hidden until it is given one.</summary>
    public static LeaderboardElement TournamentLeader() =>
        new LeaderboardElement { Crowned = true }.Hidden().Set(row => row.SetLeaderboardType(LeaderboardElement.LeaderboardType.GLOBAL));
}
