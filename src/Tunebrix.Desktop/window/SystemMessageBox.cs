using System.Text;
using static SDL.SDL3;

namespace Tunebrix.Desktop;

/// <summary>The system's own message box, which needs no window of the game's and waits until the player closes it.</summary>
public sealed unsafe class SystemMessageBox : IStartupAlert
{
    /// <summary>SDL's box on X11 breaks lines only where the text does, and would run off the screen.</summary>
    const int LongestLine = 64;

    static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];

    public void Show(string reason)
    {
        // Without a display there is nobody to see it, and the attempt would only add lines on the terminal.
        if (OperatingSystem.IsLinux() && DisplayVariables.All(name => Environment.GetEnvironmentVariable(name) is null or ""))
            return;
        GameWindow.ChooseVideoDriver();
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"{GameWindow.Title} cannot start", Wrapped(reason), null);
    }

    static string Wrapped(string text)
    {
        var lines = new StringBuilder();
        var line = 0;
        foreach (var word in text.Split(' '))
        {
            if (line > 0)
            {
                var fits = line + 1 + word.Length <= LongestLine;
                lines.Append(fits ? ' ' : '\n');
                line = fits ? line + 1 : 0;
            }
            lines.Append(word);
            line += word.Length;
        }
        return lines.ToString();
    }
}
