using System.Globalization;
using System.Text.Json.Nodes;
using Tunebrix.Desktop;

namespace Tunebrix.Tests;

/// <summary>
/// Numbers from the backend and for it read and write alike on every machine, whatever its language, and the tests run in
/// the globalization mode of the program that players get.
/// </summary>
public sealed class CultureTests : IDisposable
{
    const string Invariant = "System.Globalization.Invariant";

    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Fact]
    public void The_tests_run_without_the_system_s_language_tables_as_the_desktop_program_does()
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Tunebrix.Desktop.runtimeconfig.json")));

        Assert.True(shipped?["runtimeOptions"]?["configProperties"]?[Invariant]?.GetValue<bool>());
        Assert.True(AppContext.TryGetSwitch(Invariant, out var invariant) && invariant);
        // Without the tables no culture but the invariant one can be had, which is what players' machines give the program.
        Assert.Throws<CultureNotFoundException>(() => CultureInfo.GetCultureInfo("de-DE"));
    }

    [Fact]
    public void A_culture_that_writes_decimal_commas_sends_and_reads_numbers_as_the_backend_writes_them()
    {
        using var game = new Driver { DeviceOptions = new DeviceOptions { Location = new Coordinates(52.5f, -1.25f) } }.Start();
        // Built by hand, as the system's tables are not loaded: the commas and points of a German machine.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commas;

        GPSHelper.instance.GetGPSLocation();
        game.Wait(1);

        Assert.Equal("""{"lat":"52.5","lng":"-1.25"}""", game.Network.Last("PUT /users/push/update").Body);
        Assert.Equal(12.5f, Json.Read<MarketplaceTotalCostData>("""{"totalCost":12.5}""")?.totalCost);
        Assert.Equal("$25.99", StripeAPIExtensions.StripeCurrencyFormatToPriceTag("2599"));
        // The price is read as the backend wrote it, and shown with the current culture's thousands separator.
        Assert.Equal(["1.234", "-12", "0"], new[] { "1234.56", "-12.9", "1,5" }.Select(price => price.ToRoyaltiesAmount()));
    }
}
