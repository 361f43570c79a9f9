/*
 * Each row shows one invite through a LeagueSummary and leaves changes to the invite list to the
 * panel that owns it. Ignoring goes straight to the panel, while accepting first joins the league
 * with the invite's token and tells the panel only after success.
 */
namespace Tunebrix.Game;

/// <summary>An invite to a league, to look into, accept or ignore.</summary>
public sealed class LeagueInviteElement(UserLeaguesPanel target) : ScrollableItem<UserLeagueInviteData>
{
    readonly LeagueSummary summary = new();

    public void LeaguePressed()
    {
        if (Data?.league is { } league)
            UIManager.ShowLeaguePage(league);
    }

    public void IgnoreInvitePressed() => target.IgnoreInvitePressed(this);

    public void AcceptInvitePressed()
    {
        // The invite and its league are captured here and passed to the callback, which therefore
        // does not depend on what the row holds when the reply comes.
        if (Data is not { league: { } league } invite)
            return;

        // Stops a second press from sending another join; AcceptCallback lifts it on success and
        // failure alike.
        Interactable = false;
        APIManager.JoinLeague(league.id, reply => AcceptCallback(reply, invite, league), invite.token);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        summary.Cleanup();
    }

    /// <summary>
    /// An invite without a league is drawn from an empty record, and LeaguePressed and
    /// AcceptInvitePressed then do nothing.
    /// </summary>
    protected override void Show(UserLeagueInviteData data) => summary.Setup(data.league ?? new LeagueData());

    protected override Node Build() =>
        this.AsColumn(4).Background(Theme.Page).Rounded(Theme.RowRadius).Pad(4).With(
            Kit.Pressable(summary.Grow()).Pad(4).OnPress(LeaguePressed),
            Kit.Split(
                8,
                Kit.SmallButton("Ignore").OnPress(IgnoreInvitePressed),
                Kit.SmallButton("Accept").Styled(ButtonLook.Primary).OnPress(AcceptInvitePressed)).Pad(4));

    void AcceptCallback(Reply reply, UserLeagueInviteData invite, LeagueData league)
    {
        Interactable = true;
        reply.ReportAnsweredFailure();
        if (!reply.IsSuccess)
            return;

        AnalyticsHelper.createEvent(TAGS.JOINED_LEAGUE, new() { leagueName = league.name, leagueId = league.id });
        UIManager.ShowLeaguePage(league, true);
        // Comes last because the panel rebuilds its invites in answer, which destroys this row.
        target.AcceptInvitePressed(invite);
    }
}
