namespace Tunebrix.Game;

/// <summary>Picks a colour from a palette with a slider.</summary>
public sealed class ColorSlider(Gradient colorGradient) : Node
{
    /// <summary>Round the colour wheel, in tones that white text can stand on.</summary>
    static readonly Gradient Spectrum = Gradient.Horizontal(
        Color.Hex(0xE8730C), Theme.Fall, Theme.Highlight, Theme.Accent, Color.Hex(0x0E8FD6), Theme.Rise, Color.Hex(0x4C9F1A));

    public ColorSlider() : this(Spectrum) { }

    public event Action<Color>? OnSliderUpdate;

    public Slider MySlider { get; } = new() { Palette = colorGradient };

    public Color GetColor { get; private set; }

    public void SliderUpdated(float value)
    {
        Pick(value);
        OnSliderUpdate?.Invoke(GetColor);
    }

    /// <summary>Puts the handle where the palette comes closest to a colour.</summary>
    public void MoveNear(Color color)
    {
        const int Steps = 200;
        float Distance(Color other) => new Vector3(other.R - color.R, other.G - color.G, other.B - color.B).Length();
        MySlider.Value = Enumerable.Range(0, Steps + 1).Select(step => (float)step / Steps)
            .MinBy(value => Distance(colorGradient.ColorAt(value)));
    }

    protected override Node Build() => MySlider.Set(slider => slider.Changed += SliderUpdated);

    protected override void Awake() => Pick(MySlider.Value);

    void Pick(float value) => MySlider.Handle.Color = GetColor = colorGradient.ColorAt(value);
}
