/*
 * Each card wraps a LeagueSummary with the league's royalties at the end of its first line, and a
 * press hands the card to UserLeaguesPanel.
 */
namespace Tunebrix.Game;

/// <summary>One of a player's leagues, which opens its page.</summary>
public sealed class UserLeagueCard : ScrollableItem<UserLeagueData>
{
    readonly Text royaltiesText = Kit.Name().FontSize(13);
    readonly LeagueSummary summary;

    /// <summary>
    /// The summary displays this very text node, so Show can change the amount without touching the
    /// summary's layout.
    /// </summary>
    public UserLeagueCard() => summary = new LeagueSummary(Kit.Royalties(royaltiesText));

    public void ButtonPressed() => UserLeaguesPanel.LeagueCardPressed(this);

    public override void Cleanup()
    {
        base.Cleanup();
        summary.Cleanup();
    }

    /// <summary>
    /// Turns away a membership without a league, which would leave nothing to draw or open.
    /// </summary>
    protected override bool CanShow(UserLeagueData data) => data.league is not null;

    protected override void Show(UserLeagueData data)
    {
        if (data.league is not { } league)
            return;

        summary.Setup(league);
        // Royalties of 250 read "+250".
        royaltiesText.Value = $"+{league.royalties}";
    }

    protected override Node Build() => Kit.Pressable(summary.Grow()).Pad(8, 6).OnPress(ButtonPressed);
}
