namespace Tunebrix.Game;

/// <summary>The form for a shipping or a billing address. While it is open, its record holds what the fields show.</summary>
public sealed partial class AddressInfoController : CheckoutStep
{
    IAddressInfo? addressInfo;
    Action? callback;

    public void Initialize(string title, IAddressInfo addressInfo, Action callback)
    {
        this.addressInfo = null;
        Fill(string.IsNullOrEmpty(addressInfo.FirstName) ? null : addressInfo);
        (this.title.Value, this.addressInfo, this.callback) = (title, addressInfo, callback);
        ReadFields();
        Show();
    }

    public void OnNextButtonPressed()
    {
        if (!nextButton.Interactable)
            return;
        UIManager.ShowLoading(true);
        Hide();
        callback?.Invoke();
    }

    public override void HideBegin()
    {
        addressInfo = null;
        Fill(null);
    }

    protected override void Awake()
    {
        base.Awake();
        Watch(firstAndLastNameInput, name => FullName.Parse(name) is not null);
        Watch(phoneNumberInput, new PhoneNumberValidator().Validate);
        Watch(emailInput, new EmailValidator().Validate);
        foreach (var input in new[] { addressInput, cityInput, zipInput })
            Watch(input, new StringInputValidator().Validate);
        regionInput.Changed += _ => ReadFields();

        // The form has no field for a second line, and that of a saved address does not belong to another street.
        addressInput.Changed += _ => addressInfo?.AddressLine2 = null;
    }

    /// <summary>A field is marked as wrong only once the player has left it.</summary>
    void Watch(TextField input, Func<string, bool> passes)
    {
        input.OnSubmit(OnNextButtonPressed);
        input.EditEnded += text => input.Invalid = text != "" && !passes(text);
        input.Changed += _ =>
        {
            input.Invalid = false;
            ReadFields();
        };
    }

    void Fill(IAddressInfo? address)
    {
        firstAndLastNameInput.Value = address?.Addressee();
        (phoneNumberInput.Value, emailInput.Value) = (address?.PhoneNumber, address?.Email);
        (addressInput.Value, cityInput.Value, zipInput.Value) = (address?.AddressLine1, address?.City, address?.PostalCode);
        regionInput.Index = regionInput.Options.ToList().IndexOf(address?.Region ?? "");
    }

    void ReadFields()
    {
        if (addressInfo is not { } address)
            return;
        var name = FullName.Parse(firstAndLastNameInput.Value);
        (address.FirstName, address.LastName) = (name?.First, name?.Last);
        (address.PhoneNumber, address.Email) = (phoneNumberInput.Value, emailInput.Value);
        (address.AddressLine1, address.City) = (addressInput.Value, cityInput.Value);
        (address.Region, address.PostalCode) = (regionInput.Value, zipInput.Value);
        ProcessBillingInformationValidation(address);
    }

    void ProcessBillingInformationValidation(IAddressInfo address) =>
        nextButton.Interactable = new AddressInfoValidator().Validate(address);
}
