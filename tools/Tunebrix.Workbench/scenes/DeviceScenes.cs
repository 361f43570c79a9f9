namespace Tunebrix.Workbench;

/// <summary>The sheets with which the desktop stands in for a phone's browser and gallery.</summary>
static class DeviceScenes
{
    [Scene("device-browser", Settle = 3)]
    static void Browser(Driver game)
    {
        game.Start();
        GameManager.OpenURL(GameConfig.Current.WebPage("/how-to-play/"));
    }

    [Scene("device-gallery", Settle = 3)]
    static void Gallery(Driver game)
    {
        game.Start();
        TextureUtility.SelectImage("Choose your profile pic.", picture => picture.Dispose());
    }
}
