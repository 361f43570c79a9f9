namespace Tunebrix.Game;

/// <summary>A place for one artist's icon, with their cost beneath it.</summary>
public sealed class DraftArtistSlot : Node
{
    readonly Box iconParent = Kit.Emblem(Glyph.MicVocal, DraftArtistIcon.Diameter);
    readonly Text costLabel = Kit.Tag().Colored(Theme.Accent);
    readonly Box costGroup = Kit.Pill(Theme.AccentWash).Hidden();

    public DraftArtistIcon? CurrentIcon { get; private set; }

    public bool IsEmpty() => CurrentIcon is null;

    public void SetIcon(DraftArtistIcon? i)
    {
        (CurrentIcon, costGroup.Active, costLabel.Value) = (i, i is not null, $"{i?.Data?.cost}");
        iconParent.With(i);
    }

    /// <summary>Lets go of the icon, for another slot to take it.</summary>
    public void RemoveIcon() => SetIcon(null);

    public void DestroyIcon()
    {
        CurrentIcon?.Destroy();
        RemoveIcon();
    }

    protected override Node Build() => this.AsColumn(4).With(iconParent, costGroup.With(costLabel));
}

/// <summary>An artist's picture that can move from one <see cref="DraftArtistSlot"/> to another.</summary>
public sealed class DraftArtistIcon : Node
{
    public const float Diameter = 52;

    readonly DownloadImage image = Kit.Avatar(Diameter);

    public DraftArtistData? Data { get; private set; }

    public void Setup(DraftArtistData d)
    {
        (Data, Name) = (d, $"{d.artist?.name}_Icon");
        image.LoadThumbnailOrClear(d.artist?.headshot);
    }

    protected override Node Build() => image;
}
