using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

/// <summary>What the local backend shows in place of a mail, or when it could not read its world.</summary>
static class StartScenes
{
    [Scene("start-backend-notice", Settle = 3)]
    static void BackendNotice(Driver game)
    {
        game.Api.SignUp();
        game.Start().Api.Post("/v1/users/reset/password/robin.vale@example.com");
        game.Expect("#CloseNotice");
    }

    [Scene("start-world-renewed", Settle = 3)]
    static void WorldRenewed(Driver game)
    {
        var backend = Directory.CreateDirectory(Path.Combine(game.DataFolder, "backend"));
        File.WriteAllText(Path.Combine(backend.FullName, Database.FileName), "Not a database.");
        game.Start().Expect("#CloseNotice");
    }
}
