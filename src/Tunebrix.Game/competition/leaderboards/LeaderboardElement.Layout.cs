/*
 * Builds the nodes of the row and the lift that raises it off its list. The other part of the
 * class fills these nodes, while Build only arranges them inside body, the button that takes the
 * press. The triggers that PopOut sets run Lift up or down, and both end in AnimationCallback.
 */
namespace Tunebrix.Game;

partial class LeaderboardElement
{
    public const float RowHeight = 60;
    const float LiftSeconds = 0.3f;
    const float LiftedScale = 1.045f;

    /// <summary>
    /// Stays undimmed because SetData disables the button for a label without an owner, whose row
    /// should look like its neighbours.
    /// </summary>
    readonly Button body = new() { DimsWhenDisabled = false };
    readonly Text rankText = Kit.Name().Weighted(Weight.ExtraBold).Centered().ShrinkToFit().Width(32);
    readonly Icon rankUpArrow = new(Glyph.ChevronUp, 14, Theme.Rise);
    readonly Icon rankDownArrow = new(Glyph.ChevronDown, 14, Theme.Fall);
    readonly DownloadImage profilePic = Kit.Avatar(40);
    readonly Text labelNameText = Kit.Name().FontSize(14).ShrinkToFit(0.88f);
    readonly Box verifiedCheck = Kit.VerifiedBadge();
    readonly Text levelText = Kit.Caption();
    readonly Text nameText = Kit.Caption();
    readonly Box standingLine = new();
    readonly Drawing royaltyIcon = Art.Coin(18).Hidden();
    readonly Icon streamIcon = new Icon(Glyph.Headphones, 16, Theme.Accent).Hidden();
    readonly Text valueText = Kit.Name().Weighted(Weight.ExtraBold);
    readonly Animator anim = new();

    /// <summary>A crown stands in for the rank and its arrows, which sets a leader's row apart from the list below it.</summary>
    public bool Crowned { get; init; }

    protected override Node Content => body;

    protected override Node Build()
    {
        anim.On(PopOutTrigger, LiftSeconds, t => Lift(Ease.OutBack(t)), AnimationCallback)
            .On(DropInTrigger, LiftSeconds, t => Lift(1 - Ease.OutBack(t)), AnimationCallback);
        this.Attach(anim);

        return body.AsListRow().Gap(8).Pad(8, 0, 12, 0).Height(RowHeight).OnPress(ProfilePicPressed).With(
            Kit.Row(0, rankText, Kit.Stack(rankUpArrow, rankDownArrow).Size(16)).Set(rank => rank.Active = !Crowned),
            Crowned ? Kit.Disc(Theme.Royalties, 32, new Icon(Glyph.Crown, 18, Theme.Ink)).Margin(left: 4) : null,
            Kit.Stack(profilePic, verifiedCheck),
            Kit.Lines(labelNameText, standingLine.AsRow(4).With(levelText, nameText.Grow())),
            Kit.Row(4, royaltyIcon, streamIcon, valueText));
    }

    /// <summary>
    /// A height of 0 is at rest and 1 is fully lifted; 0.5 gives a scale of 1.0225 and a shadow
    /// alpha of 0.2. OutBack overshoots, so a drop briefly goes below 0, where the shadow is
    /// already left out.
    /// </summary>
    void Lift(float height)
    {
        body.Scale = float.Lerp(1, LiftedScale, height);
        body.Shadow = height > 0 ? new Shadow(Theme.Accent.WithAlpha(0.4f * height), Blur: 18, Drop: 6) : default;
    }
}
