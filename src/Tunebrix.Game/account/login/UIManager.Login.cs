/*
 * Mounts one LoginUI on the popup layer under Screens.LOGIN.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Screens.LOGIN, UILayer.Popups)] public readonly LoginUI loginUI = new();
}
