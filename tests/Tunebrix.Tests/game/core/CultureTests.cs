using System.Globalization;
using Tunebrix.Desktop;

namespace Tunebrix.Tests;

/// <summary>Numbers from the backend and for it read and write alike on every machine, whatever its language.</summary>
public sealed class CultureTests : IDisposable
{
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Fact]
    public void A_machine_that_writes_decimal_commas_sends_and_reads_numbers_as_the_backend_writes_them()
    {
        using var game = new Driver { DeviceOptions = new DeviceOptions { Location = new Coordinates(52.5f, -1.25f) } }.Start();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        GPSHelper.instance.GetGPSLocation();
        game.Wait(1);

        Assert.Equal("""{"lat":"52.5","lng":"-1.25"}""", game.Network.Last("PUT /users/push/update").Body);
        Assert.Equal(12.5f, Json.Read<MarketplaceTotalCostData>("""{"totalCost":12.5}""")?.totalCost);
        Assert.Equal("$25.99", StripeAPIExtensions.StripeCurrencyFormatToPriceTag("2599"));
        // The price is read as the backend wrote it, and shown with the machine's own thousands separator.
        Assert.Equal(["1.234", "-12", "0"], new[] { "1234.56", "-12.9", "1,5" }.Select(price => price.ToRoyaltiesAmount()));
    }
}
