/*
 * Gathers settings as text in one dictionary, keyed by a name stripped of separators, and moves
 * them by reflection into the properties of the objects given to Fill. Sources must be added from
 * the weakest to the strongest, because a later entry replaces an earlier one. Fill takes out each
 * entry that it matches, so RefuseUnknown belongs after the last Fill, when only unmatched names
 * remain. Failures become the StartupException that Bad builds, mostly naming the origin kept
 * beside each text.
 */
using System.Collections;
using System.ComponentModel;
using System.Reflection;
using System.Text.Json;

namespace Tunebrix.Desktop;

/// <summary>
/// Settings as text, gathered from a file, variables and flags, the later overriding the earlier. A setting is named after the property
/// that it fills, whatever the case and separators: <c>DataDir</c>, <c>TUNEBRIX_DATA_DIR</c> and <c>--data-dir</c> are one.
/// </summary>
sealed class SettingSources
{
    const string VariablePrefix = "TUNEBRIX_";

    static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly Dictionary<string, (string Text, string Origin)> unused = new(StringComparer.OrdinalIgnoreCase);

    public void AddFile(string path)
    {
        if (!File.Exists(path))
            return;

        var file = Path.GetFileName(path);
        try
        {
            // A root that is not an object makes EnumerateObject throw InvalidOperationException,
            // hence its place in the catch below. A JSON null turns into empty text, which Fill
            // treats as no value.
            using var json = JsonDocument.Parse(File.ReadAllText(path), Lenient);
            foreach (var setting in json.RootElement.EnumerateObject())
                Add(setting.Name, setting.Value.ToString(), $"{setting.Name} in {file}");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            throw Bad($"{file} cannot be read: {error.Message}");
        }
    }

    public void AddVariables(IDictionary variables)
    {
        foreach (DictionaryEntry variable in variables)
            if (variable is { Key: string name, Value: string text } && name.StartsWith(VariablePrefix, StringComparison.Ordinal))
                Add(name[VariablePrefix.Length..], text, name);
    }

    /// <summary>Reads <c>--name value</c> and <c>--name=value</c>.</summary>
    public void AddFlags(IEnumerable<string> arguments, IReadOnlyCollection<string> known)
    {
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            // Only the first equals sign splits, so --push=type=draft,id=3 keeps type=draft,id=3
            // whole as its value.
            var parts = argument.Split('=', 2);
            var flag = parts[0];
            if (!known.Contains(flag))
                throw Bad($"{flag} is not a flag; --help lists them.");

            // After an equals sign any value will do, even an empty one. A value in the next
            // argument may not begin with two dashes, so --data-dir --renderer is refused rather
            // than taking the second flag as a folder.
            if (parts is [_, var text] || rest.TryDequeue(out text) && !text.StartsWith("--", StringComparison.Ordinal))
                Add(flag, text, flag);
            else
                throw Bad($"{flag} needs a value.");
        }
    }

    /// <summary>Sets the properties that have a setting; an empty setting leaves the default.</summary>
    public void Fill(object target)
    {
        // Init-only properties count as writable here. The entry is removed before its length is
        // tested, so an empty setting is still a known one, and it has already displaced any
        // weaker source.
        foreach (var property in target.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public).Where(each => each.CanWrite))
            if (unused.Remove(Normalise(property.Name), out var setting) && setting.Text.Length > 0)
                property.SetValue(target, Convert(setting.Text, property.PropertyType, setting.Origin));
    }

    /// <summary>A misspelt name would otherwise be ignored without a word.</summary>
    public void RefuseUnknown()
    {
        if (unused.Count > 0)
            throw Bad($"{unused.Values.First().Origin} is not a setting.");
    }

    public static StartupException Bad(string reason) => new(reason, StartupException.BadSetting);

    void Add(string name, string text, string origin) => unused[Normalise(name)] = (text, origin);

    /// <summary>
    /// Case is left alone, since the dictionary's comparer ignores it.
    /// </summary>
    static string Normalise(string name) => name.Replace("_", "").Replace("-", "");

    static object? Convert(string text, Type type, string origin)
    {
        if (type.IsEnum)
        {
            // The names are checked first because Enum.Parse would also accept numbers and
            // comma-separated lists.
            var names = Enum.GetNames(type);
            return names.Contains(text, StringComparer.OrdinalIgnoreCase)
                ? Enum.Parse(type, text, ignoreCase: true)
                : throw Bad($"{origin} must be one of {string.Join(", ", names).ToLowerInvariant()}.");
        }

        try
        {
            return TypeDescriptor.GetConverter(type).ConvertFromInvariantString(text);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or NotSupportedException)
        {
            throw Bad($"{origin} must be {(type == typeof(bool) ? "true or false" : $"a valid {type.Name}")}.");
        }
    }
}
