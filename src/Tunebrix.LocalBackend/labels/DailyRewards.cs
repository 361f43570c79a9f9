/*
 * Keeps one row per player with the last day claimed and the streak's length; a login updates it
 * in one statement, and a reward is paid only when that statement returns a day count.
 */
namespace Tunebrix.LocalBackend;

/// <summary>The reward for the first visit of a day, which grows with an unbroken streak of days.</summary>
public sealed class DailyRewards : Subject
{
    /// <summary>By day of the streak; the last holds for all later days.</summary>
    static readonly int[] Amounts = [100, 150, 250, 400, 600];

    /// <summary>
    /// The primary key on playerId raises the conflict that turns Claim's insert into an update.
    /// </summary>
    public override string Schema =>
        "CREATE TABLE IF NOT EXISTS streaks (playerId INTEGER PRIMARY KEY, lastDay INTEGER NOT NULL, days INTEGER NOT NULL)";

    public override void Map(Routes routes)
    {
        routes.Get("/v1/labels/daily/rewards", _ =>
            new AllDailyRewardsData { rewards = [.. Enumerable.Range(1, Amounts.Length).Select(Reward)] });
        routes.Put("/v1/labels/daily/login", call => new GetDailyRewardData { reward = Claim(call) });
    }

    static DailyRewardData? Claim(Call call)
    {
        Labels.Require(call);
        var today = call.Now.DayNumber();
        // No row comes back when lastDay is already today or later, which leaves streak null. From
        // lastDay 9 and days 3, day 10 gives 4 and day 12 gives 1.
        var streak = call.Db.One<int?>(
            """
            INSERT INTO streaks VALUES (@PlayerId, @today, 1)
            ON CONFLICT DO UPDATE SET days = iif(lastDay = @today - 1, days + 1, 1), lastDay = @today WHERE lastDay < @today
            RETURNING days
            """,
            new { call.PlayerId, today });
        if (streak is not { } days)
            return null;
        var reward = Reward(days);
        Wallet.Give(call, call.PlayerId, $"day {today}", reward.rewardValue);
        return reward;
    }

    static DailyRewardData Reward(int days)
    {
        // Day 7 gives step 5 and 600, with dayAmount still 7; days must be at least 1.
        var step = Math.Min(days, Amounts.Length);
        return new DailyRewardData { id = step, dayAmount = days, rewardValue = Amounts[step - 1] };
    }
}
