/*
 * Holds the contests menu and mounts it for the contests screen.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Screens.CONTESTS)] public readonly ContestsMenuUI contests = new();
}
