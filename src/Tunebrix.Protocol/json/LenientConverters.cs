using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tunebrix.Protocol;

/// <summary>Reads a text from any scalar: the backend sends prices and ids now as texts, now as numbers.</summary>
sealed class LenientText : JsonConverter<string>
{
    public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => Scalar(ref reader);

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);

    /// <summary>The current value as text; empty for null.</summary>
    public static string Scalar(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String or JsonTokenType.Null => reader.GetString() ?? "",
        JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => Encoding.UTF8.GetString(reader.ValueSpan),
        _ => throw new JsonException("Expected a single value."),
    };
}

/// <summary>Reads a number from a number or a text. Null and empty text are 0; a whole number drops its fraction.</summary>
sealed class LenientNumber<T> : JsonConverter<T> where T : struct, INumber<T>, IMinMaxValue<T>
{
    public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => Parse(LenientText.Scalar(ref reader));

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteRawValue(T.IsFinite(value) ? value.ToString(null, CultureInfo.InvariantCulture) : "0", skipInputValidation: true);

    public static T Parse(string text)
    {
        if (text.Length == 0)
            return T.Zero;
        if (T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var exact) && T.IsFinite(exact))
            return exact;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            && Math.Abs(real) <= double.CreateChecked(T.MaxValue))
            return T.CreateSaturating(real);
        throw new JsonException("Expected a number in range.");
    }
}

/// <summary>Reads a flag from true and false, their texts, or a number.</summary>
sealed class LenientFlag : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var text = LenientText.Scalar(ref reader);
        return bool.TryParse(text, out var flag) ? flag : LenientNumber<long>.Parse(text) != 0;
    }

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
}

/// <summary>Treats enumerations as the numbers they are on the wire, also those that this version has no name for.</summary>
sealed class LenientEnums : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int);

    public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
        Activator.CreateInstance(typeof(AsNumber<>).MakeGenericType(type)) as JsonConverter;

    sealed class AsNumber<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Unsafe.BitCast<int, T>(LenientNumber<int>.Parse(LenientText.Scalar(ref reader)));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Unsafe.BitCast<T, int>(value));
    }
}
