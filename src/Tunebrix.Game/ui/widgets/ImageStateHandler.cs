namespace Tunebrix.Game;

/// <summary>One of the pictures that an <see cref="ImageStateHandler"/> switches between.</summary>
public readonly record struct ImageState(string name, Glyph image);

/// <summary>Switches the icon that it is attached to between named pictures. Names are looked up without regard to case.</summary>
public sealed class ImageStateHandler(string initialState, params ImageState[] states) : Component
{
    readonly Dictionary<string, ImageState> statesMap = states.ToDictionary(state => state.name, StringComparer.OrdinalIgnoreCase);

    /// <summary>Raised just before <see cref="currentState"/> changes.</summary>
    public event Action? onChange;

    public string currentState { get; private set; } = initialState;

    public ImageState? GetState(string state) => statesMap.TryGetValue(state, out var found) ? found : null;

    public void AddState(ImageState state) => statesMap.Add(state.name, state);

    /// <summary>A name without a picture is taken too, and leaves the icon as it is.</summary>
    public void SetState(string state)
    {
        if (state != currentState)
        {
            onChange?.Invoke();
            currentState = state;
        }

        if (GetState(state) is { } shown && Node is Icon icon)
            icon.Glyph = shown.image;
    }

    protected override void Awake() => SetState(currentState);
}
