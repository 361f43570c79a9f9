/*
 * Lays out the first-pick page: a list of quick picks and a confirmation that share one space, a
 * continue button below, and a notification popup. Setup fills the list and starts its entrance,
 * or goes straight to the confirmation when there are no contests. A pick on a card reaches
 * PickMadeCallback, and after a delay ShowConfirmation swaps the two columns, unlocks the button
 * and fires the second animation.
 */
namespace Tunebrix.Game;

partial class AccountCreationContestsUI
{
    const string TransitionTrigger = "Transition";
    const string ContestsDoneTrigger = "ContestsDone";
    const float EntranceTime = 0.6f;

    /// <summary>
    /// The pool is as large as the number of contests that Setup takes, so each one can have a card
    /// of its own.
    /// </summary>
    readonly RecyclingScroll quickPicksScroll = new(() => new ContestCard()) { Spacing = 12, PoolSize = QUICK_PICKS_SHOWN };
    readonly Box picking = Kit.Column(8);
    readonly Box confirmationObject = Kit.Column(8).Justify(Align.Center).Hidden();
    readonly Box notificationPopup = new Box().Background(Theme.Dim).Hidden();
    readonly PillButton continueButton = WizardKit.MainButton("Pick a song to continue").Unlock(false);
    readonly Animator anim = new();

    protected override Node Build()
    {
        // Assigned rather than added, so a card that is set up twice still reports a pick once;
        // PickWasMade counts every call. A row that is not a ContestCard is skipped.
        quickPicksScroll.OnItemSetup += (row, _) => (row as ContestCard)?.PickMadeCallback = PickMadeCallback;
        // The list drops in from 60 above its place, with 7.5 left to go at half time. OutBack
        // takes the confirmation slightly past full size before it settles at 1.
        anim.On(TransitionTrigger, EntranceTime, t => (quickPicksScroll.Alpha, quickPicksScroll.Y) = (t, -60 * (1 - Ease.OutCubic(t))))
            .On(ContestsDoneTrigger, EntranceTime, t => (confirmationObject.Alpha, confirmationObject.Scale) = (t, Ease.OutBack(t)));
        return this.Attach(anim).With(
            WizardKit.Page(
                picking.Grow().Margin(-24, 0).With(
                    WizardKit.Heading("Make your first call"),
                    WizardKit.Lead("Have a listen, then pick the bigger hit."),
                    quickPicksScroll.Grow()),
                confirmationObject.Grow().With(
                    Kit.Stack(Art.Shine(220), Art.Trophy(110)),
                    WizardKit.Heading("You're all set"),
                    WizardKit.Lead("There are new contests to play every day.")),
                continueButton.OnPress(ContinuePressed)),
            notificationPopup.With(
                Kit.Dialog(NotificationsPopup.Pitch(), Kit.PrimaryButton("OKAY").OnPress(NotificationOkayPressed))));
    }
}
