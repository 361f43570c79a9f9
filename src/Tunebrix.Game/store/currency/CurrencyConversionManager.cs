namespace Tunebrix.Game;

/// <summary>Has the backend turn royalties into a Fantasy Pass, one conversion at a time.</summary>
public sealed class CurrencyConversionManager
{
    const string converterTag = "pass_converter";
    const string Failure = "Sorry, we were unable to convert your royalties into passes at this time.";

    MarketplaceItemData? item;
    ConverterState converterState;

    /// <summary>Raised when the store's list has been searched for the converter.</summary>
    public event Action? Changed;

    enum ConverterState
    {
        NONE,
        PENDING,
    }

    public void Initialize(MarketplaceData data)
    {
        converterState = ConverterState.NONE;
        item = Array.Find(data.items, entry => entry.tag == converterTag && Prices.Read(entry.royaltyCost) is not null);
        Changed?.Invoke();
    }

    /// <summary>Null until the store's list has named one, with a price.</summary>
    public MarketplaceItemData? GetConverterItem() => item;

    public void ConvertCurrency(Action<MarketplaceItemData>? conversionFinalizedCallback)
    {
        if (converterState != ConverterState.NONE || item is not { } converter)
            return;
        APIManager.RedeemMarketPlaceItem(ConversionCallback, "tag", converter.tag);
        AnalyticsHelper.createEvent(TAGS.CONVERTED_PASS);
        BeginPendingState();

        void ConversionCallback(Reply reply)
        {
            EndPendingState();
            if (reply.IsSuccess)
            {
                conversionFinalizedCallback?.Invoke(converter);
                return;
            }

            UIManager.OpenNativeOneButtonPopup("Server error", Failure);

            // Perhaps only the reply was lost.
            Balances.CatchUp();
        }
    }

    void BeginPendingState()
    {
        converterState = ConverterState.PENDING;
        UIManager.ShowLoading(true);
    }

    void EndPendingState()
    {
        converterState = ConverterState.NONE;
        UIManager.ShowLoading(false);
    }
}
