namespace Tunebrix.Game;

/// <summary>Keeps the wallet and the player's record in step with what the store has taken and given.</summary>
static class Balances
{
    /// <summary>Takes the royalties of an item that the backend has charged for.</summary>
    public static void Pay(MarketplaceItemData item)
    {
        UIManager.GetRoyaltiesDisplay().AddRoyalties(-item.WholeRoyalties());
        Book(royalties: -item.WholeRoyalties());
    }

    /// <summary>
    /// Changes the record ahead of its refresh, which may be slow or fail. A change of tab copies the record into the wallet,
    /// and a screen that found no pass in it would ask the player to buy another.
    /// </summary>
    public static void Book(int royalties = 0, int passes = 0)
    {
        APIManager.currentLabel?.royalties += royalties;
        APIManager.currentLabel?.draftTickets += passes;
    }

    /// <summary>Shows what the backend holds, for when the game cannot tell whether a purchase has been counted.</summary>
    public static void CatchUp() => AccountManager.RefreshUserInfo(reply =>
    {
        if (!reply.IsSuccess || APIManager.currentLabel is not { } label)
            return;
        var wallet = UIManager.GetRoyaltiesDisplay();
        wallet.SetRoyaltiesAmount(label.royalties - UIManager.instance.dailyRewardPopup.UnclaimedRoyalties, animate: true);
        wallet.SetPassesAmount(label.draftTickets, animate: true);
    });
}
