/*
 * Compares written records with their exact JSON text, and feeds the reader replies with loose
 * types, nulls, broken syntax or odd keys. The reader is expected to convert a value whose meaning
 * is clear, to drop nulls from lists, and to return null for the whole record when a part cannot
 * be understood. One test finds its cases by reflection, so a new exported record type with a list
 * field is covered without a change here.
 */
using System.Collections;

namespace Tunebrix.Tests;

/// <summary>How records are written, and what the reader makes of replies that are not quite right.</summary>
public sealed class JsonTests
{
    [Fact]
    public void WritesEveryMemberInOrderAndNothingElse()
    {
        // The email is set first but written after the names, so the order is the record's own and
        // not that of the initialiser. Nulls are written out, and "ë" and "+" are not escaped.
        Assert.Equal(
            """{"firstName":"Zoë","lastName":null,"sex":null,"birthday":null,"pushId":null,"deviceType":null,"""
            + "\"email\":\"a+b@c.de\",\"password\":null}",
            Json.Write(new EmailAccountCreationData { email = "a+b@c.de", firstName = "Zoë" }));
        Assert.Equal("""{"email":"","password":"","versionNumber":null}""", Json.Write(new EmailLoginRequestData()));
        Assert.Equal(
            """{"songIds":[4],"multis":[1.5],"labelId":0}""", Json.Write(new ContestSubmitPicksData { songIds = [4], multis = [1.5f] }));
        Assert.StartsWith("""{"type":7,"contest":null""", Json.Write(new NotificationData(NotificationType.WEEKLY_WIN)));
        Assert.DoesNotContain("Display", Json.Write(new ContestDetailsData()));
    }

    [Fact]
    public void AnAddressIsAlwaysInTheUnitedStatesAndKeepsItsEmailWhenCleared()
    {
        var billing = Json.Read<BillingInfo>("""{"city":"Lyon","country":"FR","email":"a@b.c","stripeCardId":"tok"}""");
        Assert.Equal(("Lyon", "tok"), (billing?.City, billing?.StripeCardId));

        billing?.Clear();

        // The reply said FR, yet US is written. Clearing removes the card id along with the name
        // and address but leaves the email.
        Assert.Equal(
            """{"billing":{"firstName":null,"lastName":null,"email":"a@b.c","address1":null,"address2":null,"region":null,"city":null,"""
            + """
              "country":"US","postalCode":null,"phoneNumber":null,"stripeCardId":null},"shipping":null}
              """,
            Json.Write(new BillingData { BillingInfo = billing }));
    }

    [Fact]
    public void ReadsValuesOfTheWrongKindWhereTheirMeaningIsClear()
    {
        // Numbers may come as text and text as numbers, 7.0 is a whole number, null and "" become
        // 0, and "true" and 1 both mean true. The unknown member x is ignored.
        var contest = Json.Read<ContestDetailsData>(
            """{"ID":"12","humanName":42,"exp":7.0,"cost":null,"icon":"","resolved":"true","sponsored":1,"resolveType":"8","x":{}}""");

        Assert.NotNull(contest);
        Assert.Equal((12, "42", 7, 0, 0), (contest.id, contest.humanName, contest.exp, contest.cost, contest.icon));
        Assert.Equal((true, true, ContentFeedType.QUICK_PICK_TIMER), (contest.resolved, contest.sponsored, contest.resolveType));
        // The reply has no such member, so the record's default remains.
        Assert.Equal(1, contest.numPicks);
    }

    /// <summary>
    /// Covers text that is empty, null, cut off or not JSON, a value of the wrong kind, a number
    /// out of range and a lone surrogate. A single bad field is enough to lose the whole record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("""{"user":{"id":1""")]
    [InlineData("""{"user":{"id":"one"}}""")]
    [InlineData("""{"user":{"id":1e40}}""")]
    [InlineData("""{"user":{"labels":{}}}""")]
    [InlineData("""{"user":{"email":["a"]}}""")]
    [InlineData("""{"user":{"email":"\ud800"}}""")]
    public void AnUnreadableTextIsNoRecord(string text) => Assert.Null(Json.Read<UserData>(text));

    [Fact]
    public void NoListOfAnyRecordIsNullOrHoldsNullAfterReading()
    {
        // The record type is known only at run time, so the generic method is closed over each
        // type by reflection. Each public list field, arrays included, is read once from null and
        // once from a list holding null; both must give a list without nulls.
        var read = typeof(Json).GetMethod(nameof(Json.Read));
        var lists =
            from type in typeof(Json).Assembly.GetExportedTypes()
            from field in type.GetFields()
            where field.FieldType.IsAssignableTo(typeof(IList)) && !field.FieldType.IsAssignableTo(typeof(IDictionary))
            from value in new[] { "null", "[null]" }
            select field.GetValue(read?.MakeGenericMethod(type).Invoke(null, [$$"""{"{{field.Name}}":{{value}}}"""]));

        // The query is lazy, so the reading happens here. A record that came back null would make
        // GetValue throw and fail the test too.
        Assert.All(lists, list => Assert.DoesNotContain(null, Assert.IsAssignableFrom<IList>(list).Cast<object?>()));
        Assert.Equal([3], Json.Read<DraftSeasonData[]>("""[null,{"id":3}]""")?.Select(season => season.id));
    }

    [Fact]
    public void TheFeedKeepsItsOrderAndIsRejectedWholeForAKeyThatIsNoNumber()
    {
        var feed = Json.Read<ContentFeedData>("""{"feed":{"7":{"items":[null,{"id":1}]},"3":null,"0":{}}}""")?.feed;

        // The keys stay in the order of the reply and are not sorted. Key 3 has no value and is
        // dropped, while the empty object under 0 is kept.
        Assert.Equal([7, 0], feed?.Keys);
        Assert.Equal([1], feed?[7].items.Select(item => item.id));
        // The entry under 0 is good, but the key "ads" is no number and costs the whole feed.
        Assert.Null(Json.Read<ContentFeedData>("""{"feed":{"0":{},"ads":{}}}"""));
    }

    [Fact]
    public void AnEndedContestInTheSocialFeedCarriesThePickedSongs()
    {
        var contest = Json.Read<ContestEndedFeedData>("""{"id":5,"userEntry":{"selectedSongs":[{"id":9}]}}""");

        // Written and read once more, so the songs must survive both directions and not just the
        // first reading.
        Assert.Equal([9], Json.Read<ContestEndedFeedData>(Json.Write(contest))?.userEntry?.selectedSongs.Select(song => song.id));
    }

    /// <summary>
    /// The code has to stay text: as a number it would lose its leading zero, and the hyphen could
    /// not be read.
    /// </summary>
    [Fact]
    public void ASavedCardKeepsAPostalCodeThatIsNoPlainNumber() =>
        Assert.Equal("02134-1001", Json.Read<MarketplaceCardDetails>("""{"address_zip":"02134-1001"}""")?.address_zip);
}
