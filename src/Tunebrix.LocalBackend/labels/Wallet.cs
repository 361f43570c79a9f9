namespace Tunebrix.LocalBackend;

/// <summary>
/// The ledger of royalties and passes; a balance is the sum of a label's lines. A line's reason, such as "contest 12", can be
/// booked only once for a label, which is what keeps anything from being paid twice.
/// </summary>
public sealed class Wallet : Subject
{
    const int RoyaltiesPerExp = 10;

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS ledger (
            labelId INTEGER NOT NULL, reason TEXT, royalties INTEGER NOT NULL, passes INTEGER NOT NULL, earned INTEGER NOT NULL,
            at TEXT NOT NULL, UNIQUE (labelId, reason))
        """;

    /// <summary>Pays winnings, which count for the level and the boards at the given moment. False when already paid.</summary>
    public static bool Earn(Call call, int labelId, string reason, int royalties, DateTime at) =>
        Book(call, labelId, reason, royalties, passes: 0, earned: royalties, at);

    /// <summary>Adds a gift or a purchase, which is no winning. False when already given; without a reason it always is given.</summary>
    public static bool Give(Call call, int labelId, string? reason, int royalties = 0, int passes = 0) =>
        Book(call, labelId, reason, royalties, passes, earned: 0, call.Now);

    /// <summary>Charges the caller, or refuses the request when they cannot pay.</summary>
    public static void Spend(Call call, int royalties = 0, int passes = 0)
    {
        if (royalties == 0 && passes == 0)
            return;
        Require(call, royalties, passes);
        Give(call, call.PlayerId, reason: null, -royalties, -passes);
    }

    /// <summary>Refuses the request when the caller could not pay this much.</summary>
    public static void Require(Call call, int royalties = 0, int passes = 0)
    {
        var payer = Players.Get(call, call.PlayerId);
        if (payer.Royalties < royalties)
            throw Refusal.Conflict("You don't have enough royalties for that.");
        if (payer.Passes < passes)
            throw Refusal.Conflict("You don't have enough passes for that.");
    }

    /// <summary>The winnings of a player or a rival from one moment up to, but not including, another; none lie in the future.</summary>
    public static int Earned(Call call, int labelId, DateTime from, DateTime to) => call.World.FindRival(labelId) is { } rival
        ? Math.Max(0, rival.Earned(from, to < call.Now ? to : call.Now))
        : call.Db.One<int>(
            "SELECT coalesce(sum(earned), 0) FROM ledger WHERE labelId = @labelId AND at >= @from AND at < @to", new { labelId, from, to });

    /// <summary>The experience that comes with winnings.</summary>
    public static int Exp(int royalties) => royalties / RoyaltiesPerExp;

    /// <summary>One rung of the prizes that a contest or a draft announces.</summary>
    public static PayoutOptionData Payout(int tier, int royalties) =>
        new() { tier = tier, rewardPayout = royalties, expPayout = Exp(royalties) };

    static bool Book(Call call, int labelId, string? reason, int royalties, int passes, int earned, DateTime at) => call.Db.Execute(
        "INSERT INTO ledger VALUES (@labelId, @reason, @royalties, @passes, @earned, @at) ON CONFLICT DO NOTHING",
        new { labelId, reason, royalties, passes, earned, at }) > 0;
}
