using static Tunebrix.Game.GenreStyle;

namespace Tunebrix.Game;

partial class SplashScreen
{
    const float Seconds = 1.7f;
    const int BarCount = 5;

    // Points in the animation, as shares of its time.
    const float Covered = 0.2f;
    const float EventPoint = 0.66f;
    const float Lifting = 0.8f;

    readonly Animator splashAnimator = new();
    readonly Box[] bars = Kit.Many(BarCount, () => new Box().Margin(-1, 0));
    readonly Act fantasy = new(
        "FANTASY", "Sign the stars of the week", Theme.Passes, GenreStyleLibrary.StyleOf((int)GenreID.FANTASY_DRAFT).flatDetailsColor,
        [.. TutorialPictures.Lineup.Select(genre => TutorialPictures.Cover(genre, 76).Round().Outlined(Color.White, 3))]);

    readonly Act challenge = new(
        "CHALLENGE", "Listen. Pick. Win.", Theme.Royalties, Theme.Accent,
        [.. TutorialPictures.Lineup.Select(genre => TutorialPictures.Cover(genre, 104).Shadowed(Theme.FloatingShadow))]);

    protected override Node Build()
    {
        Solid = true;
        AddComponent(splashAnimator)
            .On(FANTASY_CONTEST, Seconds, t => Pose(fantasy, t, PoseRoster), Hide)
            .On(CHALLENGE, Seconds, t => Pose(challenge, t, PoseHand), Hide);
        return this.With(Kit.Split(0, bars).Align(Align.Stretch), fantasy, challenge);
    }

    /// <summary>The artists pop up one by one, in an arch.</summary>
    static void PoseRoster(Node artist, int fromMiddle, float t) =>
        (artist.AnchoredPosition, artist.Scale) = (new Vector2(fromMiddle * 66, 120 * t - 22 * fromMiddle * fromMiddle), t);

    /// <summary>The covers fan out like a hand of cards.</summary>
    static void PoseHand(Node cover, int fromMiddle, float t)
    {
        cover.AnchoredPosition = new Vector2(fromMiddle * 54 * t, 100 - 9 * fromMiddle * fromMiddle * t);
        (cover.Rotation, cover.Scale) = (fromMiddle * -13 * t, Math.Min(1, t * 2));
    }

    void Pose(Act act, float t, Action<Node, int, float> poseFigure)
    {
        (fantasy.Active, challenge.Active) = (act == fantasy, act == challenge);
        PoseBars(act.Curtain, t);
        act.Pose(t, poseFigure);
        if (t >= EventPoint)
            OnAnimationEvent();
    }

    /// <summary>The curtain rises like the bars of an equaliser, and leaves through the top.</summary>
    void PoseBars(Gradient curtain, float t)
    {
        foreach (var (i, bar) in bars.Index())
        {
            var lag = i * 3 % BarCount * 0.02f;
            var arrived = Ease.OutCubic(Ease.Progress(lag, lag + Covered * 0.6f, t));
            var gone = Ease.InCubic(Ease.Progress(Lifting + lag, Lifting + lag + 0.11f, t));
            (bar.Gradient, bar.Y) = (curtain, (arrived - 1 + gone) * Stage.Size.Y);
        }
    }

    /// <summary>What plays in front of the curtain: five figures over a title.</summary>
    sealed class Act(string title, string motto, Color glow, Color fill, Node[] figures) : Node
    {
        readonly Node heading = Kit.Column(
                4,
                Kit.ScreenTitle(title).FontSize(46).Centered(),
                Kit.CardTitle(motto).Colored(glow).Centered())
            .Dock(Anchor.Center);

        public Gradient Curtain { get; } = Gradient.Vertical(Theme.Ink, fill, Theme.Ink);

        public void Pose(float t, Action<Node, int, float> poseFigure)
        {
            Alpha = Ease.Progress(Covered * 0.6f, Covered, t) - Ease.Progress(Lifting - 0.05f, Lifting + 0.03f, t);
            (heading.Y, heading.Scale) = (-60, float.Lerp(1.8f, 1, Ease.OutBack(Ease.Progress(0.14f, 0.34f, t))));
            foreach (var (i, figure) in figures.Index())
                poseFigure(figure, i - figures.Length / 2, Ease.OutBack(Ease.Progress(0.16f + i * 0.035f, 0.38f + i * 0.035f, t)));
        }

        protected override Node Build() =>
            this.With(Art.Shine(360, glow).Faded(0.5f).Set(shine => shine.Y = 70)).With(figures).With(heading);
    }
}
