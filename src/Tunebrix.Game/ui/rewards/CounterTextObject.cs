namespace Tunebrix.Game;

/// <summary>A number that counts up to its new value while it shakes.</summary>
public sealed class CounterTextObject(Text text) : Node
{
    const float ShakeStrength = 1.5f;

    public float animationDuration = 0.5f;
    public string format = "N0";

    /// <summary>The block that shakes, when that is more than the number.</summary>
    public Node? root;

    public bool shakes = true;

    int displayValue;
    Tween? count;

    /// <summary>The value that the counter is heading for.</summary>
    public int Value { get; private set; }

    public void SetValue(int v, bool animate)
    {
        Value = v;
        count?.Kill();
        if (!animate)
        {
            Display(v);
            return;
        }

        var from = displayValue;
        count = this.Animate(animationDuration, t => Display((int)Math.Round(double.Lerp(from, v, t))));
        if (shakes)
            (root ?? this).Shake(animationDuration, ShakeStrength);
    }

    public void AddValue(int v) => SetValue(Value + v, true);

    protected override Node Build() => text;

    protected override void Awake() => Display(displayValue);

    void Display(int value) => (displayValue, text.Value) = (value, value.ToString(format));
}
