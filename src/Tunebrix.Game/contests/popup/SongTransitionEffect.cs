namespace Tunebrix.Game;

/// <summary>A copy of a cover that flies in an arc between a tile and the large cover.</summary>
public sealed class SongTransitionEffect : Node
{
    public readonly DownloadImage albumArt = new DownloadImage().Rounded(Theme.RowRadius);

    /// <summary>Half-way it is <paramref name="lateralOffset"/> units to the side of the straight line.</summary>
    public void TransitionTo(Node start, Node end, float time, float lateralOffset, Action? c = null)
    {
        var (from, to, fromSize, toSize) = (start.WorldPosition, end.WorldPosition, start.Size, end.Size);
        KillTweens();
        Active = true;
        Pose(0);
        this.Animate(time, Pose).Eased(Ease.Linear).Then(c);

        void Pose(float t)
        {
            Size = Vector2.Lerp(fromSize, toSize, Ease.OutQuad(t));
            WorldPosition = Vector2.Lerp(from, to, Ease.OutCubic(t)) + new Vector2(lateralOffset * Ease.Pulse(t), 0);
        }
    }

    protected override Node Build() => this.Pin(Anchor.Center).PassThrough().Hidden().With(albumArt);
}
