/*
 * Pins down what the form validators accept, mostly with pairs of values on either side of a
 * limit. Each test calls a validator directly, without starting a game.
 */
namespace Tunebrix.Tests;

public sealed class ValidatorTests
{
    /// <summary>
    /// A quoted name and a bracketed numeric address are accepted. An upper-case ending, a number
    /// above 255 and a domain without a dot are refused, as is null.
    /// </summary>
    [Theory]
    [InlineData("robin.vale@mail.example.co.uk", true)]
    [InlineData("\"robin vale\"@example.com", true)]
    [InlineData("any thing@[10.0.0.255]", true)]
    [InlineData("robin@example.COM", false)]
    [InlineData("robin@10.0.0.256", false)]
    [InlineData("robin@example", false)]
    [InlineData(null, false)]
    public void EmailAddresses(string? text, bool valid) => Assert.Equal(valid, new EmailValidator().Validate(text));

    /// <summary>
    /// The text has 400,000 characters before the final "!" that spoils it. A pattern that
    /// backtracks heavily could run very long here; the validator must simply answer false.
    /// </summary>
    [Fact]
    public void AHugeTextIsTurnedDown() =>
        Assert.False(new EmailValidator().Validate($"a@{string.Concat(Enumerable.Repeat("a-a.", 100_000))}!"));

    /// <summary>
    /// Visa numbers may have 13 digits but not 19. For MasterCard, 2720 is the last accepted prefix
    /// of its range and 2721 is outside.
    /// </summary>
    [Theory]
    [InlineData(typeof(PhoneNumberValidator), "(555) 123-4567", "+1 555 123 4567")]
    [InlineData(typeof(VisaCreditCardNumberValidator), "4222222222222", "4222222222222222222")]
    [InlineData(typeof(MasterCardCreditCardNumberValidator), "2720000000000000", "2721000000000000")]
    [InlineData(typeof(DiscoverCreditCardValidator), "6011000000000000", "6012000000000000")]
    [InlineData(typeof(AmericanExpressCreditCardNumberValidator), "370000000000000", "350000000000000")]
    public void Numbers(Type type, string good, string bad)
    {
        var validator = Assert.IsAssignableFrom<PatternValidator>(Activator.CreateInstance(type));
        Assert.Equal((true, false), (validator.Validate(good), validator.Validate(bad)));
    }

    /// <summary>
    /// The month must be present and not 0, and the year may be 2035 but not 2036. A code of one
    /// digit passes while blanks fail. The short number "4242" also passes, so its length is not
    /// judged here.
    /// </summary>
    [Theory]
    [InlineData(3, 2019, "123", true)]
    [InlineData(12, 2035, "1", true)]
    [InlineData(0, 2030, "123", false)]
    [InlineData(null, 2030, "123", false)]
    [InlineData(3, 2036, "123", false)]
    [InlineData(3, 2030, "   ", false)]
    public void Cards(int? month, int year, string cvc, bool valid)
    {
        var card = new CreditCardInfo { CardNumber = "4242", Name = "Robin", ExpirationMonth = month, ExpirationYear = year, Cvc = cvc };
        Assert.Equal(valid, new CreditCardInfoValidator().Validate(card));
    }

    [Theory]
    [InlineData("DC", "Main St", true)]
    [InlineData("ca", "Main St", false)]
    [InlineData("CA", " ", false)]
    public void Addresses(string region, string street, bool valid) =>
        Assert.Equal(valid, new AddressInfoValidator().Validate(Address(region, street)));

    /// <summary>
    /// The other fields are filled acceptably, so only the region and the street decide the result.
    /// </summary>
    static ShippingInfo Address(string region, string street) => new()
    {
        FirstName = "Robin",
        LastName = "Vale",
        Email = "robin@example.com",
        PhoneNumber = "5551234567",
        AddressLine1 = street,
        City = "Springfield",
        Region = region,
        PostalCode = "1",
    };
}
