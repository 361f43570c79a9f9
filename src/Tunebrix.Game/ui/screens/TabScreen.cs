namespace Tunebrix.Game;

/// <summary>A main screen under a <see cref="ScreenHeader"/>, whose titles trail behind it as it slides in.</summary>
public abstract class TabScreen : UIBase
{
    public override void Show(Vector2 startPosition)
    {
        base.Show(startPosition);
        Descendants<ScreenHeader>().First().AnimateIn(startPosition);
    }

    /// <summary>There is nothing behind a tab.</summary>
    public override void BackPressed()
    {
    }
}
