/*
 * Supplies the soak round with two sorts of text: Text draws awkward strings meant to upset
 * parsing and layout, and Fitting gives a field a plausible value so that its form can be sent.
 */
namespace Tunebrix.Workbench;

/// <summary>Texts for a soak round to type, and to slip into replies.</summary>
static class Gibberish
{
    /// <summary>
    /// Lengths run from the empty text to 2,400 characters, six times 400.
    /// </summary>
    static readonly string[] Awkward =
    [
        "", " ", "a", "e", "0", "-1", "..", "../..", "%2e%2e/%", "a/b?c=d&e#f", "'; DROP TABLE players; --", "\"\\", "{0} {1",
        "null", "NaN", "<b>bold <color=#f0>", "</size><sprite=9><link=\"", "<size=99999>x",
        "音楽のレーベル", "👩‍👩‍👧‍👦🎧", "שלום مرحبا", "e\u0301\u0301\u200d",
        "\u0000\u202e", "two\r\nlines\n\n\t", "http://", "http://[", "file:///", "#GG", "99999999999999999999", "٣٤٥",
        new string('W', 300), string.Concat(Enumerable.Repeat("la la ", 400)),
    ];

    public static string Text(Random random) => random.Pick(Awkward);

    /// <summary>What a field asks for, as far as its kind and its name tell, so that forms get sent.</summary>
    public static string Fitting(TextField input, Random random)
    {
        // Lowered once here, so the words given to Asks must be in lower case.
        var name = $"{input.Name} {input.Placeholder}".ToLowerInvariant();
        // The first match wins, so the order matters. The name checks stand before Digits, or a
        // zip field of that kind would get the long number. "Name on card" fails the card check
        // and falls through to a person's name.
        return input.Kind switch
        {
            FieldKind.Password => ApiClient.Password,
            FieldKind.Email => random.Pick("robin.vale@example.com", $"guest{random.Next(1000)}@example.com"),
            _ when Asks("search") => random.Pick("a", "e", "ro", "the"),
            _ when Asks("zip", "postal") => "10001",
            _ when Asks("cvc", "cvv") => "123",
            _ when Asks("month") => "12",
            _ when Asks("year") => "2030",
            _ when Asks("expir") => "1230",
            _ when Asks("card") && !Asks("name") => "4242424242424242",
            FieldKind.Digits => "2025550143",
            _ => $"{random.Pick("Robin", "Velvet", "Neon", "Paper")} {random.Pick("Vale", "Harbour", "Lantern", "Echoes")}",
        };

        bool Asks(params string[] words) => words.Any(name.Contains);
    }
}
