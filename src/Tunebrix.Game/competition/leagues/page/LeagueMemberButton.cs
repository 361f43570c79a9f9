namespace Tunebrix.Game;

/// <summary>One face in a lobby's strip of members, which opens that player's label page.</summary>
public sealed class LeagueMemberButton : Button
{
    public const float Side = Theme.SmallButtonHeight;

    readonly DownloadImage profilePic = Kit.Avatar();

    public User? Data { get; private set; }

    /// <summary>Without a player the button is hidden.</summary>
    public void Setup(User? u)
    {
        (Data, Active) = (u, u is not null);
        profilePic.LoadOrClear(u?.FirstLabel?.profileImageThumbnail);
    }

    public void ButtonPressed() => LeagueLobbyUI.MemberButtonPressed(this);

    protected override Node Build() => this.Round().Size(Side).With(profilePic).OnPress(ButtonPressed);
}
