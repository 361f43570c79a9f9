namespace Tunebrix.Engine;

/// <summary>The tweens that screens ask for. Each starts from the value that it finds when its delay is over.</summary>
public static class Tweens
{
    extension(Behaviour owner)
    {
        /// <summary>Calls <paramref name="pose"/> with the eased progress from 0 to 1.</summary>
        public Tween Animate(float seconds, Action<float> pose) => new(owner, null, seconds, () => pose);

        /// <summary>Takes any number from one value to another.</summary>
        public Tween Animate(float from, float to, float seconds, Action<float> set) =>
            owner.Animate(seconds, t => set(float.Lerp(from, to, t)));

        /// <summary>A wait that, unlike a routine's, outlasts deactivation.</summary>
        public Tween Delay(float seconds) => owner.Animate(seconds, _ => { });

        Tween Change(string property, Func<float> get, Action<float> set, float to, float seconds) => new(owner, property, seconds, () =>
        {
            var from = get();
            return t => set(float.Lerp(from, to, t));
        });
    }

    extension(Node node)
    {
        public Tween FadeTo(float alpha, float seconds) =>
            node.Change(nameof(node.Alpha), () => node.Alpha, v => node.Alpha = v, alpha, seconds);

        public Tween ScaleTo(float scale, float seconds) =>
            node.Change(nameof(node.Scale), () => node.Scale, v => node.Scale = v, scale, seconds);

        public Tween RotateTo(float degrees, float seconds) =>
            node.Change(nameof(node.Rotation), () => node.Rotation, v => node.Rotation = v, degrees, seconds);

        public Tween WidthTo(float width, float seconds) =>
            node.Change(nameof(node.Width), () => node.Width, v => node.Width = v, width, seconds);

        public Tween HeightTo(float height, float seconds) =>
            node.Change(nameof(node.Height), () => node.Height, v => node.Height = v, height, seconds);

        /// <summary>By speed, in units a second, rather than by time.</summary>
        public Tween HeightToAtSpeed(float height, float speed) => node.HeightTo(height, Math.Abs(height - node.Height) / speed);

        public Tween MoveXTo(float x, float seconds) => node.Change(nameof(node.X), () => node.X, v => node.X = v, x, seconds);

        public Tween MoveYTo(float y, float seconds) => node.Change(nameof(node.Y), () => node.Y, v => node.Y = v, y, seconds);

        /// <summary>Moves the anchored position.</summary>
        public Tween MoveTo(Vector2 position, float seconds) => node.MoveAlong([position], seconds);

        /// <summary>Moves the anchored position through points, in straight lines and at an even pace.</summary>
        public Tween MoveAlong(Vector2[] path, float seconds) => new(node, nameof(node.AnchoredPosition), seconds, () =>
        {
            Vector2[] points = [node.AnchoredPosition, .. path];
            var length = points.Zip(path, Vector2.Distance).Sum();
            return t => node.AnchoredPosition = t == 1 ? path[^1] : PointAlong(points, t * length);
        });

        /// <summary>Rattles from side to side and comes back to rest.</summary>
        public Tween Shake(float seconds = 0.4f, float strength = 8)
        {
            var applied = 0f;
            return node.Animate(seconds, t =>
            {
                var offset = MathF.Sin(t * MathF.PI * 8) * strength * (1 - t);
                (node.X, applied) = (node.X + offset - applied, offset);
            }).Eased(Ease.Linear);
        }

        /// <summary>Swells to <paramref name="peak"/> and comes back to scale 1.</summary>
        public Tween Punch(float peak = 1.15f, float seconds = 0.3f) =>
            new Tween(node, nameof(node.Scale), seconds, () => t => node.Scale = float.Lerp(1, peak, t)).Eased(Ease.Pulse);
    }

    public static Tween ColorTo<T>(this T node, Color color, float seconds) where T : Node, ITinted =>
        new(node, nameof(node.Color), seconds, () =>
        {
            var from = node.Color;
            return t => node.Color = Color.Lerp(from, color, t);
        });

    public static Tween BlendTo(this Box box, float blend, float seconds) =>
        box.Change(nameof(box.GradientBlend), () => box.GradientBlend, v => box.GradientBlend = v, blend, seconds);

    /// <summary>A distance beyond either end, as an overshooting curve asks for, continues the first or last line.</summary>
    static Vector2 PointAlong(Vector2[] points, float distance)
    {
        for (var i = 1; ; i++)
        {
            var length = Vector2.Distance(points[i - 1], points[i]);
            if (distance <= length || i == points.Length - 1)
                return length == 0 ? points[i] : Vector2.Lerp(points[i - 1], points[i], distance / length);
            distance -= length;
        }
    }
}
