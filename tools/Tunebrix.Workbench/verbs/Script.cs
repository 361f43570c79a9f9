/*
 * Turns each line into a verb and the text after it, and matches both against the known steps to
 * call the driver. Steps run in order on the one driver, and the first that fails ends the script.
 * Failures leave as a DriverException that names the line, whether the driver raised them or the
 * parsing here did.
 */
using System.Globalization;

namespace Tunebrix.Workbench;

/// <summary>Plays a text of steps, one a line, on a driver. Empty lines and lines that begin with <c>#</c> are skipped.</summary>
public static class Script
{
    public static void Play(IEnumerable<string> lines, Driver game, TextWriter output)
    {
        // The index is taken before blank lines and comments are skipped, so the number in an
        // error matches the line in the script.
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            if (line is "" or ['#', ..])
                continue;

            try
            {
                // Splits at the first space only: "tap Play now" gives "tap" and "Play now".
                var parts = line.Split(' ', 2, StringSplitOptions.TrimEntries);
                Step(parts[0], parts.ElementAtOrDefault(1) ?? "", game, output);
            }
            catch (DriverException failure)
            {
                // Passes on the inner exception, not the one caught, so that a failure beneath the
                // driver's stays one level down.
                throw new DriverException($"Line {index + 1} ({line}): {failure.Message}", failure.InnerException);
            }
        }
    }

    static void Step(string verb, string text, Driver game, TextWriter output)
    {
        // The words only choose the case by their number; steps whose argument may contain spaces
        // use the whole text.
        switch (verb, text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ("tap", [_, ..]):
                game.Tap(text);
                break;
            // The last word is the time and all before it the target: "hold Play now 1.5" holds
            // "Play now" for 1.5. A single word matches no case.
            case ("hold", [_, .., var seconds]):
                game.Hold(text[..^seconds.Length].TrimEnd(), Number(seconds));
                break;
            case ("type", _):
                game.Type(text);
                break;
            case ("key", [var name]):
                Press(name, game);
                break;
            case ("drag", [var x1, var y1, var x2, var y2, var seconds]):
                game.Drag(new Vector2(Number(x1), Number(y1)), new Vector2(Number(x2), Number(y2)), Number(seconds));
                break;
            case ("wheel", [var notches]):
                game.Wheel(Number(notches));
                break;
            case ("drop", [_, ..]):
                game.DropFile(text);
                break;
            case ("wait", [var seconds]):
                game.Wait(Number(seconds));
                break;
            case ("expect", [_, ..]):
                game.Expect(text);
                break;
            case ("absent", [_, ..]):
                game.Absent(text);
                break;
            case ("dump", []):
                output.WriteLine(game.Dump());
                break;
            case ("shot", [_, ..]):
                game.Shot(text);
                break;
            case ("restart", []):
                game.Restart();
                break;
            case ("skip", [var hours]):
                game.Skip(Number(hours));
                break;
            default:
                throw new DriverException("There is no such step.");
        }
    }

    /// <summary>Reads <c>Escape</c> or <c>Shift+Tab</c>.</summary>
    static void Press(string chord, Driver game)
    {
        // The last name is the key and those before it are combined as flags, so a lone key starts
        // and ends with no modifiers.
        var names = chord.Split('+');
        game.Press(Named<Key>(names[^1]), names[..^1].Aggregate(Modifiers.None, (held, name) => held | Named<Modifiers>(name)));
    }

    static T Named<T>(string name) where T : struct, Enum => Enum.TryParse<T>(name, ignoreCase: true, out var value)
        ? value
        : throw new DriverException($"{name} is none of {string.Join(", ", Enum.GetNames<T>())}.");

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every machine, and the finite check turns
    /// away NaN and infinity, which parse as floats.
    /// </summary>
    static float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
        ? number
        : throw new DriverException($"{text} is not a number.");
}
