namespace Tunebrix.Game;

public sealed partial class UIManager
{
    [Mount(Screens.CONTESTS)] public readonly ContestsMenuUI contests = new();
}
