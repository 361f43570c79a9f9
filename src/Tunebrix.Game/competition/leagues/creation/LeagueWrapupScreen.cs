/*
 * Shows the new league's banner and name, then reveals the button that ends the flow. Setup copies
 * the details from the form before the page is turned to. ShowBegin hides the button and ShowEnd
 * starts its entrance together with the confetti, so nothing moves until the page has arrived.
 */
namespace Tunebrix.Game;

/// <summary>The last page of the creation flow, which celebrates the new league.</summary>
public sealed class LeagueWrapupScreen : UIBase
{
    const string ResetTrigger = "Reset";
    const string ActivateTrigger = "Activate";
    const float ButtonRiseSeconds = 0.45f;
    const float ButtonRise = 32;

    /// <summary>
    /// Not interactable, since the pictures are only on display here.
    /// </summary>
    readonly LeagueBanner banner = new(height: 140) { Radius = Theme.SheetRadius, Interactable = false };
    readonly Text leagueNameText = Kit.Title();
    readonly PillButton endButton = Kit.PrimaryButton("LET'S GO").Styled(ButtonLook.Light);
    readonly Animator endButtonAnimator = new();

    public Action? ContinueCallback { get; set; }

    public void Setup(string leagueName, LeagueBanner pictures)
    {
        leagueNameText.Value = leagueName;
        banner.Show(pictures);
    }

    public void ContinuePressed() => ContinueCallback?.Invoke();

    public override void ShowBegin()
    {
        base.ShowBegin();
        endButtonAnimator.SetTrigger(ResetTrigger);
    }

    public override void ShowEnd()
    {
        base.ShowEnd();
        endButtonAnimator.SetTrigger(ActivateTrigger);
        UIManager.instance.confetti.Burst();
    }

    public override void Cleanup() => banner.Clear();

    protected override Node Build()
    {
        // Reset ignores the progress and holds the button at its hidden pose, while Activate
        // passes the progress on to move it.
        endButtonAnimator.On(ResetTrigger, ButtonRiseSeconds, _ => PoseButton(0)).On(ActivateTrigger, ButtonRiseSeconds, PoseButton);
        this.Attach(endButtonAnimator);
        return Kit.Column(
            16,
            Kit.Spacer(),
            Kit.ScreenTitle("Your league is live!").Centered(),
            Kit.Column(8, banner, leagueNameText.Margin(16, 0, 16, 24)).AsCard().Rounded(Theme.SheetRadius).Shadowed(Theme.FloatingShadow),
            Kit.Note("Every royalty you win now counts for the league. Find it, and its code, on your label page.")
                .Colored(Theme.MutedOnInk).Centered(),
            Kit.Spacer().Grow(1.5f),
            endButton.OnPress(ContinuePressed)).Background(Gradient.Vertical(Theme.Ink, Theme.Accent)).Pad(24);
    }

    /// <summary>
    /// At 0 the button is transparent with Y at 32 * (0 - 1) = -32; at 1 it is opaque with Y at 0.
    /// The easing overshoots 1 on the way, so Y briefly passes 0 before it settles.
    /// </summary>
    void PoseButton(float shown) => (endButton.Alpha, endButton.Y) = (shown, ButtonRise * (Ease.OutBack(shown) - 1));
}
