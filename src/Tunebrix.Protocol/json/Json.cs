using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tunebrix.Protocol;

/// <summary>
/// Writes and reads the records. Writing gives every public member in declaration order, nulls included.
/// Reading forgives what it can, and leaves no list null and no null in a list, so that screens need not check.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepCollectionsWhole } },
        Converters =
        {
            new LenientText(),
            new LenientFlag(),
            new LenientNumber<int>(),
            new LenientNumber<long>(),
            new LenientNumber<float>(),
            new LenientEnums(),
        },
    };

    public static string Write(object? record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record in a text, or null when the text is empty, "null" or not such a record.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            return WithoutNulls(JsonSerializer.Deserialize<T>(text, Options)) as T;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }

    static void KeepCollectionsWhole(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.Set is not { } set || member.IsSetNullable || !member.PropertyType.IsAssignableTo(typeof(IEnumerable)))
                continue;

            // A member declared non-null starts out empty, and a null in the text leaves it so.
            member.Set = (record, value) =>
            {
                if (WithoutNulls(value) is { } whole)
                    set(record, whole);
            };
        }
    }

    static object? WithoutNulls(object? value)
    {
        switch (value)
        {
            case object?[] array when array.Contains(null):
                var present = array.OfType<object>().ToArray();
                var copy = Array.CreateInstanceFromArrayType(array.GetType(), present.Length);
                present.CopyTo(copy, 0);
                return copy;
            case IDictionary map:
                foreach (var key in map.Keys.Cast<object>().Where(key => map[key] is null).ToList())
                    map.Remove(key);
                break;
            case IList { IsFixedSize: false } list:
                var items = list.OfType<object>().ToList();
                list.Clear();
                items.ForEach(item => list.Add(item));
                break;
        }

        return value;
    }
}
