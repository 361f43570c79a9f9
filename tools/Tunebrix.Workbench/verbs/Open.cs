using System.Diagnostics;
using Tunebrix.Desktop;

namespace Tunebrix.Workbench;

/// <summary>Plays a scene and hands it over to the real window, where its clock keeps pace with the real one.</summary>
static class Open
{
    public static void Run(Catalog.Entry<Driver> scene)
    {
        using var window = GameWindow.Open(Renderer.Auto);
        using var game = new Driver
        {
            Equip = devices => devices with { Addresses = AddressOpener.OfSystem, Browser = new SystemBrowser(AddressOpener.OfSystem) },
        };
        scene.Run(game);
        game.Stage.MoveTo(window);
        window.SetTextInput(game.Host.Caret);
        window.FileDropped += DesktopGallery.Drop;

        var sinceLastFrame = Stopwatch.StartNew();
        window.Run(game.Stage, () =>
        {
            var time = sinceLastFrame.Elapsed;
            sinceLastFrame.Restart();
            game.Advance(time);
        });
    }
}
