/*
 * Drives the running game through a Driver to check how tutorials and splash screens open, close
 * and report back. Each test signs a player in first, then shows a screen and acts on it with
 * taps, keys and waits. xUnit builds a new instance for each test case, so the game state held by
 * the driver is not shared between cases, and Dispose ends it.
 */
using static Tunebrix.Game.TutorialManager;

namespace Tunebrix.Tests;

public sealed class TutorialTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_tutorial_has_words_of_its_own_and_can_be_closed()
    {
        game.StartSignedIn();
        var lessons = new HashSet<string>();

        for (var tutorial = Tutorial.FEED; tutorial < Tutorial.MAX; tutorial++)
        {
            ShowTutorial(tutorial);
            game.Expect("#CloseTutorial");
            var modal = Assert.IsType<TutorialModal>(UIManager.TopActiveScreen());
            lessons.Add(string.Concat(modal.Descendants<Text>().Select(text => text.Value)));
            game.Tap("#CloseTutorial");
            game.ExpectGone("#CloseTutorial");
        }

        // The set drops equal texts, so two tutorials with the same words would leave the count
        // below MAX.
        Assert.Equal((int)Tutorial.MAX, lessons.Count);
        Assert.DoesNotContain(lessons, lesson => lesson.Contains("[GENRES]"));
    }

    [Fact]
    public void Enter_closes_a_tutorial_as_its_button_does()
    {
        game.StartSignedIn();
        ShowTutorial(Tutorial.FEED);
        game.Expect("GOT IT");
        game.Press(Key.Enter);
        game.ExpectGone("GOT IT");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_seen_once_tutorial_calls_back_as_it_closes_and_never_shows_again(bool challenge)
    {
        // The saved flag is deleted so that the first offer has a tutorial to show.
        game.StartSignedIn(arrange: (challenge ? Saved.HasSeenChallengeTutorial : Saved.HasSeenDraftTutorial).Delete);
        var tutorials = UIManager.instance.tutorialManager;
        Action<Action> offer = challenge ? tutorials.HandleChallengeTutorial : tutorials.HandleDraftTutorial;
        var closings = 0;

        offer(() => closings++);
        game.Expect(challenge ? "Call the Hit" : "Sign Your Artists");
        Assert.Equal(0, closings);
        game.Press(Key.Escape);
        game.ExpectGone("GOT IT");

        // One total covers both offers: closing the first adds one, and the second must neither
        // show a tutorial nor add to it.
        offer(() => closings++);
        game.Wait(1);
        game.Absent("GOT IT");
        Assert.Equal(1, closings);
    }

    [Theory]
    [InlineData(SplashScreen.CHALLENGE, 1)]
    [InlineData(SplashScreen.FANTASY_CONTEST, 1)]
    [InlineData("", 0)]
    public void A_splash_calls_back_once_while_it_covers_the_screen_and_then_lifts(string splashType, int calls)
    {
        game.StartSignedIn();
        var splash = UIManager.instance.splashScreen;
        List<bool> covered = [];

        // Each call adds one entry, true if the label button was blocked at that moment. The list
        // therefore proves both the number of calls and that the splash still covered the screen.
        splash.Initialize(() => covered.Add(!game.CanTap("Label")), splashType);
        splash.Show();
        game.Wait(2);

        Assert.Equal(Enumerable.Repeat(true, calls), covered);
        Assert.True(game.CanTap("Label"));
    }
}
