namespace Tunebrix.Workbench;

/// <summary>What the game opens on.</summary>
static class StartScenes
{
    [Scene("start-first")]
    static void First(Driver game) => game.Start();

    [Scene("start-signed-in")]
    static void SignedIn(Driver game) => game.StartSignedIn();
}
