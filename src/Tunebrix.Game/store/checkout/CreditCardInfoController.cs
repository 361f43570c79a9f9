/*
 * Collects a payment card into a CreditCardInfo that the caller hands in. Initialize empties the
 * form, stores the two records and the callback, and opens it. Each change to an input then goes
 * through Edit, which updates the record, the picture and the NEXT button. Pressing NEXT closes
 * the form before the callback runs, while a detour to the address form only hides it, so the
 * typed card is still there on return.
 */
namespace Tunebrix.Game;

/// <summary>The form for a payment card. It sends the player to the address form for another billing address.</summary>
public sealed partial class CreditCardInfoController(AddressInfoController addressInfoController) : CheckoutStep
{
    CreditCardInfo? creditCard;
    BillingInfo billingInfo = new();
    Action? callback;

    public void Initialize(CreditCardInfo creditCard, BillingInfo billingInfo, Action callback)
    {
        Close();
        (this.creditCard, this.billingInfo, this.callback) = (creditCard, billingInfo, callback);
        ProcessCreditCardValidation(creditCard);
        Open();
    }

    /// <summary>Hides the form and forgets what was typed into it. Merely hidden, it keeps that for the player's return.</summary>
    public void Close()
    {
        Hide();
        // Letting go of the record first makes Edit ignore any change raised by clearing the
        // inputs. Otherwise the caller's record could be emptied just before its callback reads
        // it.
        creditCard = null;
        cardNumberInput.Value = nameOnCardInput.Value = securityCodeInput.Value = "";
        expirationMonthInput.Index = expirationYearInput.Index = Dropdown.None;
        cardFace.Show(new CreditCardInfo());
    }

    public void OnNextButtonPressed()
    {
        // Submitting a text field also lands here, so the button's state has to be checked again.
        if (!nextButton.Interactable)
            return;
        UIManager.ShowLoading(true);
        Close();
        callback?.Invoke();
    }

    public void OnBillingAddressChangePressed()
    {
        // The record is emptied in place, because the address form is given this same object and
        // the caller's callback reads it later.
        billingInfo.Clear();
        Hide();
        addressInfoController.Initialize("BILLING ADDRESS", billingInfo, OnBillingAddressCollected);
    }

    protected override void Awake()
    {
        base.Awake();
        cardNumberInput.OnSubmit(OnNextButtonPressed).Changed += OnCreditCardNumberValueChanged;
        nameOnCardInput.OnSubmit(OnNextButtonPressed).Changed += OnNameOnCardValueChanged;
        securityCodeInput.OnSubmit(OnNextButtonPressed).Changed += OnSecurityCodeValueChanged;
        expirationMonthInput.Changed += OnExpirationMonthValueChanged;
        expirationYearInput.Changed += OnExpirationYearValueChanged;
    }

    void OnBillingAddressCollected() => Open();

    void Open()
    {
        // The overlay may still be up from the step before, as after a failed price request.
        UIManager.ShowLoading(false);
        billingAddress.Value = string.IsNullOrEmpty(billingInfo.AddressLine1) ? "None entered" : billingInfo.PostalLines();
        serviceNote.Value = GameConfig.Current.UsesStandInPayments ? StandInNote : ServiceNote;
        Show();
    }

    void OnCreditCardNumberValueChanged(string text) => Edit(card => card.CardNumber = text);

    void OnNameOnCardValueChanged(string text) => Edit(card => card.Name = text);

    void OnSecurityCodeValueChanged(string text) => Edit(card => card.Cvc = text);

    void OnExpirationMonthValueChanged(int index) => Edit(card => card.ExpirationMonth = Number(expirationMonthInput, index));

    void OnExpirationYearValueChanged(int index) => Edit(card => card.ExpirationYear = Number(expirationYearInput, index));

    void Edit(Action<CreditCardInfo> change)
    {
        if (creditCard is null)
            return;
        change(creditCard);
        cardFace.Show(creditCard);
        ProcessCreditCardValidation(creditCard);
    }

    void ProcessCreditCardValidation(CreditCardInfo card) => nextButton.Interactable = new CreditCardInfoValidator().Validate(card);

    /// <summary>
    /// The option's text is parsed, so "03" gives 3; an index with no option gives null.
    /// </summary>
    static long? Number(Dropdown input, int index) =>
        long.TryParse(input.Options.ElementAtOrDefault(index), out var number) ? number : null;
}
