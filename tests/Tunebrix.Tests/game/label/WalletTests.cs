/*
 * Checks that the numbers in the wallet end up right while counts, flying rewards and screen
 * changes overlap. Balances creates rewards, which reach the wallet when they are flown or counted
 * up, and the tests wait for that before reading Shown. Each test gets its own Driver and wallet
 * from the constructor, starting at 12,480 royalties, 3 passes and level 7.
 */
namespace Tunebrix.Tests;

public sealed class WalletTests : IDisposable
{
    static readonly Vector2 Middle = Stage.Size / 2;

    readonly Driver game = new();
    readonly RoyaltiesDisplay wallet;

    public WalletTests()
    {
        SampleTab.Install(game);
        wallet = UIManager.GetRoyaltiesDisplay();
    }

    /// <summary>
    /// Reads the visible texts in scene order: royalties, passes, level. The assertions depend on
    /// that order.
    /// </summary>
    string[] Shown => [.. wallet.Descendants<Text>().Where(text => text.ActiveInScene).Select(text => text.Value)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_starts_with_the_labels_numbers_and_a_value_set_during_a_count_is_the_last_word()
    {
        Assert.Equal(["12,480", "3", "7"], Shown);

        wallet.AddRoyalties(1000);
        wallet.SetPassesAmount(1235, true);
        game.Wait(0.3f);
        // The count runs from 12,480 to 13,480, and both ends are excluded to show that it is
        // still under way.
        Assert.InRange(int.Parse(Shown[0].Replace(",", "")), 12_481, 13_479);
        wallet.SetRoyaltiesAmount(-5, false);
        wallet.AddPasses(-1);
        game.Wait(2);
        Assert.Equal(["-5", "1234", "7"], Shown);
    }

    [Fact]
    public void Every_burst_pays_once_be_it_empty_or_overlapping()
    {
        // A burst without icons has nothing to land but must still pay. The sum is 12,480 + 1 + 10
        // + 500 = 12,991.
        Balances.Grant(1).Fly(Middle, icons: 0);
        Balances.Grant(10).Fly(Middle);
        game.Step(5);
        Balances.Grant(500).Fly(new Vector2(350, 20), icons: 7, scatter: 0.1f);
        Balances.GrantPasses(2).Fly(Middle, icons: 2);
        game.Wait(4);
        Assert.Equal(["12,991", "5", "7"], Shown);
        Assert.Empty(UIManager.instance.royaltiesParticleSystem.Descendants<Drawing>());
    }

    [Fact]
    public void Rewards_count_once_when_a_change_of_tab_overtakes_them()
    {
        Balances.Grant(500).Fly(Middle);
        Balances.GrantPasses(2).Fly(Middle, icons: 2);

        game.Tap("#LeaderboardsPressed");
        game.Wait(3);

        Assert.Equal(["12,980", "5", "7"], Shown);
    }

    [Fact]
    public void A_reward_that_waits_for_its_moment_counts_once_and_outlasts_a_change_of_tab()
    {
        var (gift, prize) = (Balances.Grant(100), Balances.Win(20));
        Balances.SetPasses(1);
        Assert.Equal(12_480, wallet.Royalties);

        game.Tap("#LeaderboardsPressed");
        gift.Fly(Middle);
        prize.StartTotalCountup();
        // This win is already part of the balance, so counting it up adds nothing: 12,480 + 100 +
        // 20 = 12,600.
        Balances.WonEarlier(20).StartTotalCountup();
        game.Wait(3);
        Assert.Equal(["12,600", "1", "7"], Shown);
    }

    [Fact]
    public void A_burst_pays_when_its_screen_closes_under_it()
    {
        var paid = 0;
        var burst = game.Show(RewardParticleSystem.Lively(() => Art.Coin(20)));
        burst.Spawn(7, Middle, wallet.royaltiesObject.WorldPosition, 0.2f, () => paid++);
        game.Step(3);
        // Closed before the icons arrive, the burst has to pay at once, a single time, and clear
        // its drawings.
        burst.Active = false;
        game.Step();
        Assert.Equal((1, 0), (paid, burst.Descendants<Drawing>().Count()));
    }

    [Fact]
    public void Only_earnings_raise_the_level_and_all_within_its_delay_count()
    {
        // Half the distance from level 7 to 8, plus one, so that two of them surely cover it
        // despite the integer division.
        var half = (GameManager.GetEarningsFromLevel(8) - GameManager.GetEarningsFromLevel(7)) / 2 + 1;
        var gained = new List<int>();
        wallet.TotalEarningsGainedEvent += gained.Add;
        // Without the earnings flag even a million leaves the level alone and raises no event, as
        // the final list of gains shows.
        wallet.AddRoyalties(1_000_000);
        game.Wait(1);
        Assert.Equal("7", Shown[2]);

        wallet.AddRoyalties(half, true);
        wallet.AddRoyalties(half, true);
        game.Expect("LEVEL UP!");
        Assert.Equal("8", Shown[2]);
        Assert.Equal([half, half], gained);
    }
}
