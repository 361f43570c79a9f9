namespace Tunebrix.Game;

/// <summary>Fills one card that was made from a display's template.</summary>
public interface ICardBuilder
{
    void Build(Node cardObject);
}

/// <summary>Shows a card for each of its builders, as the children of its node.</summary>
public sealed class RecyclableCardDisplay(Func<Node> cardPrefab) : Component
{
    readonly List<ICardBuilder> cardBuilders = [];

    /// <summary>Makes a card for every builder given since the last <see cref="Clear"/>, the earlier ones again.</summary>
    public void AddCardBuilders(IEnumerable<ICardBuilder> builders)
    {
        cardBuilders.AddRange(builders);
        foreach (var builder in cardBuilders)
            builder.Build(Node.Add(cardPrefab()));
    }

    public void Clear()
    {
        Node.DestroyChildren();
        cardBuilders.Clear();
    }
}
