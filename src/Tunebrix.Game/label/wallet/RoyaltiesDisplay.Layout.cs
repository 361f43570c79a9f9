/*
 * Lays out the wallet bar and poses its two animated effects. The constructor gives both to
 * levelAnim: the level-up trigger runs PoseLevelUp over LevelUpTime, and the header's scroll
 * parameter feeds CastShadow. Each sets its pose from its argument alone and keeps no state
 * between calls.
 */
namespace Tunebrix.Game;

partial class RoyaltiesDisplay
{
    public const float BarHeight = 48;
    const float LevelUpTime = 2.2f;

    /// <summary>Where royalties and passes fly to.</summary>
    public readonly Button royaltiesObject = new(), passesObject = new();

    /// <summary>The bar itself stays; it casts a shadow once the list runs beneath it.</summary>
    public readonly CollapseHeader header = new();

    readonly CounterTextObject royalties = new(Kit.Amount("0")) { animationDuration = ANIMATION_DURATION, shakes = false };
    readonly CounterTextObject passes = new(Kit.Amount("0")) { animationDuration = ANIMATION_DURATION, format = "D" };
    readonly Button levelObject = new();
    readonly Text levelValueText = Kit.Amount("0");
    readonly Drawing imageRect = Art.Star(16);
    readonly Box levelUpBadge = Kit.Pill(Theme.Royalties, Kit.Tag("LEVEL UP!").Colored(Theme.Ink)).Hidden();
    readonly Animator levelAnim = new();

    /// <summary>Docks at the top of its parent, with pills of the given fill: glass on ink, smoke on a picture.</summary>
    public RoyaltiesDisplay(Color pillFill)
    {
        passes.root = passesObject;
        levelAnim.On(LevelUpTrigger, LevelUpTime, PoseLevelUp).Bind(CollapseHeader.ScrollParameter, CastShadow);
        this.Dock(Anchor.Top).Height(BarHeight).AsRow(8).Pad(16, 4, 16, 0).Attach(levelAnim, header).With(
            Pill(royaltiesObject, Art.Coin(18), royalties).OnPress(RoyaltiesButtonPressed),
            Pill(passesObject, Art.Pass(19), passes).OnPress(PassesButtonPressed),
            Kit.Spacer(),
            Pill(levelObject, imageRect, levelValueText).OnPress(LevelButtonPressed),
            levelUpBadge.Pin(Anchor.BottomRight, 16, -24).PassThrough());

        Button Pill(Button pill, Node emblem, Node amount) =>
            pill.AsRow(6).Background(pillFill).Round().Pad(10, 0, 12, 0).Height(Theme.SmallButtonHeight).With(emblem, amount);
    }

    /// <summary>
    /// The shadow fades as the header shows: 1 gives no shadow, 0 gives the full 0.3 opacity.
    /// </summary>
    void CastShadow(float shown) => Shadow = Theme.CardShadow with { Color = Theme.Ink.WithAlpha(0.3f * (1 - shown)) };

    void PoseLevelUp(float t)
    {
        // The star and level pill move only in the first 35 percent of the run, about 0.77 of its
        // 2.2 seconds; the badge stays for the rest.
        var burst = Ease.Progress(0, 0.35f, t);
        levelObject.Scale = 1 + 0.25f * Ease.Pulse(burst);
        imageRect.Scale = 1 + 0.7f * Ease.Pulse(burst);
        // One full turn that slows towards its end. The remainder brings the final -360 back to 0,
        // so the star comes to rest upright.
        imageRect.Rotation = -360 * Ease.OutCubic(burst) % 360;
        // Shown from the first pose and hidden by the last one, at t = 1, when the fade below has
        // also reached zero.
        levelUpBadge.Active = t < 1;
        levelUpBadge.Scale = Ease.OutBack(Ease.Progress(0, 0.15f, t));
        levelUpBadge.Alpha = 1 - Ease.Progress(0.85f, 1, t);
    }
}
