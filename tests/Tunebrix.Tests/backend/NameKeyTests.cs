using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>
/// Which two texts are one label name, and which a search takes as one. The search rows follow ICU's base-level comparison
/// (an accent-insensitive search box); the names, how the texts look.
/// </summary>
public sealed class NameKeyTests
{
    [Theory]
    // Letters with a stroke or a bar, and ligatures, have no decomposition: one in a search, two names.
    [InlineData("Đặng", "dang", true, false)]
    [InlineData("Łódź", "LODZ", true, false)]
    [InlineData("Ørsted", "orsted", true, false)]
    [InlineData("ǿ", "O", true, false)]
    [InlineData("Æther", "aether", true, false)]
    [InlineData("ǣ", "ae", true, false)]
    [InlineData("Œuvre", "oeuvre", true, false)]
    [InlineData("Ðór", "dor", true, false)]
    [InlineData("Ħamrun", "hamrun", true, false)]
    [InlineData("ʦ ꝺ ꜳ", "ts d aa", true, false)]
    [InlineData("Col·lectiu", "collectiu", true, false)]
    [InlineData("ŀ", "l", true, false)]
    // ICU keeps these apart even at the base level.
    [InlineData("ŧ", "t", false, false)]
    [InlineData("ƀ", "b", false, false)]
    [InlineData("ɨ", "i", false, false)]
    [InlineData("þ", "th", false, false)]
    [InlineData("ı", "i", false, false)]
    [InlineData("a·b", "ab", false, false)]
    [InlineData("Straße", "STRASSE", true, true)]
    [InlineData("Café", "cafe", true, false)]
    // Joiners and tags show inside an emoji sequence; a search ignores them, as ICU does.
    [InlineData("🏳️‍🌈", "🏳🌈", true, false)]
    [InlineData("🏳️‍🌈", "🏳‍🌈", true, true)]
    [InlineData("👨‍👩‍👧", "👨👩👧", true, false)]
    [InlineData("👩🏽‍🚀", "👩🏽🚀", true, false)]
    [InlineData("🏴󠁧󠁢󠁳󠁣󠁴󠁿", "🏴", true, false)]
    [InlineData("🏴󠁧󠁢󠁳󠁣󠁴󠁿", "🏴󠁧󠁢󠁥󠁮󠁧󠁿", true, false)]
    // Elsewhere they go on being invisible.
    [InlineData("Night\u200DOwls", "NightOwls", true, true)]
    [InlineData("\u200D🦉\u200D", "🦉", true, true)]
    [InlineData("🦉\u200D\u200D🦉", "🦉🦉", true, true)]
    [InlineData("1\u200D🦉", "1🦉", true, true)]
    [InlineData("A\U000E0067\U000E0062\U000E007F", "A", true, true)]
    [InlineData("🏴\U000E0067\U000E0062", "🏴", true, true)]
    [InlineData("🏴\U000E007F", "🏴", true, true)]
    public void TextsAreOneNameOrOneInASearchAsTheyLookOrAsICUComparesThem(string text, string other, bool inSearch, bool asName)
    {
        Assert.Equal(inSearch, NameKey.ForSearch(text) == NameKey.ForSearch(other));
        Assert.Equal(asName, NameKey.Of(text) == NameKey.Of(other));
    }
}
