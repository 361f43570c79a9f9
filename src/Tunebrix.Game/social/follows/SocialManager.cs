namespace Tunebrix.Game;

/// <summary>Follows and unfollows players, and reads who follows whom.</summary>
public static class SocialManager
{
    const string ScreenshotFile = "Screenshot.png";
    const float TestShareDelay = 2;

    /// <summary>One request goes both ways: the backend toggles.</summary>
    public static void FollowUser(int userID, Action<Reply>? callback, bool isAlreadyFollowed)
    {
        AnalyticsHelper.createEvent(
            isAlreadyFollowed ? TAGS.UNFOLLOWED_PLAYER : TAGS.FOLLOWED_PLAYER,
            new() { userId = APIManager.currentUser?.id ?? -1, followEventUserId = userID });
        APIManager.FollowOrUnfollowUser(callback, userID);
    }

    public static void GetAllFollowing(int userID, Action<Reply<AllFollowersData>> callback, int currentPage, int toPage, int perPage) =>
        APIManager.GetMyFollows(callback, new() { paginatorSettings = new(perPage, currentPage, toPage) }, userID);

    public static void GetAllFollowers(int userID, Action<Reply<AllFollowersData>> callback, int currentPage, int toPage, int perPage) =>
        APIManager.GetMyFollows(callback, new() { paginatorSettings = new(perPage, currentPage, toPage) }, userID, userFollowers: true);

    /// <summary>The backend keeps no likes, so nothing is sent.</summary>
    public static void SocialActivityLiked(SocialActivityData data, Action? callback) => callback?.Invoke();

    /// <summary>Tries the device's share sheet with a picture of the screen.</summary>
    public static void TestImageShare()
    {
        using var screenshot = UIManager.instance.Capture(scale: 2);
        if (!TextureUtility.SaveTextureToPersistentData(ScreenshotFile, screenshot))
            return;

        var path = Path.Combine(Devices.Current.DataFolder, ScreenshotFile);
        UIManager.instance.After(TestShareDelay, () => Devices.Current.Sharing.Share("Here's a test post", path));
    }
}
