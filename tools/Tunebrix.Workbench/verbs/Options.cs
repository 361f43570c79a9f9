/*
 * Reads a verb's arguments as pairs of name and value, and turns unknown names, missing values and
 * bad counts into a UsageException.
 */
namespace Tunebrix.Workbench;

/// <summary>A command line that the workbench cannot act on.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>The <c>--name value</c> options of a verb.</summary>
sealed class Options
{
    readonly Dictionary<string, string> values = [];

    public Options(string[] arguments, params string[] known)
    {
        // An odd number of arguments leaves a last chunk of one, which fails below as an option
        // without its value.
        foreach (var pair in arguments.Chunk(2))
        {
            if (!known.Contains(pair[0]))
                throw new UsageException($"{pair[0]} is not an option of this verb.");
            // An option given twice keeps its last value.
            values[pair[0]] = pair is [_, var value] ? value : throw new UsageException($"{pair[0]} needs a value.");
        }
    }

    public string? this[string option] => values.GetValueOrDefault(option);

    public int Count(string option, int otherwise) => this[option] switch
    {
        null => otherwise,
        var text when int.TryParse(text, out var count) && count > 0 => count,
        _ => throw new UsageException($"{option} must be a whole number above 0."),
    };
}
