using System.Net;
using System.Web;

namespace Tunebrix.Tests;

public sealed class BrowserTests : IDisposable
{
    readonly Driver game = new Driver().Start();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/bin/sh")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void Only_web_addresses_are_opened(string url)
    {
        var closed = false;
        Devices.Current.Browser.Open(url, () => closed = true);

        Assert.True(closed);
        Assert.False(Devices.Current.Addresses.Open(url));
        Assert.Empty(game.DesktopDevices.OpenedAddresses);
    }

    [Fact]
    public void A_page_gets_one_message_through_and_only_with_its_secret()
    {
        List<string> heard = [];
        Devices.Current.Browser.Open("https://shop.example/pay?item=3", () => heard.Add("closed"), heard.Add);
        game.Tap("Copy Address");
        var query = HttpUtility.ParseQueryString(new Uri(game.Host.Clipboard).Query);
        var replyTo = query["reply_to"] ?? "";
        Assert.Equal("3", query["item"]);
        Assert.Equal([game.Host.Clipboard], game.DesktopDevices.OpenedAddresses);

        Assert.Equal(HttpStatusCode.Forbidden, Send(HttpMethod.Post, replyTo[..^1] + "x", "guess"));
        Assert.Equal(HttpStatusCode.Forbidden, Send(HttpMethod.Put, replyTo, "put"));
        Assert.Equal(HttpStatusCode.NoContent, Send(HttpMethod.Post, replyTo, "paid"));
        Assert.Equal(HttpStatusCode.Forbidden, Send(HttpMethod.Post, replyTo, "again"));
        game.Step();
        game.Press(Key.Escape);

        Assert.Equal(["paid", "closed"], heard);
        game.ExpectGone("Web Page");
    }

    static HttpStatusCode Send(HttpMethod method, string url, string body)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var response = http.Send(new HttpRequestMessage(method, url) { Content = new StringContent(body) });
        return response.StatusCode;
    }
}
