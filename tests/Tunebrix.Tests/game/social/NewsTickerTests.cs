/*
 * Checks the ticker's timing and text through a driven game, and that tapping a news item opens an
 * address only if the item has a link. Both tests read what is on screen, so the waits must stay
 * in step with the scroll.
 */
namespace Tunebrix.Tests;

public sealed class NewsTickerTests
{
    [Fact]
    public void RestsAfterEachFillAndThenRunsRound()
    {
        using var game = new Driver();
        var ticker = game.Show(new NewsTicker { defaultMessage = "Hello" });
        NewsEventData[] news = [new("One") { icon = 99 }, new("Two") { icon = -1 }];

        for (var fill = 0; fill < 2; fill++)
        {
            ticker.ShowItems(news);
            // The row still rests at 2.9 seconds and stands at 1200, give or take 3, after 23. The
            // second pass repeats this from offset 0, so a new fill must rewind the scroll.
            game.Wait(2.9f);
            Assert.Equal(0, ticker.scroll.TargetScroll.Offset);
            Assert.Equal(["Hello", "One", "Two", "Hello"], game.Texts().Take(4));
            game.Wait(20.1f);
            Assert.Equal(1200, ticker.scroll.TargetScroll.Offset, 3f);
            game.Expect("Hello", "One", "Two");
        }

        // An empty list drops the default message too: the slogan is then the only text left.
        ticker.ShowItems([]);
        game.Wait(4);
        Assert.Equal(["Call the hits. Build your label."], game.Texts());
    }

    [Fact]
    public void OnlyAnItemWithALinkOpensIt()
    {
        using var game = new Driver();
        NewsEventData[] news = [new("Plain"), new("Linked") { deepLinkData = "https://example.com/a" }];
        game.Network.Replace("GET /v1/ticker", new NewsFeedData { feed = news });
        game.StartSignedIn();

        game.TapAt(game.Find<Text>("Plain").WorldRect.Center);
        Assert.Empty(game.DesktopDevices.OpenedAddresses);
        game.TapAt(game.Find<Text>("Linked").WorldRect.Center);
        Assert.Single(game.DesktopDevices.OpenedAddresses);
    }
}
