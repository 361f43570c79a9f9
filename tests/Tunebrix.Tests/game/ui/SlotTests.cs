/*
 * Goes through the popup slots of a signed-in game, opening each, checking that it comes out on
 * top and closing it with Escape.
 */
using static Tunebrix.Game.UIManager;

namespace Tunebrix.Tests;

public sealed class SlotTests : IDisposable
{
    readonly Driver game = new Driver().StartSignedIn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_popup_has_a_screen_and_gives_the_tabs_back_on_escape()
    {
        Assert.All(Enum.GetValues<Screens>().Except([Screens.MAX]), slot => Assert.NotNull(instance[slot]));

        // The leaderboard's slot is empty, and another player's page needs that player.
        foreach (var slot in Enum.GetValues<Popups>().Except([Popups.LEADERBOARD, Popups.HOME, Popups.MAX]))
        {
            ShowPopup(slot, exclusive: false);
            game.Wait(1);
            Assert.Same(instance[slot], TopActiveScreen());

            game.Press(Key.Escape);
            // The popup must be gone and the tab bar must take taps again before the next slot is
            // tried, or one popup could disturb the next.
            game.Until(() => instance[slot] is { Active: false } && game.CanTap("#StorePressed"), what: $"{slot} closes");
        }
    }
}
