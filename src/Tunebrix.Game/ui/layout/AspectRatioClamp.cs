namespace Tunebrix.Game;

/// <summary>Brings its node between two ratios of width to height when it starts. A bound of 0 is no bound.</summary>
public sealed class AspectRatioClamp(float minAspectRatio = 0, float maxAspectRatio = 0, bool preserveWidth = true) : Component
{
    protected override void Start()
    {
        var ratio = Node.Width / Node.Height;
        if (maxAspectRatio != 0 && ratio > maxAspectRatio)
            Reshape(maxAspectRatio);
        else if (minAspectRatio != 0 && ratio < minAspectRatio)
            Reshape(minAspectRatio);
    }

    void Reshape(float ratio)
    {
        if (preserveWidth)
            Node.Height = Node.Width / ratio;
        else
            Node.Width = Node.Height * ratio;
    }
}
