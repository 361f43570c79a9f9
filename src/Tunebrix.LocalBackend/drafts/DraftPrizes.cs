namespace Tunebrix.LocalBackend;

/// <summary>A ladder of prizes, best first. Each rung pays a percentage of the entries that no higher rung has paid.</summary>
public sealed class DraftPrizes(params (int Percent, int Royalties)[] rungs)
{
    public static readonly DraftPrizes Weekly = new((1, 5000), (10, 2500), (25, 1200), (50, 600), (100, 250));
    public static readonly DraftPrizes Seasonal = new((1, 25_000), (5, 10_000), (15, 4000), (40, 1500), (100, 500));

    /// <summary>The last rung is a consolation, which every entry gets.</summary>
    public bool IsWin(int royalties) => royalties > rungs[^1].Royalties;

    public int For(int place, int entries)
    {
        var paid = 0;
        foreach (var (percent, royalties) in rungs)
        {
            // In single precision, as the game reckons the prize that it shows.
            paid += (int)MathF.Ceiling(percent / 100f * (entries - paid));
            if (place <= paid)
                return royalties;
        }
        return rungs[^1].Royalties;
    }

    public PayoutOptionsGroupData ToData() => new() { options = [.. rungs.Select(rung => Wallet.Payout(rung.Percent, rung.Royalties))] };
}
