namespace Tunebrix.Game;

/// <summary>A column of collected notifications, oldest first.</summary>
public sealed class NotificationRows : Node
{
    readonly List<NotificationElement> rows = [];

    public NotificationRows() => this.AsColumn(8);

    public bool IsEmpty => rows.Count == 0;

    /// <summary>A tap on the new row runs its kind's action and then <paramref name="pressed"/>.</summary>
    public NotificationElement Append(NotificationData d, NotificationElement.PanelPressedCallback? pressed)
    {
        var row = Add(new NotificationElement());
        rows.Add(row);
        row.Show(d);
        row.Callback += pressed;
        return row;
    }

    public void Remove(NotificationData d)
    {
        if (rows.Find(row => row.Data == d) is not { } shown)
            return;
        rows.Remove(shown);
        shown.Destroy();
    }

    public void Clear()
    {
        rows.Clear();
        DestroyChildren();
    }
}
