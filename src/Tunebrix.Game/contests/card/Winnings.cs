namespace Tunebrix.Game;

/// <summary>Royalties that the backend has just paid for a pick, and that the wallet counts up exactly once.</summary>
public sealed class Winnings(int amount)
{
    /// <summary>Any later record of the player holds the amount already.</summary>
    readonly User? playerBefore = APIManager.currentUser;

    bool counted;

    public int Amount => amount;

    public void StartTotalCountup()
    {
        if (counted || amount <= 0)
            return;
        counted = true;

        var wallet = UIManager.instance.royaltiesDisplay;
        if (APIManager.currentUser != playerBefore)
        {
            wallet.AddPastWinnings(amount);
            return;
        }
        wallet.royaltiesObject.Punch();
        wallet.AddRoyalties(amount, addToTotalEarnings: true);
    }
}
