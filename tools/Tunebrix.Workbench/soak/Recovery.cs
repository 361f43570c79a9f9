using System.Net;

namespace Tunebrix.Workbench;

/// <summary>What must hold once the network is sound again: nothing blocks or loads for ever, and a player can get to every tab.</summary>
sealed class Recovery(Driver game, Monkey monkey, Action<string> note)
{
    const float LongestBlock = 20;
    const float PauseSeconds = 0.6f;
    const int MostMoves = 600;
    const int MovesPerPage = 40;

    static readonly (string Button, UIManager.Screens Screen)[] Tabs =
    [
        ("#StorePressed", UIManager.Screens.MARKETPLACE), ("#LeaderboardsPressed", UIManager.Screens.LEADERBOARDS),
        ("#SocialPressed", UIManager.Screens.NOTIFICATIONS), ("#YourLabelPressed", UIManager.Screens.HOME),
        ("#ContestsPressed", UIManager.Screens.CONTESTS),
    ];

    int moves;

    static bool IsInWizard => LoginUI.instance.accountCreationScreen.ActiveInScene;

    static bool IsBlocked => !UIManager.InputEnabled || UIManager.instance.loadingScreen.Active;

    /// <summary>While a dialog or a sheet is open, the game may be waiting for its answer.</summary>
    bool IsBusy => Layer.Opened<Layer>() is null && (IsBlocked || game.Visible<Spinner>().Count > 0);

    public void Check(Random random)
    {
        moves = 0;
        monkey.LetGo();
        Rest();

        // The tab visited last is where the monkey goes on.
        foreach (var (button, screen) in Tabs.OrderBy(_ => random.Next()))
        {
            do
            {
                if (++moves > MostMoves)
                    throw game.Failure($"{MostMoves} moves did not lead to {button}.");
                MoveTowards(button);
                Rest();
            }
            while (UIManager.CurrentScreen != screen);
        }
    }

    void Rest()
    {
        game.Wait(PauseSeconds);
        for (var waited = 0f; IsBusy; waited += PauseSeconds)
        {
            if (waited > LongestBlock)
                throw game.Failure(IsBlocked ? "Input stays blocked." : $"A spinner stays up in {Owners(game.Visible<Spinner>()[0])}.");
            game.Wait(PauseSeconds);
        }
    }

    void MoveTowards(string button)
    {
        if (game.CanTap(button))
        {
            note($"tap {button}");
            game.TapAt(Sight.Matching(game.Stage, button)[0].Area.Center);
        }
        else if (game.CanTap("#LoginPressed"))
        {
            SignIn();
        }
        else if (IsInWizard && game.Network.Requests is [.., { Status: (int)HttpStatusCode.Unauthorized }])
        {
            // A garbled token looks like any other, and the wizard has no way to sign out.
            note("restart, to sign in again");
            game.Restart();
        }
        else if (IsInWizard)
        {
            // The only way out of the wizard is forward, though a page that was sent nonsense has to be entered afresh.
            monkey.UseControl(fumbles: false, avoiding: moves % MovesPerPage == 0 ? null : "#BackPressed");
        }
        else if (!BackOut())
        {
            monkey.UseControl(fumbles: false);
        }
    }

    /// <summary>Whether Escape led anywhere.</summary>
    bool BackOut()
    {
        var before = monkey.InReach().ConvertAll(sight => sight.Node);
        monkey.Press(Key.Escape);
        game.Wait(PauseSeconds);
        return !monkey.InReach().Select(sight => sight.Node).SequenceEqual(before);
    }

    /// <summary>As somebody new, because the monkey may have changed the password of whoever played before.</summary>
    void SignIn()
    {
        var name = $"Guest{game.Clock.GetUtcNow().ToUnixTimeSeconds()}";
        note($"sign in as {name}");
        game.NewApiClient().SignUp(name, "Vale").FoundLabel(name);
        game.TapEach("#LoginPressed", "#LoginEmailPressed");
        game.Fill("#email_login", $"{name}.vale@example.com");
        game.Fill("#password_login", ApiClient.Password);
        game.Press(Key.Enter);
    }

    static string Owners(Node node) => node.Parent is not { } parent ? "the scene"
        : parent.GetType().Assembly == typeof(UIBase).Assembly ? $"{parent.GetType().Name} in {Owners(parent)}"
        : Owners(parent);
}
