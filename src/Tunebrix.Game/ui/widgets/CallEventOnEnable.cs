namespace Tunebrix.Game;

/// <summary>Calls back each time its node appears.</summary>
public sealed class CallEventOnEnable(Action OnObjectEnabled) : Component
{
    protected override void OnEnable() => OnObjectEnabled();
}
