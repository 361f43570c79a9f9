namespace Tunebrix.Game;

/// <summary>Passes the drags that a sideways strip does not take to the list of the screen on show, wherever that lies.</summary>
public sealed class HorizontalScrollTrigger : PropogateDrag
{
    protected override ScrollView? Target => UIManager.ActiveScroll;
}
