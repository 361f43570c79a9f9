using System.Text;

namespace Tunebrix.Tests;

/// <summary>No token, password or card number reaches the log or lies on the disk in the clear.</summary>
public sealed class SecretsTests
{
    [Theory]
    [InlineData("""{"id":1,"facebookeToken":"EA\"AB","x":"y"}""", """{"id":1,"facebookeToken":"[hidden]","x":"y"}""")]
    [InlineData("""{"token" : "a","password":"b","pushId":null}""", """{"token" : "[hidden]","password":"[hidden]","pushId":null}""")]
    [InlineData("<p>s3cret is not a token</p>", "<p>[hidden] is not a token</p>")]
    public void AReplyIsLoggedWithoutItsSecrets(string reply, string logged) => Assert.Equal(logged, Secrets.Hide(reply, "s3cret"));

    [Fact]
    public void ASessionWithACardLeavesNoSecretInTheGamesFilesOrTheBackends()
    {
        using var game = new Driver();
        CheckoutScenes.CardFilled(game);
        CheckoutScenes.Next(game);
        GetPushID.instance.initAndroidRegister();
        AccountManager.UpdateUserPassword("a-new-password", _ => { });
        game.Wait(1);
        AccountManager.ResetUserPassword(APIManager.currentUser?.email ?? "", _ => { });
        game.Until(() => game.Notices.Count > 0);
        Assert.NotEmpty(game.Network.Sent(CheckoutScenes.TokenRequest));

        string[] secrets =
        [
            Saved.Token.Load(), Saved.PushToken.Load(), ApiClient.Password, "a-new-password", game.Notices.Single().Secret,
            CheckoutScenes.TestCard, CheckoutScenes.TestCard.Replace(" ", ""),
        ];
        // Pictures, which have no extension, may still be on their way to the disk, and the lock cannot be opened.
        var files = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetExtension(path) is not ("" or ".tmp" or ".lock")).ToList();
        Assert.Contains(files, path => Path.GetFileName(path) == LocalBackend.Database.FileName);
        var kept = string.Join('\n', [.. files.Select(Read), .. game.Logged]);
        Assert.All(secrets, secret => Assert.False(kept.Contains(secret), secret));
    }

    // The database is open for writing meanwhile.
    static string Read(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
        return reader.ReadToEnd();
    }
}
