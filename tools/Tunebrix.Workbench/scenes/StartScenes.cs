namespace Tunebrix.Workbench;

/// <summary>What the game opens on.</summary>
static class StartScenes
{
    [Scene("start-first")]
    static void First(Driver game) => game.Start();

    [Scene("start-signed-in")]
    static void SignedIn(Driver game) => game.StartSignedIn();

    [Scene("start-backend-notice")]
    static void BackendNotice(Driver game)
    {
        game.Api.SignUp();
        game.Start().Api.Post("/v1/users/reset/password/robin.vale@example.com");
        game.Expect("#CloseNotice");
    }
}
