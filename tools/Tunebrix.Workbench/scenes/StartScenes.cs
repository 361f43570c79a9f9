namespace Tunebrix.Workbench;

/// <summary>What the local backend shows in place of a mail.</summary>
static class StartScenes
{
    [Scene("start-backend-notice", Settle = 3)]
    static void BackendNotice(Driver game)
    {
        game.Api.SignUp();
        game.Start().Api.Post("/v1/users/reset/password/robin.vale@example.com");
        game.Expect("#CloseNotice");
    }
}
