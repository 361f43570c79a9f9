/*
 * Plays small screens and a signed-in game through the workbench's Driver, to check both what it
 * does and what it refuses. Handlers and replies write to one list, heard, so a test can compare
 * which effects happened and in what order. xUnit makes a new instance for each test, which gives
 * each its own game and an empty list.
 */
namespace Tunebrix.Tests;

/// <summary>Every other play test trusts the driver to fail when a player would be stuck.</summary>
public sealed class DriverTests : IDisposable
{
    const string Heartbeat = "/v1/auth/heartbeat";

    readonly Driver game = new();
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATapFailsOnWhatIsCoveredDisabledOrAbsentAndSaysWhatIsInSight()
    {
        var button = game.Show(Kit.PrimaryButton("PLAY").OnPress(PlayPressed).Pin(Anchor.Center));
        // Under this colour the button stays in sight though no tap reaches it, so Expect passes
        // where Tap fails.
        var cover = game.Show(new Box().Background(Theme.Smoke).Named("backdrop"));
        game.Expect("PLAY");
        Assert.Contains("covered by #backdrop", Refusal(() => game.Tap("PLAY")));

        // With this colour the cover hides what lies beneath, so the text now counts as absent.
        cover.Color = Theme.Ink;
        game.Absent("PLAY");

        cover.Destroy();
        button.Interactable = false;
        // The button was given no name of its own; it is found by that of its handler method.
        Assert.Contains("is disabled", Refusal(() => game.Tap("#PlayPressed")));
        Assert.Contains("\"PLAY\"", Refusal(() => game.Expect("PAUSE")));
        Assert.Empty(heard);

        // The tap follows while the button is still disabled, so it passes only because the driver
        // waits for its target.
        button.After(3, () => button.Interactable = true);
        game.Tap("PLAY");
        Assert.Equal(["play"], heard);
    }

    [Fact]
    public void AnExceptionInAHandlerFailsTheRun()
    {
        game.Show(Kit.PrimaryButton("PLAY").OnPress(() => throw new InvalidOperationException("out of tune")));

        Assert.Contains("out of tune", Refusal(() => game.Tap("PLAY")));
    }

    [Fact]
    public void AScriptPlaysItsStepsAndNamesTheLineThatFails()
    {
        var field = new TextField("Name").Named("name");
        // The full stop keeps one label from being the start of another, as Row 2 would be of Row
        // 20.
        var rows = Enumerable.Range(1, 60).Select(row => Kit.SecondaryButton($"Row {row}.").OnPress(() => heard.Add($"row {row}")));
        game.Show(new ScrollView(Kit.Column(8, [field, .. rows])));
        var output = new StringWriter();
        string[] script =
        [
            "# a comment", "tap #name", "type Wolf Recordz", "key backspace", "expect Wolf Record", "absent Row 30.",
            "drag 180 100 180 700 0.2", "wait 3", "absent Row 1.", "wheel -100", "tap Row 2.", "dump", "skip 48", "", "absent Row 2.",
        ];

        Assert.StartsWith("Line 15 ", Refusal(() => Script.Play(script, game, output)));
        Assert.Equal("Wolf Record", field.Value);
        Assert.Equal(["row 2"], heard);
        Assert.Contains("#name", output.ToString());
        // The step "skip 48" moves the game's clock by hours, with no real waiting.
        Assert.True(game.Clock.GetUtcNow() > Driver.Epoch.AddHours(48));

        game.ScrollTo("Row 60.");
        game.Tap("Row 60.");
    }

    [Fact]
    public void RepliesCanBeFailedDroppedChangedAndHeldBack()
    {
        game.StartSignedIn();
        // Once uses a rule up on one request, so each Ask meets only the rule set just before it.
        game.Network.Fail(Heartbeat, 503).Once();
        Ask("failed");
        game.Network.Drop("PUT " + Heartbeat).Once();
        Ask("dropped");
        game.Network.Edit<UserLoginResults>(Heartbeat, reply => reply.user?.firstName = "Sam").Once();
        Ask("edited");
        // The rule holds back one reply only, so "prompt" overtakes "held", which is heard after
        // Lift and a step.
        var held = game.Network.Hold(Heartbeat).Once();
        Ask("held");
        Ask("prompt");
        held.Lift();
        game.Step();
        // Without Once and never lifted, this rule leaves the request to time out, which gives
        // status 0 like a dropped one.
        game.Network.Hold(Heartbeat);
        Ask("given up");
        game.Wait(15);

        // A reply without a user leaves the name empty, hence the trailing spaces.
        Assert.Equal(["failed 503 ", "dropped 0 ", "edited 200 Sam", "prompt 200 Robin", "held 200 Robin", "given up 0 "], heard);
        Assert.Equal(game.Api.Token, game.Network.Last(Heartbeat).Headers["token"]);
    }

    [Fact]
    public void ARestartKeepsOnlyWhatWasSaved()
    {
        game.Start(() => Saved.DailyStreak.Save(4));
        var before = game.Find<MainScene>();

        game.Restart();

        Assert.NotSame(before, game.Find<MainScene>());
        Assert.Equal(4, Saved.DailyStreak.Load());
    }

    void PlayPressed() => heard.Add("play");

    void Ask(string label)
    {
        APIManager.SendRequest<UserLoginResults>(
            Heartbeat, HttpMethod.Put, reply => heard.Add($"{label} {reply.Status} {reply.Data?.user?.firstName}"));
        game.Step();
    }

    /// <summary>
    /// Assert.Throws takes the exact type only, so a handler's own exception has to arrive wrapped
    /// in a DriverException.
    /// </summary>
    static string Refusal(Action step) => Assert.Throws<DriverException>(step).Message;
}
