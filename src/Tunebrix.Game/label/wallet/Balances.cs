namespace Tunebrix.Game;

/// <summary>
/// Keeps the wallet and the player's record in step with the backend. Whatever it gives or takes is booked in the record at once,
/// since the record's refresh may be slow or fail. The wallet is owed a <see cref="Reward"/> until the screen has celebrated it.
/// Before the wallet is set from the record it is paid all that it is owed, so nothing can be counted twice.
/// </summary>
public sealed class Balances : Component
{
    readonly List<Reward> owed = [];

    static List<Reward> Owed => Scene.Current.Get<Balances>().owed;

    static Label Record => APIManager.currentLabel ?? new Label();

    static RoyaltiesDisplay Wallet => UIManager.GetRoyaltiesDisplay();

    /// <summary>Royalties that were given or bought, which do not count towards the level.</summary>
    /// <param name="amount">How many.</param>
    /// <param name="booked">Whether the record holds them already.</param>
    public static Reward Grant(int amount, bool booked = false)
    {
        Record.royalties += booked ? 0 : amount;
        return Owe(new Reward(amount, isPasses: false, () => Wallet.AddRoyalties(amount)));
    }

    /// <inheritdoc cref="Grant"/>
    public static Reward GrantPasses(int amount, bool booked = false)
    {
        Record.draftTickets += booked ? 0 : amount;
        return Owe(new Reward(amount, isPasses: true, () => Wallet.AddPasses(amount)));
    }

    /// <summary>Royalties that the backend has just paid for a pick.</summary>
    public static Reward Win(int amount)
    {
        Record.royalties += amount;
        Record.allTimeRoyalties += amount;
        return Owe(new Reward(amount, isPasses: false, () => Wallet.AddRoyalties(amount, addToTotalEarnings: true)));
    }

    /// <summary>Winnings that were paid before the game heard of them. The wallet may show them already, and adds what it lacks.</summary>
    public static Reward WonEarlier(int amount) =>
        Owe(new Reward(amount, isPasses: false, () => Wallet.AddEarnings(amount, Math.Clamp(EarningsNotShown(), 0, amount))));

    /// <summary>Takes the royalties of an item that the backend has charged for.</summary>
    public static void Pay(MarketplaceItemData item)
    {
        Record.royalties -= item.WholeRoyalties();
        Wallet.AddRoyalties(-item.WholeRoyalties());
    }

    /// <summary>Takes a pass that the backend has charged, which may be one whose icon is still flying.</summary>
    public static void SpendPass()
    {
        Settle(reward => reward.IsPasses);
        Record.draftTickets--;
        Wallet.AddPasses(-1);
    }

    /// <summary>Takes the backend's word for the number of passes.</summary>
    public static void SetPasses(int count)
    {
        Settle(reward => reward.IsPasses);
        Record.draftTickets = count;
        Wallet.SetPassesAmount(count, animate: true);
    }

    /// <summary>Sets the royalties and the level of a wallet that comes on show from the record.</summary>
    public static void ShowIn(RoyaltiesDisplay wallet)
    {
        Settle(_ => true);
        wallet.SetFrom(Record);
    }

    /// <summary>Shows what the backend holds, for when the game cannot tell whether a purchase has been counted.</summary>
    public static void CatchUp() =>
        AccountManager.RefreshUserInfo(reply =>
        {
            if (!reply.IsSuccess || APIManager.currentLabel is not { } label)
                return;
            Settle(_ => true);
            Wallet.SetRoyaltiesAmount(label.royalties, animate: true);
            Wallet.SetPassesAmount(label.draftTickets, animate: true);
        });

    /// <summary>Strikes a reward off; false when it is not owed, or no longer.</summary>
    internal static bool Redeem(Reward reward) => Owed.Remove(reward);

    static Reward Owe(Reward reward)
    {
        if (reward.Amount > 0)
            Owed.Add(reward);
        return reward;
    }

    static void Settle(Predicate<Reward> due) => Owed.FindAll(due).ForEach(reward => reward.StartTotalCountup());

    static int EarningsNotShown()
    {
        var stillOwed = Owed.Where(reward => !reward.IsPasses).Sum(reward => (long)reward.Amount);
        return int.CreateSaturating(Math.Min(Record.royalties - stillOwed - Wallet.Royalties, Record.allTimeRoyalties - Wallet.Earnings));
    }
}
