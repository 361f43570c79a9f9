/*
 * Lays out the badge that announces a pick's outcome and defines its four animations. Define gives
 * them a common course of arriving, echoing and leaving, and each adds a flourish of its own. Play
 * in the class's other half fills the texts and sets the trigger, and AnimationEnded switches the
 * effect off at the end.
 */
namespace Tunebrix.Game;

partial class ContestPickEffect
{
    /// <summary>Short, because the results arrive beneath the badge after a second.</summary>
    const float ResultTime = 1.45f;

    const float GoodPickTime = 2;

    static readonly Color gotItColor = Theme.Royalties, notItColor = Theme.Highlight;
    static readonly Color niceTryColor = Theme.Passes, nicePickColor = Theme.Passes;

    readonly Animator anim = new();
    readonly Box veil = new Box().Background(Theme.Card.WithAlpha(0.7f)).Rounded(Theme.CardRadius);
    readonly Box badge = Kit.Column(6).Background(Theme.Ink).Rounded(Theme.SheetRadius).Shadowed(Theme.FloatingShadow);
    readonly Box emblem = Kit.Stack().Height(80);
    readonly Box trophy = Kit.Stack(Art.Shine(116), Art.Trophy(68));
    readonly Icon icon = new(Glyph.Check, 34, Color.White);
    readonly Box iconDisc = Kit.Stack().Round().Size(68);
    readonly Text resultsText = Kit.Figure().FontSize(24);
    readonly Text fadeText = Kit.Figure().FontSize(24);
    readonly Text placeText = Kit.Name().Colored(Theme.MutedOnInk);
    readonly Text payoutValueDisplay = Kit.Figure();
    readonly Box payoutGroup = Kit.Row(6).Justify(Align.Center);
    readonly Text contestTimeText = Kit.Note().Colored(Theme.MutedOnInk).Centered();

    protected override Node Build()
    {
        // The flourishes work on values that Define has just put back to rest, so each needs to
        // set only what it moves.
        Define(Win, ResultTime, t => emblem.Scale = Ease.OutBack(Ease.Progress(0.05f, 0.3f, t)));
        Define(Lose, ResultTime, t => badge.X = 9 * Wobble(t, beats: 3));
        Define(TimesUp, ResultTime, t => emblem.Rotation = 22 * Wobble(t, beats: 6));
        Define(NicePick, GoodPickTime, t => emblem.Scale = 1 + 0.25f * Ease.Pulse(Ease.Progress(0.1f, 0.3f, t)));
        return this.PassThrough().Attach(anim).With(
            veil,
            badge.Pad(16, 22, 16, 20).Width(244).Pin(Anchor.Center).With(
                emblem.With(trophy, iconDisc.With(icon)),
                Kit.Stack(resultsText, fadeText),
                payoutGroup.With(placeText, Art.Coin(26), payoutValueDisplay),
                contestTimeText));
    }

    /// <summary>From side to side, dying away over the first half of an animation.</summary>
    static float Wobble(float t, int beats)
    {
        // Progress runs from 0 to 1 between 10% and 45% of the time. At a quarter of it, three
        // beats give sin(1.5π) = -1, damped to -0.75, so a lost pick's badge stands at X = -6.75.
        var progress = Ease.Progress(0.1f, 0.45f, t);
        return MathF.Sin(progress * beats * MathF.Tau) * (1 - progress);
    }

    // The badge pops in with an echo of its headline. The veil lifts early, so that the results are seen arriving beneath it.
    void Define(string trigger, float seconds, Action<float> flourish) => anim.On(trigger, seconds, then: AnimationEnded, pose: t =>
    {
        // The parts of the course, as shares of the whole. With a ResultTime of 1.45 seconds, the
        // badge has arrived after about 0.26 and begins to leave at about 1.19.
        var (arrived, echo, gone) = (Ease.Progress(0, 0.18f, t), Ease.Progress(0.12f, 0.42f, t), Ease.Progress(0.82f, 1, t));
        // Of 1.45 seconds, the veil lifts from about 0.94 to 1.16, before the badge goes.
        veil.Alpha = arrived - Ease.Progress(0.65f, 0.8f, t);
        (badge.Scale, badge.X) = (Ease.OutBack(arrived) * (1 - Ease.InBack(gone)), 0);
        (fadeText.Scale, fadeText.Alpha) = (1 + 0.25f * Ease.OutCubic(echo), 0.5f * (1 - echo));
        (emblem.Scale, emblem.Rotation) = (1, 0);
        // Must come last, as the lines above reset the badge's X and the emblem's scale and
        // rotation and would undo the flourish.
        flourish(t);
    });
}
