/*
 * Checks the text helpers that turn raw counts, places, phone numbers and league members into what
 * players read, and the one that matches a search reply to the typed term. The cases sit at the
 * limits where the format changes and include null and unreadable input.
 */
using static Tunebrix.Game.DataDisplayUtility;

namespace Tunebrix.Tests;

/// <summary>Counts, places, phone numbers, member lines and search terms.</summary>
public sealed class DataDisplayTests
{
    /// <summary>
    /// The unit is picked before rounding, so 999999 stays in thousands and shows as 1000.0K.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1000", "1.0K")]
    [InlineData("-1500", "-1.5K")]
    [InlineData("999999", "1000.0K")]
    [InlineData("1240000", "1.2M")]
    [InlineData("1000000000", "1.0B")]
    [InlineData("many", "0")]
    [InlineData(null, "0")]
    public void CountsAreAbbreviated(string? count, string shown) => Assert.Equal(shown, AbbreviateNumber(count));

    /// <summary>
    /// The int overload has no billions, unlike the string one.
    /// </summary>
    [Fact]
    public void AnIntStopsAtMillions() => Assert.Equal(["1.2K", "2000.0M"], new[] { 1240, 2_000_000_000 }.Select(AbbreviateNumber));

    /// <summary>
    /// 11, 13 and 112 take "th" despite their last digit, and numbers below 1 get no ending.
    /// </summary>
    [Fact]
    public void PlacesGetTheirOrdinals() => Assert.Equal(
        "-3 0 1st 2nd 3rd 4th 11th 13th 21st 112th", string.Join(' ', new[] { -3, 0, 1, 2, 3, 4, 11, 13, 21, 112 }.Select(AddOrdinal)));

    [Theory]
    [InlineData("15125550123", "+1 (512) 555-0123")]
    [InlineData("555", "555")]
    [InlineData(null, "")]
    public void PhoneNumbersAreLaidOutWhenLongEnough(string? number, string shown) => Assert.Equal(shown, FormatPhoneNumber(number));

    [Theory]
    [InlineData(3, "Ann, Bo")]
    [InlineData(4, "Ann, Bo +1 other")]
    [InlineData(5, "Ann, Bo +2 others")]
    public void ALeagueNamesItsNewestMembersAndCountsTheRest(int members, string shown)
    {
        static LeagueTopPlayerData Member(string name) => new() { user = new User { labels = [new Label { labelName = name }] } };
        // The member without a label is not named but still counts as one of the newest three, so
        // 5 members leave 5 - 3 = 2 others.
        var league = new LeagueData { labelsInLeague = members, newest3 = [Member("Ann"), new() { user = new User() }, Member("Bo")] };

        Assert.Equal(shown, GetLeagueMembersString(league));
    }

    [Theory]
    [InlineData("/follow/search/rock%20band/0", "rock band", true)]
    [InlineData("/follow/search/rock%20band/0", "rock", false)]
    [InlineData("/follow/search/%2E%2E/0", "..", true)]
    [InlineData("/follow/search//0/", "", true)]
    public void ASearchReplyBelongsToTheTermInItsPath(string path, string typed, bool same) =>
        Assert.Equal(same, StringUtility.IsSearchTermTheSame(path, typed));
}
