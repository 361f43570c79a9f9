/*
 * Keeps a list of flying pieces that Emit fills, Update moves and ages, and Paint draws. Bursts
 * may overlap, as each only adds to the list. Pieces leave when their life runs out, or all at
 * once through Clear, which also runs when the node is disabled.
 */
namespace Tunebrix.Game;

/// <summary>Bursts of paper and sparkles for a win. The pieces fly beyond the node's own rectangle.</summary>
public sealed class Confetti : Node
{
    const float Gravity = 620;
    const float Drag = 2.6f;
    const float FadeTime = 0.4f;

    static readonly Color[] Colors =
        [Theme.Royalties, Theme.Highlight, Theme.Accent, Theme.Passes, Color.Hex(0xFF8A4F), Color.Hex(0xB44DFF)];
    static readonly SKPath Glint = Sketch.Shape("M0-1Q.16-.16 1 0Q.16 .16 0 1Q-.16 .16-1 0Q-.16-.16 0-1Z");

    readonly List<Piece> pieces = [];

    public bool IsPlaying => pieces.Count > 0;

    /// <summary>Throws paper up from the node's centre, or from a world position, to flutter down.</summary>
    public void Burst(int count = 70, Vector2? from = null) => Emit(count, from, sparkles: false);

    /// <summary>Sends a small ring of golden glints out from the node's centre, or from a world position.</summary>
    public void Sparkle(int count = 12, Vector2? from = null) => Emit(count, from, sparkles: true);

    public void Clear()
    {
        pieces.Clear();
        Invalidate();
    }

    protected override void OnDisable() => Clear();

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        foreach (var piece in pieces)
        {
            // The exponential makes drag act alike at any frame rate. With gravity, paper nears a
            // fall of about 620 / 2.6 = 238 units a second; sparkles only slow down.
            piece.Velocity = piece.Velocity * MathF.Exp(-Drag * DeltaTime) + new Vector2(0, piece.Sparkles ? 0 : Gravity * DeltaTime);
            piece.Position += piece.Velocity * DeltaTime;
            piece.Life -= DeltaTime;
        }
        pieces.RemoveAll(static piece => piece.Life <= 0);
        // Also needed after the last piece has gone, to wipe it from the screen.
        Invalidate();
    }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        var canvas = painter.Canvas;
        foreach (var piece in pieces)
        {
            // The first value stays at 1 until the last 0.4 seconds and then falls towards 0: with
            // 0.1 seconds to go it is 0.25. The angle comes from the remaining life, so none needs
            // to be stored.
            var (left, turn) = (Math.Min(1, piece.Life / FadeTime), piece.Life * piece.Spin);
            canvas.Save();
            canvas.Translate(piece.Position.X, piece.Position.Y);
            canvas.RotateRadians(piece.Sparkles ? turn / 6 : turn);
            if (piece.Sparkles)
            {
                canvas.Scale(piece.Size * left);
                canvas.DrawPath(Glint, painter.Fill(piece.Color));
            }
            else
            {
                // The cosine squeezes the height through zero and back, so flat paper seems to
                // tumble.
                canvas.Scale(piece.Size, piece.Size * MathF.Cos(turn * 1.7f));
                canvas.DrawRoundRect(-1, -0.6f, 2, 1.2f, 0.25f, 0.25f, painter.Fill(piece.Color.WithAlpha(left)));
            }
            canvas.Restore();
        }
    }

    static float Between(float least, float most) => float.Lerp(least, most, Stage.Random.NextSingle());

    void Emit(int count, Vector2? from, bool sparkles)
    {
        var origin = from is { } world ? ToLocal(world) : Size / 2;
        for (var i = 0; i < count; i++)
        {
            // The angle is measured from straight up. Twelve sparkles stand 30 degrees apart,
            // while paper leaves within 1 radian, about 57 degrees, of the vertical.
            var (sin, cos) = MathF.SinCos(sparkles ? MathF.Tau * i / count : Between(-1, 1));
            pieces.Add(new Piece(sparkles, Colors[sparkles ? 0 : i % Colors.Length], Between(3.5f, 6.5f), Between(-9, 9))
            {
                Position = origin,
                Velocity = new Vector2(sin, -cos) * (sparkles ? Between(70, 170) : Between(250, 900)),
                Life = sparkles ? Between(0.5f, 0.9f) : Between(1.5f, 2.4f),
            });
        }
    }

    /// <summary>One scrap or glint, in the node's painting space.</summary>
    sealed record Piece(bool Sparkles, Color Color, float Size, float Spin)
    {
        public Vector2 Position { get; set; }
        public Vector2 Velocity { get; set; }
        public float Life { get; set; }
    }
}
