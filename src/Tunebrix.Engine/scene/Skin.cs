namespace Tunebrix.Engine;

/// <summary>The colours and inline sprites with which a game dresses the engine's own controls and layers.</summary>
public sealed record Skin
{
    public Color Ink { get; init; } = Color.Hex(0x16132B);
    public Color Muted { get; init; } = Color.Hex(0x6B6883);
    public Color Page { get; init; } = Color.Hex(0xF4F3FA);
    public Color Card { get; init; } = Color.White;
    public Color Line { get; init; } = Color.Hex(0xE6E4F0);
    public Color Accent { get; init; } = Color.Hex(0x6C47FF);
    public Color AccentWash { get; init; } = Color.Hex(0xEFEBFF);
    public Color Danger { get; init; } = Color.Hex(0xD92D4B);

    /// <summary>What a sprite tag in a text draws, by the sprite's name or index.</summary>
    public IReadOnlyDictionary<string, Action<SKCanvas, SKRect>> Sprites { get; init; } =
        new Dictionary<string, Action<SKCanvas, SKRect>>();
}
