namespace Tunebrix.Game;

/// <summary>
/// A league's background in its colour, with its picture standing on the lower edge. Without pictures it shows the colour alone.
/// </summary>
public sealed class LeagueBanner(float height) : Box
{
    const float PortraitSize = 84;
    const float PortraitRim = 4;

    public readonly DownloadImage backgroundPic = new();
    public readonly DownloadImage profilePic = new DownloadImage().Background(Color.Clear).Rounded(Theme.CardRadius);
    public readonly Button backgroundButton = new() { DimsWhenDisabled = false };
    public readonly Button profileButton = new() { DimsWhenDisabled = false };

    readonly Box emblem = Kit.Stack(new Icon(Glyph.Users, 36, Color.White)).Rounded(Theme.CardRadius);

    /// <summary>The rounding of the background's upper corners, for a banner that heads a card.</summary>
    public float Radius { get; init; }

    /// <summary>Black for a palette that is no colour.</summary>
    public static Color ColorOf(LeagueData league) => Color.Parse("#" + league.profilePalette) ?? Color.Black;

    public void Show(LeagueData league)
    {
        Clear();
        profilePic.Load(league.profileImage);
        backgroundPic.Load(league.backgroundImage);
        SetColor(ColorOf(league));
    }

    public void Show(LeagueBanner other)
    {
        (profilePic.Texture, backgroundPic.Texture) = (other.profilePic.Texture, other.backgroundPic.Texture);
        SetColor(other.backgroundPic.Tint);
    }

    public void SetColor(Color color)
    {
        backgroundPic.Tint = backgroundPic.Color = color;
        backgroundPic.Gradient = Gradient.Diagonal(color, Color.Lerp(color, Theme.Ink, 0.55f));
        emblem.Gradient = Gradient.Diagonal(Color.Lerp(color, Color.White, 0.25f), color);
    }

    public void Clear() => profilePic.Texture = backgroundPic.Texture = null;

    protected override Node Build() =>
        this.AsColumn().With(
            backgroundButton.Rounded(new Corners(Radius, 0)).Height(height)
                .Set(button => button.Insert(0, backgroundPic.Rounded(button.Corners))),
            profileButton.Background(Theme.Card).Rounded(Theme.CardRadius + PortraitRim).Size(PortraitSize).Margin(top: -PortraitSize / 2)
                .AlignSelf(Align.Center).Set(button => button.Insert(0, emblem.With(profilePic).Margin(PortraitRim))));
}
