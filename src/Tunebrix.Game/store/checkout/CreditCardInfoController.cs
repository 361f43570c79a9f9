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
        ReadFields();
        Open();
    }

    /// <summary>Hides the form and forgets what was typed into it. Merely hidden, it keeps that for the player's return.</summary>
    public void Close()
    {
        Hide();
        creditCard = null;
        cardNumberInput.Value = nameOnCardInput.Value = securityCodeInput.Value = "";
        expirationMonthInput.Index = expirationYearInput.Index = Dropdown.None;
        cardFace.Show(new CreditCardInfo());
    }

    public void OnNextButtonPressed()
    {
        if (!nextButton.Interactable)
            return;
        UIManager.ShowLoading(true);
        Close();
        callback?.Invoke();
    }

    public void OnBillingAddressChangePressed()
    {
        billingInfo.Clear();
        Hide();
        addressInfoController.Initialize("BILLING ADDRESS", billingInfo, Open);
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var input in new[] { cardNumberInput, nameOnCardInput, securityCodeInput })
            input.OnSubmit(OnNextButtonPressed).Changed += _ => ReadFields();
        expirationMonthInput.Changed += _ => ReadFields();
        expirationYearInput.Changed += _ => ReadFields();
    }

    void Open()
    {
        UIManager.ShowLoading(false);
        billingAddress.Value = string.IsNullOrEmpty(billingInfo.AddressLine1) ? "None entered" : billingInfo.PostalLines();
        serviceNote.Value = GameConfig.Current.UsesStandInPayments ? StandInNote : ServiceNote;
        Show();
    }

    void ReadFields()
    {
        if (creditCard is not { } card)
            return;
        (card.CardNumber, card.Name, card.Cvc) = (cardNumberInput.Value, nameOnCardInput.Value, securityCodeInput.Value);
        (card.ExpirationMonth, card.ExpirationYear) = (Chosen(expirationMonthInput), Chosen(expirationYearInput));
        cardFace.Show(card);
        ProcessCreditCardValidation(card);
    }

    void ProcessCreditCardValidation(CreditCardInfo card) => nextButton.Interactable = new CreditCardInfoValidator().Validate(card);

    static long? Chosen(Dropdown input) => long.TryParse(input.Value, out var number) ? number : null;
}
