namespace Tunebrix.Game;

/// <summary>Royalties that the backend has just paid for a pick, and that the wallet counts up exactly once.</summary>
public sealed class Winnings(int amount)
{
    readonly User? playerBefore = APIManager.currentUser;
    bool counted;

    public int Amount => amount;

    public void StartTotalCountup()
    {
        if (counted || amount <= 0)
            return;
        counted = true;

        // A change of tab on the way sets the wallet from the refreshed player, whose balance holds the amount already.
        var wallet = UIManager.instance.royaltiesDisplay;
        if (APIManager.currentUser != playerBefore && APIManager.currentLabel is { } label && wallet.Royalties == label.royalties)
        {
            wallet.SetRoyaltiesAmount(label.royalties - amount, animate: false);
            wallet.SetLevelEarnings(label.allTimeRoyalties - amount, animate: false);
        }
        wallet.royaltiesObject.Punch();
        wallet.AddRoyalties(amount, addToTotalEarnings: true);
    }
}
