/*
 * Checks that a daily reward is added to the displayed royalties once, however its popup goes
 * away: by the button, by Escape or because another popup takes its place. Each test notes the
 * balance before it shows the popup and compares it with the later one.
 */
namespace Tunebrix.Tests;

public sealed class DailyRewardTests
{
    /// <summary>
    /// The title and the calendar stop growing at day 7, which shows "DAY 7+" with 5 cells entered.
    /// </summary>
    [Theory]
    [InlineData(3, 150, "DAY 3", 3, false)]
    [InlineData(7, 5000, "DAY 7+", 5, false)]
    [InlineData(1, 7, "DAY 1", 1, false)]
    [InlineData(2, 120, "DAY 2", 2, true)]
    public void The_reward_reaches_the_wallet_once(int days, int amount, string title, int entered, bool byEscape)
    {
        using var game = new Driver().StartSignedIn();
        var balance = APIManager.currentLabel?.royalties;
        UIManager.ShowDailyReward(days, amount);
        game.Expect(title, $"+{amount}");
        var cells = UIManager.instance.dailyRewardPopup.Descendants<CalendarDay>();
        Assert.Equal(entered, cells.Count(day => day.Shown == CalendarDay.State.ENTERED));

        if (!byEscape)
            game.Tap("CLAIM");
        // Pressed in both cases. Alone it has to claim the reward; after a tap on CLAIM it comes
        // as a second dismissal and must not add the amount again.
        game.Press(Key.Escape);
        game.Wait(4);
        game.Expect($"{balance + amount:N0}");
        game.Absent("CLAIM");
    }

    [Fact]
    public void A_reward_that_another_popup_pushes_aside_still_reaches_the_wallet()
    {
        using var game = new Driver().StartSignedIn();
        var balance = APIManager.currentLabel?.royalties;
        UIManager.ShowDailyReward(3, 150);
        game.Expect("CLAIM");

        UIManager.ShowASLPromptPopUp();
        game.Wait(2);
        Assert.Equal(balance + 150, UIManager.instance.royaltiesDisplay.Royalties);
    }
}
