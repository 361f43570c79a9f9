namespace Tunebrix.Game;

/// <summary>The wizard's page on which a new player makes a first quick pick.</summary>
public sealed partial class AccountCreationContestsUI : Node
{
    const int QUICK_PICKS_SHOWN = 3;
    const int PICKS_NEEDED = 1;

    /// <summary>Leaves the card the time to tell how the pick went.</summary>
    const float ConfirmationDelay = 2;

    const float FadeOutTime = 0.5f;

    bool isSetUp;
    int picksMade;

    /// <summary>Only the first call chooses the contests.</summary>
    public void Setup(ContestDetailsData[] d)
    {
        Alpha = 1;
        if (isSetUp)
            return;
        isSetUp = true;
        if (d.Length == 0)
        {
            ShowConfirmation();
            return;
        }
        quickPicksScroll.ShowItems(d.Take(QUICK_PICKS_SHOWN));
        anim.SetTrigger(TransitionTrigger);
    }

    public void PickMadeCallback() => PickWasMade();

    public void FinalPickMadeCallback() => PickWasMade();

    public void PickWasMade()
    {
        if (++picksMade == PICKS_NEEDED)
            this.Delay(ConfirmationDelay).Then(ShowConfirmation);
    }

    public void NotificationOkayPressed()
    {
        notificationPopup.Active = false;
        NotificationsPopup.AskPermission();
    }

    public void ContinuePressed()
    {
        AccountCreationUI.instance.TransitionOut();
        this.FadeTo(0, FadeOutTime);
    }

    void ShowConfirmation()
    {
        AudioManager.StopStream();
        (picking.Active, confirmationObject.Active) = (false, true);
        continueButton.Unlock(true).Caption = "CONTINUE";
        anim.SetTrigger(ContestsDoneTrigger);
    }
}
