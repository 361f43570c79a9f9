/*
 * Follows or unfollows the player on show and keeps the two counts current. A press sends the
 * request and changes count and button at once, without waiting for the reply. FollowCallback then
 * has the signed-in player's record refreshed and the home page's counts redrawn.
 */
namespace Tunebrix.Game;

// Following the label on show, and the counts of who follows whom.
partial class HomeUI
{
    /// <summary>Brings the signed-in player's own counts up to date after they have followed or unfollowed someone.</summary>
    public static void FollowCallback(Reply reply) => AccountManager.RefreshUserInfo(UIManager.instance.home.RefreshAfterFollowingUser);

    public void UpdateFollowerCount()
    {
        if (CurrentUser is null)
            return;

        // The own page switches to the latest record first; another player's page keeps its
        // record, which FollowButtonPressed has adjusted.
        if (DisplayingMyPage)
            CurrentUser = APIManager.currentUser ?? CurrentUser;
        (followerText.Value, followingText.Value) = ($"{CurrentUser.followersCount}", $"{CurrentUser.followCount}");
    }

    public void RefreshAfterFollowingUser(Reply reply) => UpdateFollowerCount();

    public void FollowButtonPressed()
    {
        if (CurrentUser is not { } player)
            return;

        SocialManager.FollowUser(player.id, FollowCallback, player.doesFollow);
        // Needs doesFollow as it was before the press, as does the request, so the flip comes
        // later. From 10 followers and not following, it goes to 11.
        player.followersCount += player.doesFollow ? -1 : 1;
        UpdateFollowerCount();
        player.doesFollow = !player.doesFollow;
        SetFollowed(player.doesFollow);
        followerText.Punch();
    }

    public void FollowersPressed() => UIManager.ShowFollowers(CurrentUser);

    public void FollowingPressed() => UIManager.ShowFollowing(CurrentUser);

    void SetFollowed(bool followed) => (followButton.Glyph, followButton.Caption, followButton.Look) =
        followed ? (Glyph.Check, "Following", ButtonLook.Secondary) : (Glyph.Plus, "Follow", ButtonLook.Primary);
}
