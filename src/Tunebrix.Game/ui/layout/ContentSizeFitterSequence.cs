namespace Tunebrix.Game;

/// <summary>Tells a screen when the content that it has just filled in has its final size. A hidden node never reports.</summary>
public sealed class ContentSizeFitterSequence : Component
{
    const float SlowSeconds = 0.1f;

    public void RefreshSequence(Action? callback) => Settle(Wait.EndOfFrame, callback);

    public void RefreshSequenceSlow(Action? callback) => Settle(Wait.Seconds(SlowSeconds), callback);

    void Settle(Wait wait, Action? callback) => After(wait, () =>
    {
        Node.LayoutNow();
        callback?.Invoke();
    });
}
