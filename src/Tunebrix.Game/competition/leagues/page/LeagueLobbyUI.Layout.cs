/*
 * Builds the lobby as a single scrolling list: the banner card with its members, the season, the
 * rewards and the invite code sit in the header, and the feed runs below them. Much of it starts
 * as plain boxes that other parts of the class show, hide or fade once the members are known.
 */
namespace Tunebrix.Game;

partial class LeagueLobbyUI
{
    readonly LeagueBanner banner = new(height: 104) { Radius = Theme.CardRadius };
    readonly PillButton settingsButton = Kit.IconButton(Glyph.Settings).Styled(ButtonLook.Smoke);
    /// <summary>
    /// Shown only to the league's owner, as ShowMembership decides.
    /// </summary>
    readonly Box editImageButton = Kit.CameraBadge();
    readonly Text descriptionText = Kit.Note().Centered();

    /// <summary>
    /// Its Interactable flag also records that the strip has been loaded, which decides whether a
    /// failed request is reported.
    /// </summary>
    readonly Box memberFader = Kit.Column(0);
    readonly Box membersFailed = Kit.Row(12).Justify(Align.Center).Fill().Hidden();
    /// <summary>
    /// Counts the whole league, which may be more than the buttons in the strip.
    /// </summary>
    readonly Text memberCountText = Kit.Tag();
    readonly PillButton seeMembersButton = Kit.LinkButton("See All").Styled(ButtonLook.Plain(Theme.Accent));
    readonly LeagueMemberButton[] memberButtons = Kit.Many(MAX_MEMBERS_SHOWN, () => new LeagueMemberButton());
    /// <summary>
    /// As wide as a member button, so that it ends the row as one more equal cell.
    /// </summary>
    readonly PillButton inviteButton = Kit.IconButton(Glyph.UserPlus, size: LeagueMemberButton.Side).Styled(ButtonLook.Secondary);

    readonly Box seasonGroup = Kit.Row(8);
    readonly Text seasonText = Kit.CardTitle().Colored(Color.White);
    readonly TimerElement timer = new() { OnInk = true };
    /// <summary>
    /// Active only for official leagues, and faded out and in along with the members.
    /// </summary>
    readonly Box rewardGroup = Kit.Column(0);
    /// <summary>
    /// Reads tags because the prizes carry color and sprite markup.
    /// </summary>
    readonly Text rewardText = Kit.Body().FontSize(13).Colored(Color.White).WithTags().Centered();

    readonly Box inviteCodeGroup = Kit.Row(12);
    readonly Text joinCodeInstructions = Kit.Caption().Wrapped(2);
    /// <summary>
    /// Does not dim by itself, since ShowMembership sets its own alpha when the league takes no
    /// codes.
    /// </summary>
    readonly Button joinCodeButton = new() { DimsWhenDisabled = false };
    readonly Text inviteCodeText = Kit.CardTitle().Colored(Theme.Accent);

    readonly RecyclingScroll scroll = new(() => new LeagueFeedElement())
    {
        Placeholder = Kit.Notice(Glyph.Activity, "Nothing yet", "What the members do appears here."),
    };

    protected override Node Build()
    {
        banner.backgroundButton.OnPress(EditBackgroundPicPressed);
        banner.profileButton.OnPress(EditProfilePicPressed).With(editImageButton.Pin(Anchor.BottomRight, -8, -4));
        // Everything above the feed goes into the header, so it scrolls away with the events and
        // leaves them the full height.
        scroll.Header.Gap(12).Pad(Theme.PageMargin, Theme.PageMargin, Theme.PageMargin, 0).With(
            Kit.Column(8, banner, descriptionText.Margin(16, 0), Members()).AsCard()
                .With(settingsButton.Pin(Anchor.TopRight, 12, 12).OnPress(SettingsPressed)),
            seasonGroup.Background(Theme.Brand).Rounded(Theme.CardRadius).Pad(16, 12).With(Art.Trophy(32), seasonText.Grow(), timer),
            Rewards(),
            InviteCode(),
            Kit.Tag("ACTIVITY").Margin(4, 4, 4, -4));
        return scroll;
    }

    Box Members() =>
        Kit.Column(
            0,
            memberFader.Pad(16, 0, 16, 16).With(
                Kit.Divider().Margin(0, 4),
                Kit.Row(8, memberCountText.Grow(), seeMembersButton.Margin(right: -14).OnPress(SeeMembersPressed)),
                Kit.Row(3, [.. memberButtons, inviteButton.OnPress(InvitePressed)])),
            membersFailed.With(Kit.Caption("Could not load the members"), Kit.RetryButton(GetLeagueMembers)));

    Box Rewards() => rewardGroup.Background(Theme.Ink).Rounded(Theme.CardRadius).Pad(12).With(rewardText);

    Box InviteCode() =>
        inviteCodeGroup.AsCard().Pad(16, 12).With(
            Kit.Lines(Kit.Name("League Code"), joinCodeInstructions),
            joinCodeButton.AsRow(8).Background(Theme.AccentWash).Rounded(Theme.RowRadius).Pad(14, 0).Height(44).MaxWidth(180)
                .With(inviteCodeText, new Icon(Glyph.Share2, 17, Theme.Accent)).OnPress(InviteCodePressed));
}
