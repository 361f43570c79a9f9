namespace Tunebrix.Engine;

/// <summary>A behaviour without a rectangle of its own: a manager, or a helper that acts on the node it is attached to.</summary>
public abstract class Component : Behaviour
{
    internal Node? Owner { get; set; }

    public Node Node => Owner ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to a node.");

    internal override bool IsOnActiveNode => Owner is { ActiveInScene: true };

    internal override bool IsAboveGame => Owner is { IsAboveGame: true };
}
