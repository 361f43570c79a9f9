/*
 * Keeps a sheet at the bottom edge, whose height changes by drags, by the handle and by Collapse
 * and Expand. The end of a drag and the other ways go through SnapTo, which keeps its tween in
 * snap; while that runs, dragging and pressing the handle do not move the sheet.
 */
namespace Tunebrix.Game;

/// <summary>
/// A sheet on the bottom edge whose height the player drags. It snaps to the nearest of three heights, and its handle toggles it.
/// </summary>
public sealed class StretchDrawer(Node content, float minHeight, float mediumHeight, float maxHeight) : Box, IDragHandler
{
    /// <summary>In units a second.</summary>
    const float Speed = 1200;

    Tween? snap;
    float dragBeginHeight;

    bool InputEnabled => snap is not { IsRunning: true };

    public void Collapse(bool anim) => SnapTo(minHeight, anim);

    public void Expand(bool anim) => SnapTo(mediumHeight, anim);

    public void ExpandPressed()
    {
        // With stops at 100, 300 and 600, a press at 450 goes to 100 and one at 200 goes to 300.
        if (InputEnabled)
            SnapTo(Height >= mediumHeight ? minHeight : mediumHeight, anim: true);
    }

    public bool OnBeginDrag(PointerEvent pointer)
    {
        dragBeginHeight = Height;
        return InputEnabled && pointer.Direction == Axis.Vertical;
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Counts from the height at the start of the drag, not the last one, so a drag past a
        // limit loses no travel.
        var height = dragBeginHeight + pointer.Travel.Y;
        if (InputEnabled)
            Height = minHeight == maxHeight ? height : Math.Clamp(height, minHeight, maxHeight);
    }

    /// <summary>A tie goes to the higher.</summary>
    public void OnEndDrag(PointerEvent pointer) =>
        SnapTo(new[] { maxHeight, mediumHeight, minHeight }.MinBy(stop => Math.Abs(stop - Height)), anim: true);

    protected override Node Build()
    {
        FixedHeight ??= mediumHeight;
        var handle = Kit.Pressable(new Box().Background(Theme.MutedOnInk).Round().Size(40, 4)).Justify(Align.Center);
        return this.AsColumn().Background(Theme.Card).Rounded(Theme.SheetTop).Clipped().Dock(Anchor.Bottom)
            .With(handle.Rounded(0).Height(Theme.SmallButtonHeight).OnPress(ExpandPressed), content.Grow());
    }

    void SnapTo(float height, bool anim)
    {
        // A tween left running would go on changing Height against the new target.
        snap?.Kill();
        if (anim)
            snap = this.HeightToAtSpeed(height, Speed);
        else
            Height = height;
    }
}
