/*
 * Calls AccountManager directly for a signed-in player, lets a second of game time pass, and then
 * looks at the callbacks and at the requests the network recorded.
 */
namespace Tunebrix.Tests;

/// <summary>What the account does for the screens of a player who is signed in.</summary>
public sealed class AccountManagerTests
{
    [Fact]
    public void EveryRefreshCallsBackOnceWhateverItsReply()
    {
        using var game = new Driver().StartSignedIn();
        var outcomes = new List<bool>();
        game.Network.Drop("PUT /heartbeat").Once();
        AccountManager.RefreshUserInfo(reply => outcomes.Add(reply.IsSuccess));
        AccountManager.RefreshUserInfo(reply => outcomes.Add(reply.IsSuccess));
        game.Wait(1);
        // Only one of the two requests is dropped, and replies may arrive in either order. Sorting
        // puts false first, and exactly two entries prove one call each.
        Assert.Equal([false, true], outcomes.Order());

        // A successful reply without a label must not wipe the label already held, and leaving out
        // the callback must work too.
        game.Network.Replace("PUT /heartbeat", "{}");
        AccountManager.RefreshUserInfo();
        game.Wait(1);
        Assert.NotNull(APIManager.currentLabel);
    }

    [Fact]
    public void RenamingKeepsTheLabelsColour()
    {
        using var game = new Driver().StartSignedIn();
        AccountManager.UpdateLabelName("Night Shift", _ => { });
        game.Wait(1);

        var sent = game.Network.Last("PUT /v1/labels/").BodyAs<CreateLabelRequestData>();
        Assert.Equal(("Night Shift", "6C47FF"), (sent.labelName, sent.profilePalette));
    }

    [Fact]
    public void OnlyChangesToTheGenresAreSent()
    {
        using var game = new Driver().StartSignedIn();
        var unchanged = 0;
        // The same genres in another order count as unchanged and send nothing. The next call
        // sends only the differences from 1, 2 and 3: the added 4 and the dropped 1.
        AccountManager.UpdateGenres([3, 1, 2], _ => { }, () => unchanged++);
        AccountManager.UpdateGenres([2, 3, 4], _ => { }, () => unchanged++);
        game.Wait(1);

        Assert.Equal(1, unchanged);
        Assert.Equal([4, 1], Assert.Single(game.Network.Sent("/assign/genres")).BodyAs<GenreSubmitData>().genreIds);
    }
}
