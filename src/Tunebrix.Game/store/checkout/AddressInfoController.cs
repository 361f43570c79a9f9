/*
 * Edits an address record in place. Initialize fills the fields from the record and then attaches
 * it; from there each change of a field goes through Edit, which writes to the record and
 * validates all of it to enable NEXT. Since the caller's own object changes while the player
 * types, closing the form does not undo anything. HideBegin detaches the record before it empties
 * the fields.
 */
namespace Tunebrix.Game;

/// <summary>The form for a shipping or a billing address. While it is open, its record holds what the fields show.</summary>
public sealed partial class AddressInfoController : CheckoutStep
{
    IAddressInfo? addressInfo;
    Action? callback;

    public void Initialize(string title, IAddressInfo addressInfo, Action callback)
    {
        // The form opens empty for a record without a name, which must not keep what no field shows.
        var isBlank = string.IsNullOrEmpty(addressInfo.FirstName);
        if (isBlank)
        {
            addressInfo.PhoneNumber = addressInfo.Email = addressInfo.AddressLine1 = null;
            addressInfo.City = addressInfo.Region = addressInfo.PostalCode = null;
        }

        // Detached while the fields are filled, because their change handlers would write back to
        // it: setting the street, for one, would clear the saved second line.
        this.addressInfo = null;
        Fill(isBlank ? null : addressInfo);
        (this.title.Value, this.addressInfo, this.callback) = (title, addressInfo, callback);
        // The filling skipped validation, as no record was attached, so the button gets its state
        // here.
        ProcessBillingInformationValidation(addressInfo);
        Show();
    }

    public void OnNextButtonPressed()
    {
        // Submitting from a text field also lands here, past the button, so its state has to be
        // checked.
        if (!nextButton.Interactable)
            return;
        UIManager.ShowLoading(true);
        Hide();
        // Hiding detaches the record but keeps the callback, so it can still run, and the record
        // still holds what was typed.
        callback?.Invoke();
    }

    public override void HideBegin()
    {
        // Comes first, or emptying the fields would wipe the caller's record.
        addressInfo = null;
        Fill(null);
    }

    protected override void Awake()
    {
        base.Awake();
        Watch(firstAndLastNameInput, OnFirstAndLastNameValueChanged, name => FullName.Parse(name) is not null);
        Watch(phoneNumberInput, OnPhoneNumberValueChanged, new PhoneNumberValidator().Validate);
        Watch(emailInput, OnEmailValueChanged, new EmailValidator().Validate);
        Watch(addressInput, OnAddressInputValueChanged, new StringInputValidator().Validate);
        Watch(cityInput, OnCityInputValueChanged, new StringInputValidator().Validate);
        Watch(zipInput, OnZipInputValueChanged, new StringInputValidator().Validate);
        regionInput.Changed += OnRegionInputValueChanged;
    }

    /// <summary>A field is marked as wrong only once the player has left it.</summary>
    void Watch(TextField input, Action<string> changed, Func<string, bool> passes)
    {
        input.OnSubmit(OnNextButtonPressed);
        // An empty field is not marked, though the whole record must still pass before NEXT is
        // enabled.
        input.EditEnded += text => input.Invalid = text != "" && !passes(text);
        input.Changed += _ => input.Invalid = false;
        input.Changed += changed;
    }

    void Fill(IAddressInfo? address)
    {
        firstAndLastNameInput.Value = address?.Addressee();
        (phoneNumberInput.Value, emailInput.Value) = (address?.PhoneNumber, address?.Email);
        (addressInput.Value, cityInput.Value, zipInput.Value) = (address?.AddressLine1, address?.City, address?.PostalCode);
        // A region that is missing or not in the list gives -1, which selects nothing.
        regionInput.Index = regionInput.Options.ToList().IndexOf(address?.Region ?? "");
    }

    void OnFirstAndLastNameValueChanged(string text)
    {
        var name = FullName.Parse(text);
        // A text that does not parse as a full name sets both names to null, so the last good name
        // does not linger behind it.
        Edit(address => (address.FirstName, address.LastName) = (name?.First, name?.Last));
    }

    void OnPhoneNumberValueChanged(string text) => Edit(address => address.PhoneNumber = text);

    void OnEmailValueChanged(string text) => Edit(address => address.Email = text);

    // The form has no field for a second line, and that of a saved address does not belong to another street.
    void OnAddressInputValueChanged(string text) => Edit(address => (address.AddressLine1, address.AddressLine2) = (text, null));

    void OnCityInputValueChanged(string text) => Edit(address => address.City = text);

    /// <summary>
    /// An index of -1 gives null, so the record has no region when nothing is selected.
    /// </summary>
    void OnRegionInputValueChanged(int index) => Edit(address => address.Region = regionInput.Options.ElementAtOrDefault(index));

    void OnZipInputValueChanged(string text) => Edit(address => address.PostalCode = text);

    void Edit(Action<IAddressInfo> change)
    {
        if (addressInfo is null)
            return;
        change(addressInfo);
        ProcessBillingInformationValidation(addressInfo);
    }

    void ProcessBillingInformationValidation(IAddressInfo address) =>
        nextButton.Interactable = new AddressInfoValidator().Validate(address);
}
