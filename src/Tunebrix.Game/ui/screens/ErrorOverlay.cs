namespace Tunebrix.Game;

/// <summary>Lies over a list that failed to load. The pointer passes through it, so that the list can still be pulled to refresh.</summary>
public sealed class ErrorOverlay : Node
{
    readonly Text title = Kit.CardTitle();
    readonly Text text = Kit.Note();

    public ErrorOverlay() => this.Fill().PassThrough().Hidden();

    public void Show(string t = "Something Went Wrong", string message = "Make sure you have service and try again later") =>
        (Active, title.Value, text.Value) = (true, t, message);

    public void Hide() => Active = false;

    protected override Node Build() => Kit.Notice(Glyph.CloudOff, title, text).Background(Theme.Page);
}
