namespace Tunebrix.Protocol;

/// <summary>Asks for the address of a checkout page. Despite its name, <see cref="itemIds"/> is one item's id.</summary>
public sealed class CheckoutLinkRequestData
{
    public string? itemIds;
}

/// <summary>The address of a checkout page.</summary>
public sealed class CheckoutLinkData
{
    public string? url;
}

/// <summary>What the checkout page tells the game when the player is done with it.</summary>
public sealed class CheckoutPageMessage
{
    public bool failed;
    public string message = "";
}
