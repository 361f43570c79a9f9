/*
 * Builds the element's tree once, in the constructor: portrait with badge, texts with payout,
 * follower pictures and button. The last three optional groups, payout, pictures and button, start
 * hidden and are switched for each notification by the Setup methods, while ShowKind restyles the
 * badge.
 */
namespace Tunebrix.Game;

partial class NotificationElement
{
    const float PortraitSize = 42;
    const float BadgeSize = 22;

    /// <summary>
    /// Public for the banner, which takes its visibility as the sign of a payout and flies the
    /// coins from its position.
    /// </summary>
    public readonly Box payoutGroup = Kit.Row(4, Art.Coin(17)).AlignSelf(Align.Start).Hidden();
    public readonly CounterTextObject payoutText = new(Kit.Name().FontSize(14));

    readonly Text titleText = Kit.Name();
    readonly ScrollingText messageText = new(Typography.Caption with { Size = 13 }) { ScrollSpeed = -40, StartDelay = 1 };
    readonly Text buttonText = Kit.Tag().Colored(Color.White);
    readonly Box buttonGroup = Kit.Pill(Theme.Accent).Pad(14, 0).Height(Theme.SmallButtonHeight).Hidden();
    readonly DownloadImage profilePic = Kit.Avatar();
    readonly ProfilePicGroup followerPics = new ProfilePicGroup(slots: 4, size: 30).Hidden();
    readonly Icon kindIcon = new(Glyph.Bell, 11, Color.White);
    readonly Box kindDisc = new Box().Background(Theme.Accent).Round();

    /// <summary>
    /// The whole card takes the press, and the button group gets no handler of its own.
    /// PanelPressed looks up Callback at that moment, so this wiring holds when Show replaces the
    /// action.
    /// </summary>
    public NotificationElement() =>
        this.AsRow(12).AsCard().Pad(12).OnPress(PanelPressed).With(
            Kit.Stack(profilePic, KindBadge().Pin(Anchor.BottomRight, -5, -4)).Size(PortraitSize),
            Kit.Lines(titleText, messageText, payoutGroup.With(payoutText)),
            followerPics,
            buttonGroup.With(buttonText));

    /// <summary>Every row bears the player's own portrait; the badge on it tells them apart at a glance.</summary>
    Box KindBadge() => Kit.Disc(Theme.Card, BadgeSize, kindDisc.With(kindIcon)).Pad(2);

    /// <summary>
    /// Of the kinds that Show handles, only WEEKLY_END takes the last arm.
    /// </summary>
    void ShowKind(NotificationType type) => (kindIcon.Glyph, kindIcon.Color, kindDisc.Color) = type switch
    {
        NotificationType.CHALLENGES_COMPLETE => (Glyph.Check, Color.White, Theme.Rise),
        NotificationType.ARTISTS_READY => (Glyph.Music, Theme.Ink, Theme.Passes),
        NotificationType.QUICK_PICK => (Glyph.Zap, Color.White, Theme.Accent),
        NotificationType.FOLLOWERS => (Glyph.Heart, Color.White, Theme.Highlight),
        NotificationType.LEAGUE_INVITE => (Glyph.Users, Color.White, Theme.Accent),
        NotificationType.WEEKLY_WIN => (Glyph.Trophy, Theme.Ink, Theme.Royalties),
        _ => (Glyph.Flag, Color.White, Theme.Ink),
    };
}
