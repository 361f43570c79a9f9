namespace Tunebrix.Game;

partial class RecyclingScroll
{
    /// <summary>How far from the viewport's start <see cref="ScrollToElement"/> puts a row.</summary>
    public float ScrollToOffset { get; set; }

    /// <summary>The world position of the first row's top right corner, or top left in a strip; zero without rows.</summary>
    public Vector2 TopPoint() =>
        rows.Count == 0 ? default : rows[0].ToWorld(new Vector2(Axis == Axis.Vertical ? rows[0].Width : 0, 0));

    /// <summary>The world position of the last row's bottom left corner, or bottom right in a strip; zero without rows.</summary>
    public Vector2 BottomPoint() =>
        rows.Count == 0 ? default : rows[^1].ToWorld(rows[^1].Size * new Vector2(Axis == Axis.Vertical ? 0 : 1, 1));

    /// <summary>Goes back to the start. An embedded list leaves its page where it is.</summary>
    public void ResetPosition()
    {
        if (!Embedded)
            TargetScroll.JumpTo(0);
    }

    /// <summary>
    /// The offset that puts an entry at the start of the viewport; a fraction goes on into it. Exact where rows are of one size.
    /// </summary>
    public float PositionOf(float dataIndex) => Origin + (float)contentLayout.Leading + (dataIndex - first) * typicalLength;

    /// <summary>Jumps to an offset, within the ends, and sets the rows there up at once.</summary>
    public void ForceSetPosition(float pos)
    {
        TargetScroll.JumpTo(pos);
        Recycle();
    }

    /// <summary>
    /// Brings a row to the start of the viewport, in <paramref name="time"/> seconds or at that speed. Null when the list is disabled.
    /// </summary>
    public Tween? ScrollToElement(
        Node rect, float time, Action? callback = null, Action? onupdate = null, bool speedBased = false, float offset = 0)
    {
        var beyond = offset - ScrollToOffset;
        return Travel(rect, () => beyond, speedBased ? DistanceTo(rect, beyond) / time : time, callback, onupdate);
    }

    /// <summary>By the row's place among <see cref="AllActiveItems"/>.</summary>
    public void ScrollToElement(int index, float time, Action? callback = null, Action? onupdate = null, bool speedBased = false) =>
        ScrollToElement(rows[index], time, callback, onupdate, speedBased);

    /// <summary>
    /// Brings a row <paramref name="offset"/> ahead of the viewport's centre, as far as the ends allow. Null when the list is disabled.
    /// </summary>
    public Tween? CenterOnElement(Node rect, float offset, float time, Action? callback = null, Action? onupdate = null) =>
        Travel(rect, () => Centring(rect) + offset, time, callback, onupdate);

    /// <summary>By the row's place among <see cref="AllActiveItems"/>.</summary>
    public void CenterOnElement(int index, float offset, float time, Action? callback = null, Action? onupdate = null) =>
        CenterOnElement(rows[index], offset, time, callback, onupdate);

    /// <summary>Centres a row at an even <paramref name="speed"/>, in units a second.</summary>
    public Tween? CenterOnElementUpdate(Node rect, float offset, float speed, Action? callback = null, Action? onupdate = null) =>
        CenterOnElement(rect, offset, DistanceTo(rect, Centring(rect) + offset) / speed, callback, onupdate)?.Eased(Ease.Linear);

    /// <summary>Scrolls at an even speed, positive towards the end, until the tween is killed.</summary>
    public Tween AutoScroll(float speed, Action? onupdate = null) =>
        this.Animate(1, _ => TargetScroll.JumpTo(TargetScroll.Offset + speed * DeltaTime)).Loop().OnStep(() => onupdate?.Invoke());

    /// <summary>Flings the list; positive is towards the end.</summary>
    public void SetScrollVelocity(float speed) => TargetScroll.Velocity = speed;

    float Centring(Node rect) => (rect.Size[(int)Axis] - TargetScroll.ViewportLength) / 2;

    float DistanceTo(Node rect, float beyond) => Math.Abs(TargetScroll.OffsetOf(rect) + beyond - TargetScroll.Offset);

    Tween? Travel(Node rect, Func<float> beyond, float seconds, Action? callback, Action? onupdate)
    {
        if (!Enabled)
            return null;
        var (entry, destination) = ((rect as ScrollableItem)?.Item, TargetScroll.Offset);
        return TargetScroll.ScrollTo(Destination, seconds).OnStep(() => onupdate?.Invoke()).Then(callback);

        // The row and the viewport may change size on the way, and the row may even be given another entry.
        float Destination() => (rect as ScrollableItem)?.Item == entry ? destination = TargetScroll.OffsetOf(rect) + beyond() : destination;
    }
}
