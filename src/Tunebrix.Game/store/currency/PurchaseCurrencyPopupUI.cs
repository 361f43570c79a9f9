/*
 * Sells packs of one currency and hands out what was bought or converted. ShowBegin and the
 * Changed events of both managers lead to ShowValues, which redraws everything from what the
 * managers hold at that moment. A pack press goes through Purchase, a conversion through a
 * confirmation dialog, and both give the manager a callback that ends in Deliver. Deliver grants
 * the amount, lets the icons fly, runs the caller's callback and hides the popup.
 */
namespace Tunebrix.Game;

/// <summary>Offers four packs of one currency, and the way to get it without money: the login streak, or converting royalties.</summary>
public sealed partial class PurchaseCurrencyPopupUI(PurchaseCurrencyPopupUI.CurrencyType currencyType) : Modal
{
    const string LEARN_MORE_URL = "/how-to-play/#store";
    const int StreakDays = 5;
    /// <summary>
    /// Keeps a sliver of the bar visible on days 0 and 1, where the computed fill is not above
    /// zero.
    /// </summary>
    const float LeastStreakFill = 0.1f;
    const int PassesForMessage = 2;

    /// <summary>How much of the currency one flying icon stands for.</summary>
    readonly int particleReductionAmount = currencyType == CurrencyType.PASSES ? 1 : 100;

    Action? purchaseCallback;

    public enum CurrencyType
    {
        ROYALTIES = 1,
        PASSES = 2,
    }

    static IAPManager iAPManager => MarketplaceManager.instance.iapManager;
    static CurrencyConversionManager currencyConversionManager => MarketplaceManager.instance.currencyConversionManager;

    bool isConvertible => currencyType == CurrencyType.PASSES;
    /// <summary>
    /// Without a converter item the comparison is null == true, which is false, so a missing item
    /// counts as not affordable.
    /// </summary>
    static bool hasSufficientFundsToConvert => currencyConversionManager.GetConverterItem()?.IsAffordable() == true;

    /// <summary>The callback runs once after a purchase or a conversion, unless the popup is closed first.</summary>
    public void SetCallback(Action? callback) => purchaseCallback = callback;

    public override void ShowBegin()
    {
        base.ShowBegin();
        ShowValues();
        // The stars, the bar and the calendar are in the tree only when the popup sells royalties.
        if (currencyType == CurrencyType.ROYALTIES)
            SetRewardDay(Saved.DailyStreak.Load());
    }

    /// <summary>
    /// Drops the callback of a popup that closes without a result. A purchase that finishes later
    /// still delivers its amount, but finds no callback unless a new one has been set.
    /// </summary>
    public override void HideBegin() => purchaseCallback = null;

    public void Purchase1UnitPressed() => Purchase(packs[0]);

    public void Purchase5UnitPressed() => Purchase(packs[1]);

    public void Purchase15UnitPressed() => Purchase(packs[2]);

    public void Purchase50UnitPressed() => Purchase(packs[3]);

    public void LearnMorePressed() => WebSite.Open(LEARN_MORE_URL);

    /// <summary>
    /// Checks the funds anew, because the button's state dates from the last ShowValues and the
    /// balance may have changed since. Nothing is converted until the player answers "Yes".
    /// </summary>
    public void ConvertPressed()
    {
        if (!isConvertible)
            return;
        if (hasSufficientFundsToConvert)
        {
            UIManager.OpenNativeTwoButtonPopup(
                "Convert Royalties", "Are you sure you want to convert royalties into a pass?", "Yes", "No",
                () => currencyConversionManager.ConvertCurrency(OnConversionFinalized));
        }
        else
        {
            UIManager.OpenNativeOneButtonPopup(
                "Not Enough Royalties", "You do not have the required amount of royalties needed to convert royalties into a pass.");
        }
    }

    public void SetRewardDay(int days)
    {
        var rewards = GameManager.instance.allDailyRewards;
        foreach (var (i, star) in stars.Index())
        {
            star.SetHighlight(i < days);
            // Stars beyond the end of the reward list keep an empty caption.
            star.text.Value = i < rewards.Length ? $"+{rewards[i].rewardValue:N0}" : "";
        }

        // The bar runs between the first and the last star, so five stars make four steps: day 3
        // gives 2 / 4 = 0.5, day 1 gives 0 and is raised to 0.1, and day 7 gives 1.5 and is cut to
        // 1.
        rewardFill.Amount = Math.Clamp((days - 1f) / (stars.Length - 1), LeastStreakFill, 1);
        calendar.SetStreak(days);
    }

    // The lists may arrive while the popup is open.
    protected override void Start()
    {
        iAPManager.Changed += ShowValues;
        currencyConversionManager.Changed += ShowValues;
    }

    void ShowValues()
    {
        foreach (var pack in packs)
            pack.Show(iAPManager.GetItemData(pack.Tag), iAPManager.CanPurchase(pack.Tag));
        // One pack that can be bought is enough to hide the note.
        unavailableNote.Active = !packs.Any(pack => iAPManager.CanPurchase(pack.Tag));

        var converter = currencyConversionManager.GetConverterItem();
        conversionCost.Value = converter is null ? PackButton.Unknown : $"{converter.WholeRoyalties()}";
        conversionResult.Value = converter is null ? PackButton.Unknown : $"{converter.gainAmount}";
        convertButton.Interactable = hasSufficientFundsToConvert;
        // Without a label the comparison with null is false, which hides the message.
        passFeatureMessage.Active = APIManager.currentLabel?.draftTickets >= PassesForMessage;
    }

    void Purchase(PackButton pack) => iAPManager.PurchaseItem(pack.Tag, OnPurchaseFinalized);

    /// <summary>
    /// Integer division sets the number of icons: 5000 royalties fly as 50 icons, while 15 passes
    /// fly as 15.
    /// </summary>
    void OnPurchaseFinalized(MarketplaceItemData pack) => Deliver(pack.gainAmount, pack.gainAmount / particleReductionAmount);

    void OnConversionFinalized(MarketplaceItemData converter)
    {
        // A conversion is paid in royalties, so its cost is booked here before the passes are
        // granted. A bought pack has no such step. Each pass gets its own icon.
        Balances.Pay(converter);
        Deliver(converter.gainAmount, converter.gainAmount);
    }

    void Deliver(int amount, int icons)
    {
        var reward = currencyType == CurrencyType.PASSES ? Balances.GrantPasses(amount) : Balances.Grant(amount);
        reward.Fly(WorldPosition, icons);
        AccountManager.RefreshUserInfo();
        // Must come before Hide, because HideBegin clears the callback.
        Callbacks.RunOnce(ref purchaseCallback);
        Hide();
    }
}
