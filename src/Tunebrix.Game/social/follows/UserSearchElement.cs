/*
 * Binds one list entry to a row. Setup resolves the entry to a User through PlayerOf, fills in the
 * texts and picture, and decides whether the button shows and whether it starts on. Build wires
 * the button once, to InviteButtonPressed when Invites is set and to FollowButtonPressed
 * otherwise. Either press flips the toggle through SetFollowed without waiting for the backend's
 * reply.
 */
namespace Tunebrix.Game;

/// <summary>One player, league member or invited player in a list, with a toggle that follows them or invites them.</summary>
public sealed class UserSearchElement : ScrollableItem
{
    const float PendingAlpha = 0.5f;

    readonly DownloadImage profilePic = Kit.Avatar(44);
    readonly Text labelNameText = Kit.Name().FontSize(14).ShrinkToFit(0.88f);
    readonly Text userNameText = Kit.Caption();
    readonly Text statusText = Kit.Tag().Colored(Theme.Accent);
    readonly Box verifiedCheck = Kit.VerifiedBadge();
    readonly PillButton followButton = Kit.SmallButton().Pad(8, 0).Width(80);

    /// <summary>Whether the toggle invites to a league rather than follows.</summary>
    public bool Invites { get; init; }

    /// <summary>Takes over once the invite toggle has flipped. Without it, the row acts on the league of its list.</summary>
    public LeagueInviteScreen? InviteScreen { get; init; }

    public User? Data => PlayerOf(Item);

    /// <summary>Whether the toggle is on.</summary>
    public bool Followed { get; private set; }

    /// <summary>
    /// Looks at the entry rather than its User. Members and pending invites both count, so their
    /// toggle starts on when inLeague is null and reads "Remove" while it is on.
    /// </summary>
    bool IsOfLeague => Item is LeagueMemberData or PendingInviteData;

    /// <summary>
    /// An entry of a known kind is refused too when its user is null.
    /// </summary>
    public override bool Accepts(object entry) => PlayerOf(entry) is not null;

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        if (Data is not { } player)
            return;

        var label = player.FirstLabel;
        (labelNameText.Value, labelNameText.Active) = (label?.labelName, label is not null);
        userNameText.Value = $"{player.firstName} {player.lastName}";
        verifiedCheck.Active = label is { verified: true };
        profilePic.LoadThumbnailOrClear(label?.profileImageThumbnail);
        // Set for every entry, because a reused row may still be faded from a pending invite.
        profilePic.Alpha = obj is PendingInviteData ? PendingAlpha : 1;

        var status = obj switch { LeagueMemberData { isOwner: true } => "Admin", PendingInviteData => "Pending", _ => null };
        (statusText.Value, statusText.Active) = (status, status is not null);
        // Hidden on the player's own row, and on league rows when the list is a FollowerScroll
        // whose IsAdmin is false.
        followButton.Active = !APIManager.IsCurrentUser(player.id) && !(IsOfLeague && List is FollowerScroll { IsAdmin: false });
        // The inLeague record outranks the kind of entry: a member removed earlier has false there
        // and comes back as "Invite", although the list still holds a LeagueMemberData.
        SetFollowed(Invites ? player.inLeague ?? IsOfLeague : player.doesFollow);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        profilePic.Unload();
    }

    /// <summary>
    /// Changes the row only and sends nothing; the press handlers make the requests.
    /// </summary>
    public void SetFollowed(bool f)
    {
        Followed = f;
        (followButton.Caption, followButton.Look) = (Invites, f) switch
        {
            (false, false) => ("Follow", ButtonLook.Primary),
            (false, true) => ("Following", ButtonLook.Secondary),
            (true, false) => ("Invite", ButtonLook.Primary),
            (true, true) when IsOfLeague => ("Remove", ButtonLook.Danger),
            (true, true) => ("Invited", ButtonLook.Secondary),
        };
    }

    public void ProfilePicPressed()
    {
        if (Data is not { } player)
            return;

        UIManager.ShowHomePanelForUser(player);
        if (UIManager.instance[UIManager.Popups.SEARCH] is { Active: true } searchPopup)
            searchPopup.Hide();
    }

    public void FollowButtonPressed()
    {
        if (Data is not { } player)
            return;

        // Followed must still hold the old state here, since FollowUser picks its analytics tag
        // from it. Flipping first would log a follow as an unfollow.
        SocialManager.FollowUser(player.id, HomeUI.FollowCallback, Followed);

        // The record keeps the choice while the row is reused for others.
        player.doesFollow = !Followed;
        SetFollowed(player.doesFollow);
    }

    public void InviteButtonPressed()
    {
        // Flipped before the branches, so that both the invite screen and the league requests read
        // the new choice from Followed.
        SetFollowed(!Followed);
        if (InviteScreen is not null)
        {
            InviteScreen.UserInvitePressed(this);
        }
        else if (List is FollowerScroll members && Data is { FirstLabel: { } label } player)
        {
            // Both requests take the label's id, not the player's, which is why the pattern above
            // asks for a FirstLabel.
            player.inLeague = Followed;
            if (Followed)
                APIManager.SendLeagueInvites(members.LeagueID, [label.id], null);
            else
                APIManager.RemoveLabelFromLeague(members.LeagueID, label.id, null);
        }
    }

    protected override Node Build() =>
        this.AsListRow().Gap(4).Pad(4, 4, 12, 4).With(
            Kit.Pressable(Kit.Stack(profilePic, verifiedCheck), Kit.Lines(labelNameText, Kit.Row(6, userNameText, statusText)))
                .Pad(8, 4).Grow().OnPress(ProfilePicPressed),
            Invites ? followButton.OnPress(InviteButtonPressed) : followButton.OnPress(FollowButtonPressed));

    /// <summary>
    /// Null and unknown kinds end in the last arm and give null, which Accepts turns into a
    /// refusal.
    /// </summary>
    static User? PlayerOf(object? entry) => entry switch
    {
        FollowerResultData follow => follow.followedUser,
        LeagueMemberData member => member.user,
        PendingInviteData invite => invite.user,
        _ => entry as User,
    };
}
