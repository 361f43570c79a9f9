/*
 * Lays out the confirmation page and moves it into view. Build registers Appear under the name
 * "Show", the trigger that ShowBegin sets, so the two strings must match.
 */
namespace Tunebrix.Game;

partial class DraftConfirmationPopup
{
    const float ShowTime = 0.6f;
    const float RowsRise = 32;

    readonly Animator animator = new();
    readonly Text draftTitleText = Kit.Body().Wrapped(2).Centered().Colored(Theme.MutedOnInk);
    readonly Box emblem = Kit.Stack(Art.Shine(190, Theme.Passes), Kit.SolidEmblem(Glyph.Signature, 96)).Height(190);
    readonly Box rows = Kit.Column(8);

    protected override Node Build()
    {
        AddComponent(animator.On("Show", ShowTime, Appear));
        return Kit.Page(
                Kit.Scroll(emblem, Kit.ScreenTitle("Artists Signed!").Centered(), draftTitleText.Margin(bottom: 12), rows),
                Kit.Note("Collect their points from your label page every day.").Centered().Colored(Theme.MutedOnInk).Margin(24, 12),
                Kit.PrimaryButton("CONTINUE").Styled(ButtonLook.Light).Margin(12, 0).OnPress(ContinuePressed),
                Kit.CloseButton(Color.White).OnPress(BackPressed))
            .Background(Theme.Night).Pad(12, 76, 12, 24);
    }

    void Appear(float t)
    {
        // What is left of the way shrinks with the square: at t = 0.5 it is 0.25, so the rows
        // stand at Y -8 with alpha 0.5, and at t = 1 they rest at 0.
        var left = (1 - t) * (1 - t);
        (emblem.Scale, rows.Alpha, rows.Y) = (1 - left + 0.25f * Ease.Pulse(t), t, -RowsRise * left);
    }
}
