namespace Tunebrix.Game;

// The social page, which has no tab of its own, and its search.
partial class UIManager
{
    [Mount(UILayer.Tabs)] public readonly SocialMenuUI social = new();
    [Mount(Popups.SEARCH)] public readonly SearchUI searchPopup = new();
}
