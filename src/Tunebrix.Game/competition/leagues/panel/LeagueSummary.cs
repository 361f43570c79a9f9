/*
 * Setup writes a league's values into a fixed set of nodes, so one instance can serve one league
 * after another. Invite rows and league cards both hold one, and they must call Cleanup to release
 * its pictures.
 */
namespace Tunebrix.Game;

/// <summary>A league in one line: its picture framed by its background, its name, whether it is public, and its newest members.</summary>
/// <param name="trailing">Stands at the end of the name's line.</param>
public sealed class LeagueSummary(Node? trailing = null) : Box
{
    readonly DownloadImage backgroundPic = new DownloadImage().Rounded(14).Faded(0.3f);
    /// <summary>
    /// The margin of 4 inside the square of 52 leaves a rim of background around the picture. The
    /// inner radius of 10 is the outer 14 less that margin, which keeps the two curves parallel.
    /// </summary>
    readonly DownloadImage leagueImage = new DownloadImage().Rounded(10).Margin(4);
    readonly Text leagueNameText = Kit.Name();
    readonly Icon publicIcon = new(Glyph.Globe, 14, Theme.Muted);
    readonly Icon privateIcon = new(Glyph.Lock, 14, Theme.Muted);
    readonly ProfilePicGroup picGroup = new(size: 20);
    readonly Text membersText = Kit.Caption();

    public void Setup(LeagueData league)
    {
        leagueNameText.Value = league.name;
        (membersText.Value, membersText.Active) = (DataDisplayUtility.GetLeagueMembersString(league), league.newest3.Length > 0);
        // The two icons are tested separately, so a status that is neither official nor unofficial
        // shows no icon.
        publicIcon.Active = league.rewardStatus == REWARD_STATUS.OFFICIAL;
        privateIcon.Active = league.rewardStatus == REWARD_STATUS.UNOFFICIAL;
        backgroundPic.Tint = LeagueBanner.ColorOf(league);
        backgroundPic.LoadThumbnail(league.backgroundImage);
        leagueImage.LoadThumbnail(league.profileImage);
        picGroup.Setup(league);
    }

    /// <summary>
    /// Releases just the pictures; the texts and icons keep their values until the next Setup.
    /// </summary>
    public void Cleanup()
    {
        backgroundPic.Unload();
        leagueImage.Unload();
        picGroup.Cleanup();
    }

    /// <summary>
    /// The name's row grows to take the free width, which pushes the trailing node to the far end.
    /// </summary>
    protected override Node Build() =>
        this.AsRow(12).With(
            Kit.Stack(backgroundPic, leagueImage).Size(52),
            Kit.Lines(
                Kit.Row(8, Kit.Row(6, leagueNameText, publicIcon, privateIcon).Grow(), trailing),
                Kit.Row(6, picGroup, membersText.Grow())).Gap(4));
}
