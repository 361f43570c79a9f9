/*
 * Collects a birthday and a sex, sends them to the backend and grants Royalties once the reply
 * reports success. Both inputs run ValidateData on each change, which decides whether the redeem
 * button can be pressed. A successful reply and the "Don't ask again" link both end in
 * CloseForGood, which saves that the prompt was seen.
 */
namespace Tunebrix.Game;

/// <summary>Asks for the player's birthday and sex, and pays for the answer.</summary>
public sealed class ASLPromptUI : Modal
{
    const int redemptionAmount = 100;

    readonly DatePicker datePicker = new DatePicker("Birthday").Named(nameof(datePicker));
    readonly Dropdown sex = Kit.Dropdown("Sex", ["Female", "Male", "Other", "Prefer not to say"]);
    readonly Button redeemButton = Kit.PrimaryButton("REDEEM");

    /// <summary>
    /// Both answers are needed: a date with no sex chosen leaves the button disabled.
    /// </summary>
    public void ValidateData() => redeemButton.Interactable = datePicker.Date is not null && sex.Value is not null;

    public void OnRedeemButtonPressed()
    {
        APIManager.UpdateUsersASL(AgeSexCallback, new AgeSexData { birthday = datePicker.Date?.ToShortDateString(), sex = sex.Value });
        UIManager.ShowLoading(true);
    }

    public void OnDontAskPressed() => CloseForGood();

    public void OnPrivacyPolicyPressed() => WebSite.Open(WebSite.Privacy);

    protected override Node Build()
    {
        datePicker.onValueChanged += _ => ValidateData();
        sex.Changed += _ => ValidateData();
        // Sets the button's first state, since the handlers above run only on a change.
        ValidateData();
        return Kit.Dialog(
                Kit.Stack(Art.Shine(120), Art.Coin(60)),
                Kit.Title($"Earn {redemptionAmount} Royalties"),
                Kit.Note("Tell us a little about yourself. It helps us pick contests you'll love.").Centered(),
                datePicker,
                sex,
                redeemButton.OnPress(OnRedeemButtonPressed),
                Kit.Split(
                    8,
                    Kit.LinkButton("Privacy Policy").OnPress(OnPrivacyPolicyPressed),
                    Kit.LinkButton("Don't ask again").OnPress(OnDontAskPressed)),
                Kit.CloseButton().OnPress(Hide))
            .Gap(12);
    }

    void AgeSexCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        reply.ReportFailure();
        // A failed request leaves the prompt open with its answers, so the player can press again.
        if (!reply.IsSuccess)
            return;
        Balances.Grant(redemptionAmount).Fly(WorldPosition);
        CloseForGood();
    }

    /// <summary>
    /// The close button calls Hide alone, so Saved.HasSeenASL stays as it was.
    /// </summary>
    void CloseForGood()
    {
        Saved.HasSeenASL.Save(true);
        Hide();
    }
}
