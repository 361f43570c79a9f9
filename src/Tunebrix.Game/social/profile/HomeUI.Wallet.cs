namespace Tunebrix.Game;

// The player's own page covers the wallet bar, so it shows a wallet of its own while it is open.
// Another player's page shows that player's wallet in the same place, beside the way back.
partial class HomeUI
{
    /// <summary>The room that the wallet leaves for the button beside it: settings on the own page, back on another's.</summary>
    const float WalletInset = 40;

    void ShowWalletOf(User player)
    {
        homeRoyaltiesDisplay.Margin(left: DisplayingMyPage ? 0 : WalletInset, right: DisplayingMyPage ? WalletInset : 0);
        ShadeTopBar();
        if (DisplayingMyPage)
            return;
        var label = player.FirstLabel ?? new Label();
        homeRoyaltiesDisplay.SetFrom(label);
        homeRoyaltiesDisplay.SetPassesAmount(label.draftTickets, animate: false);
    }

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
