namespace Tunebrix.Desktop;

/// <summary>Where the reason that the game will not start is shown, besides the terminal, which a desktop's player does not see.</summary>
public interface IStartupAlert
{
    void Show(string reason);
}
