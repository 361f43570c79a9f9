namespace Tunebrix.Workbench;

/// <summary>A departure from the backend's own replies. It holds for every matching request until it is lifted.</summary>
public sealed class Rule(string pattern)
{
    int usesLeft = int.MaxValue;

    public bool Lifted { get; private set; }

    /// <summary>Answers in the backend's stead.</summary>
    internal Action<Exchange>? Instead { get; init; }

    /// <summary>Changes what the backend answered.</summary>
    internal Action<Exchange>? Afterwards { get; init; }

    /// <summary>Keeps the reply back for as long as it gives true.</summary>
    internal Func<bool>? Holds { get; init; }

    /// <summary>Limits the rule to the next matching request.</summary>
    public Rule Once()
    {
        usesLeft = 1;
        return this;
    }

    /// <summary>Ends the rule. Replies that it held back arrive with the next frame.</summary>
    public void Lift() => Lifted = true;

    internal bool Take(Exchange exchange) => !Lifted && exchange.Matches(pattern) && usesLeft-- > 0;
}
