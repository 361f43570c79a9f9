namespace Tunebrix.Game;

/// <summary>Lies over a list that failed to load. The pointer passes through it, so that the list can still be pulled to refresh.</summary>
public sealed class ErrorOverlay : Node
{
    public const string DefaultTitle = "Something Went Wrong";
    public const string DefaultMessage = "Make sure you have service and try again later";

    readonly Text title = Kit.CardTitle();
    readonly Text text = Kit.Note();

    public ErrorOverlay() => this.Fill().PassThrough().Hidden();

    public void Show(string t = DefaultTitle, string message = DefaultMessage) =>
        (Active, title.Value, text.Value) = (true, t, message);

    public void Hide() => Active = false;

    protected override Node Build() => Kit.Notice(Glyph.CloudOff, title, text).Background(Theme.Page);
}
