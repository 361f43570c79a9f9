/*
 * Mounts the tutorials among the popups, where TutorialManager.instance finds them, and the splash
 * screen among the curtains.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(UILayer.Popups)] public readonly TutorialManager tutorialManager = new();
    [Mount(UILayer.Curtains)] public readonly SplashScreen splashScreen = new();
}
