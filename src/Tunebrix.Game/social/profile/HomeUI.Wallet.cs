namespace Tunebrix.Game;

// The player's own page covers the wallet bar, so it shows a wallet of its own while it is open.
partial class HomeUI
{
    // The player's record may lag behind a join or a swap, so the passes go from wallet to wallet.
    void TakeOverWallet()
    {
        Balances.ShowIn(homeRoyaltiesDisplay);
        homeRoyaltiesDisplay.SetPassesAmount(UIManager.GetRoyaltiesDisplay().Passes, animate: false);
        UIManager.instance.royaltiesDisplayOverride = homeRoyaltiesDisplay;
    }

    void HandBackWallet()
    {
        var manager = UIManager.instance;
        if (manager.royaltiesDisplayOverride != homeRoyaltiesDisplay)
            return;

        manager.royaltiesDisplay.SetPassesAmount(homeRoyaltiesDisplay.Passes, animate: false);
        manager.royaltiesDisplayOverride = null;
    }
}
