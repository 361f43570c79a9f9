/*
 * Loads the members and derives from them what the player may see and do. RequestMembers is the
 * shared path: it stores the answer, fills the strip and the rewards, fades them in and then runs
 * the given follow-up. That is either ShowMembership, which updates the player's rights, or
 * SeeMembersPressed, which opens the full list.
 */
namespace Tunebrix.Game;

// The strip of members, and all that depends on whether the player is one of them.
partial class LeagueLobbyUI
{
    const int MAX_MEMBERS_SHOWN = 8;
    /// <summary>
    /// Prizes grow with the league: 12 members give 6000, 2400 and 1200 royalties.
    /// </summary>
    const int FirstPrizePerMember = 500;
    const int SecondPrizePerMember = 200;
    const int ThirdPrizePerMember = 100;
    const float ClosedCodeAlpha = 0.3f;

    readonly LatestRequest membersRequest = new();
    LeagueMemberResponseData? memberData;
    bool joinedLeague;
    bool isAdmin;

    public void GetLeagueMembers() => RequestMembers(ShowMembership);

    /// <summary>Returns to the members list with what has changed since it was left.</summary>
    public void GetLeagueMembersAndRefresh()
    {
        // Hiding first also clears Interactable, so that a failure of this request is shown and
        // not passed over.
        HideStrip();
        RequestMembers(SeeMembersPressed);
    }

    public static void MemberButtonPressed(LeagueMemberButton b) => UIManager.ShowHomePanelForUser(b.Data);

    public void InvitePressed()
    {
        if (data is null)
            return;

        UIManager.ShowLeagueInvite(data);
        // On the way back the members are asked for again, as invites may have changed them.
        UIManager.instance.leagueInviteUI.backPressedCallback = GetLeagueMembers;
    }

    public void SeeMembersPressed()
    {
        // Does nothing until the members have arrived, since the list is opened with their data.
        if (data is not null && memberData is not null)
            UIManager.ShowLeagueMembers(data, memberData, isAdmin);
    }

    static string Prize(int royalties) =>
        $"<color=#{Theme.Royalties.ToHex()}><sprite index=0 color=#{Theme.Royalties.ToHex()}>{royalties}</color>";

    void RequestMembers(Action then)
    {
        if (data?.league is not { } league)
            return;

        membersFailed.Active = false;
        APIManager.GetLeagueMembers(league.id, membersRequest.Guard<LeagueMemberResponseData>(reply =>
        {
            // The failure notice appears only when no strip is on show. A failed refresh keeps the
            // members that are already there.
            membersFailed.Active = !reply.IsSuccess && !memberFader.Interactable;
            if (!reply.Succeeded(out var answer))
                return;

            // Stored before the follow-up runs, because both follow-ups read it.
            memberData = answer;
            SetupMemberButtons(answer.members);
            ShowRewards(league, answer.members.Length);
            memberFader.Interactable = true;
            memberFader.FadeTo(1, FadeSeconds);
            then();
        }));
    }

    void ShowMembership()
    {
        // The player counts as joined when the answer lists them, and as admin when that entry is
        // the owner. Without an answer both are false.
        var own = memberData?.members.FirstOrDefault(member => APIManager.IsCurrentUser(member.user?.id));
        (joinedLeague, isAdmin) = (own is not null, own is { isOwner: true });
        settingsButton.Active = inviteCodeGroup.Active = inviteButton.Active = joinedLeague;
        editImageButton.Active = isAdmin;

        // Only INVITE_ONLY closes the code; the group stays visible to members but is dimmed and
        // cannot be pressed.
        var takesCode = data?.league?.joinOptions != LEAGUE_JOIN_TYPE.INVITE_ONLY;
        (joinCodeButton.Interactable, joinCodeButton.Alpha) = (takesCode, takesCode ? 1 : ClosedCodeAlpha);
        joinCodeInstructions.Value = takesCode ? "Tap to send to your friends." : "This league is currently invite only.";
    }

    void SetupMemberButtons(LeagueMemberData[] members)
    {
        // A league with three members gets null for the other five buttons.
        foreach (var (index, button) in memberButtons.Index())
            button.Setup(members.ElementAtOrDefault(index)?.user);
        memberCountText.Value = members.Length == 1 ? "1 MEMBER" : $"{members.Length} MEMBERS";
    }

    void ShowRewards(LeagueData league, int members)
    {
        rewardGroup.Active = league.rewardStatus == REWARD_STATUS.OFFICIAL;
        rewardText.Value = $"<b>Rewards:</b> 1st: {Prize(members * FirstPrizePerMember)}   2nd: {Prize(members * SecondPrizePerMember)}"
            + $"   3rd: {Prize(members * ThirdPrizePerMember)}";
        rewardGroup.FadeTo(1, FadeSeconds);
    }

    void HideStrip()
    {
        // Stops a running fade first, which would otherwise raise the alpha again.
        memberFader.KillTweens();
        (memberFader.Alpha, memberFader.Interactable, rewardGroup.Alpha) = (0, false, 0);
    }
}
