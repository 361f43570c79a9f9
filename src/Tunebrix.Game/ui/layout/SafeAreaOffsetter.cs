namespace Tunebrix.Game;

/// <summary>Extends a background that lies inside the safe area into the strips that the device covers.</summary>
public sealed class SafeAreaOffsetter(bool addTop = true, bool addBottom = false, bool applyOnAwake = true) : Component
{
    public void Apply()
    {
        if (addTop)
            AddTopOffset();
        if (addBottom)
            AddBottomOffset();
    }

    public void AddTopOffset() => Node.Margin = Node.Margin with { Top = Node.Margin.Top - Stage.SafeArea.Top };

    public void AddBottomOffset() => Node.Margin = Node.Margin with { Bottom = Node.Margin.Bottom - Stage.SafeArea.Bottom };

    protected override void Awake()
    {
        if (applyOnAwake)
            Apply();
    }
}
