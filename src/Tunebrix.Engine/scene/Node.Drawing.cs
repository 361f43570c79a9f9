namespace Tunebrix.Engine;

public partial class Node
{
    /// <summary>How far a shadow, a ring or a pulse may reach beyond a node without being cut off by a fade or by culling.</summary>
    const float Overhang = 48;

    /// <summary>How many frames a kept drawing's content must stay the same before it is recorded.</summary>
    const long SettledFrames = 2;

    long lastDrawn;
    long drawnInOrder;
    SKPicture? kept;
    float keptScale;
    long changedAt;

    /// <summary>The opacity of the node and all below it, faded as one picture. At 0 it is not hit either.</summary>
    public float Alpha { get; set => SetPlace(ref field, value); } = 1;

    /// <summary>Whether children are cut to the node's shape, for the eye and for the pointer.</summary>
    public bool Clips { get; set => SetVisual(ref field, value); }

    /// <summary>The widths over which the node's content fades out towards each edge.</summary>
    public Insets SoftEdges { get; set => SetVisual(ref field, value); }

    /// <summary>
    /// Whether the node keeps a recording of itself and all below it, and draws that while none of it changes. For rows and cards
    /// that move about whole: Skia replays a recording for less than it takes to walk the nodes and issue their drawing again.
    /// </summary>
    public bool KeepsDrawing
    {
        get;
        set
        {
            field = value;
            ForgetDrawing();
        }
    }

    /// <summary>The alpha that is drawn.</summary>
    protected virtual float Opacity => Alpha;

    /// <summary>Whether <see cref="Paint"/> covers the whole rectangle, so that nothing beneath need be drawn.</summary>
    protected virtual bool IsOpaque => false;

    /// <summary>The part of the node's rectangle that <see cref="Paint"/> covers, where it covers any of it entirely.</summary>
    protected virtual SKRect OpaqueArea(SKRect bounds) => IsOpaque ? bounds : SKRect.Empty;

    /// <summary>
    /// Asks for a new frame because the node looks different. Where the last frame left out its parent, as covered, faded out or
    /// scrolled away, no change of the node's own can show, and none is asked for.
    /// </summary>
    public void Invalidate() => Invalidate(this, mayBeHidden: true);

    /// <summary>
    /// Asks for a new frame, and forgets the kept drawings that show <paramref name="changed"/>: from there up. A kept drawing shows the
    /// nodes below it as they were when it was recorded, and the last frame that it was drawn in counts for them too. A node that
    /// has moved or grown may have shown where it was, so its change is not taken for hidden.
    /// </summary>
    void Invalidate(Node? changed, bool mayBeHidden)
    {
        var stage = scene?.Stage;
        var shows = Parent is null || Parent.lastDrawn == stage?.Draws;
        for (var node = changed; node is not null; node = node.Parent)
        {
            if (node.KeepsDrawing)
            {
                shows |= node.lastDrawn == stage?.Draws;
                node.ForgetDrawing();
            }
        }
        if (ActiveInScene && stage is not null && shows && !(mayBeHidden && IsCovered(stage)))
            stage.NeedsDraw = true;
    }

    /// <summary>
    /// Whether the node, with all that its painting may reach, lay under the opaque part of a node drawn after it in the last frame,
    /// such as the panel of a modal. Only a leaf drawn in that frame can be told: children may reach out beyond their parent, and a
    /// node in a kept drawing was last drawn where the recording was made.
    /// </summary>
    bool IsCovered(Stage stage)
    {
        var covers = stage.Painter.Covers;
        if (covers.Count == 0 || children.Count > 0 || lastDrawn != stage.Draws || covers[^1].Order <= drawnInOrder)
            return false;
        var reach = SKRect.Inflate(SKRect.Create(slot.Size), Overhang, Overhang);
        var toCanvas = ToCanvas;
        var (a, b) = (Vector2.Transform(new(reach.Left, reach.Top), toCanvas), Vector2.Transform(new(reach.Right, reach.Bottom), toCanvas));
        var (c, d) = (Vector2.Transform(new(reach.Right, reach.Top), toCanvas), Vector2.Transform(new(reach.Left, reach.Bottom), toCanvas));
        var (least, most) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        foreach (var (area, order) in covers)
        {
            if (order > drawnInOrder && area.Contains(new SKRect(least.X, least.Y, most.X, most.Y)))
                return true;
        }
        return false;
    }

    /// <summary>Asks for a new frame because the node has moved or faded as a whole; what it looks like inside is the same.</summary>
    void InvalidatePlace() => Invalidate(Parent, mayBeHidden: false);

    /// <summary>Asks for a new frame because the node has a new size, which changes what it looks like inside too.</summary>
    void InvalidateSize() => Invalidate(this, mayBeHidden: false);

    void ForgetDrawing()
    {
        kept?.Dispose();
        kept = null;
        changedAt = scene?.Stage.Draws ?? 0;
    }

    /// <summary>Draws the node as it stands into a picture of <paramref name="scale"/> pixels a unit.</summary>
    public Texture Capture(float scale)
    {
        LayoutNow();
        using var painter = new Painter();
        return Texture.Render((int)MathF.Round(Width * scale), (int)MathF.Round(Height * scale), canvas =>
        {
            canvas.Scale(scale);
            DrawContent(painter.Begin(canvas));
        });
    }

    /// <summary>Draws what lies beneath the children, with the origin at the top left and y pointing down.</summary>
    protected virtual void Paint(Painter painter, SKRect bounds) { }

    /// <summary>Draws what lies above the children, unclipped.</summary>
    protected virtual void PaintOver(Painter painter, SKRect bounds) { }

    protected virtual void ClipToShape(Painter painter, SKRect bounds) => painter.Canvas.ClipRect(bounds);

    /// <summary>For a property that changes only how the node looks.</summary>
    protected void SetVisual<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return;
        target = value;
        Invalidate();
    }

    /// <summary>For a property that changes where or how opaquely the node is drawn, but not what it draws.</summary>
    protected void SetPlace<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return;
        target = value;
        InvalidatePlace();
    }

    internal void Draw(Painter painter)
    {
        var opacity = Math.Min(Opacity, 1);
        if (opacity <= 0 || Scale == 0)
            return;

        var canvas = painter.Canvas;

        // Most nodes are only moved, and moving the canvas there and back costs Skia far less than saving its state. On whole pixels
        // the way back is exact. Paint and PaintOver leave the canvas as they found it.
        if (IsOnlyMoved && painter.OnWholePixels && (children.Count == 0 || opacity >= 1))
        {
            var (x, y) = (painter.Snap(Origin.X), painter.Snap(Origin.Y));
            var moves = x != 0 || y != 0;
            if (moves)
                canvas.Translate(x, y);
            DrawUnlessHidden(painter, opacity);
            if (moves)
                canvas.Translate(-x, -y);
            return;
        }

        var (saved, onWholePixels) = (canvas.Save(), painter.OnWholePixels);
        if (IsOnlyMoved)
            canvas.Translate(painter.Snap(Origin.X), painter.Snap(Origin.Y));
        else
        {
            painter.Concat(Rotation == 0 ? ScaledOnWholePixels(canvas.TotalMatrix.ScaleX) : ToParent);
            painter.OnWholePixels = false;
        }
        DrawUnlessHidden(painter, opacity);
        painter.OnWholePixels = onWholePixels;
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Where a node is scaled and not turned, it is drawn at a width of whole pixels. Then a zoom passes through the same few sizes
    /// each time, and Skia keeps the glyphs of its texts at those sizes instead of rasterising them anew in every frame.
    /// </summary>
    Matrix3x2 ScaledOnWholePixels(float pixelsAUnit)
    {
        var pixels = slot.Width * pixelsAUnit;
        var snapped = MathF.Round(pixels * Scale) / pixels;
        var scale = pixels >= 1 && snapped != 0 ? snapped : Scale;
        return Matrix3x2.CreateScale(scale, PivotPoint(slot)) * Matrix3x2.CreateTranslation(Origin);
    }

    void DrawUnlessHidden(Painter painter, float opacity)
    {
        var reach = SKRect.Inflate(SKRect.Create(slot.Size), Overhang, Overhang);
        if (!Floating && Parent?.Layout is not null && painter.Canvas.QuickReject(reach))
            return;
        var fades = children.Count > 0 && opacity < 1;
        if (children.Count == 0)
            painter.Alpha = opacity;
        else if (fades)
            painter.BeginLayer(slot.IsEmpty ? painter.Canvas.LocalClipBounds : reach, opacity);
        painter.Fades += fades ? 1 : 0;
        DrawContent(painter);
        painter.Fades -= fades ? 1 : 0;
        painter.Alpha = 1;
    }

    void DrawContent(Painter painter)
    {
        lastDrawn = scene?.Stage.Draws ?? 0;
        drawnInOrder = painter.NotesCovers ? ++painter.Order : long.MaxValue;
        if (painter.NotesCovers && slot.Width >= 2 * Overhang && slot.Height >= 2 * Overhang)
            painter.AddCover(OpaqueArea(SKRect.Create(slot.Size)), 2 * Overhang);
        if (KeepsDrawing && painter.OnWholePixels && children.Count > 0)
            DrawKept(painter);
        else
            DrawLive(painter);
    }

    /// <summary>
    /// Draws the kept recording, recording it first where the content has settled. Where the content asks for another frame as it
    /// is drawn, such as a picture that is still being scaled, the recording is used once and not kept.
    /// </summary>
    void DrawKept(Painter painter)
    {
        if (kept is not null && keptScale != painter.PixelScale)
            ForgetDrawing();
        if (kept is null && lastDrawn - changedAt < SettledFrames)
        {
            DrawLive(painter);
            return;
        }

        // Recorded in pixels, the content sees the same matrix as on the canvas but for a move by whole pixels.
        var scale = painter.PixelScale;
        var picture = kept;
        if (picture is null)
        {
            using var recorder = new SKPictureRecorder();
            var reach = SKRect.Inflate(SKRect.Create(slot.Width * scale, slot.Height * scale), Overhang * scale, Overhang * scale);
            var asked = painter.FramesAsked;
            var (outer, notesCovers) = (painter.Redirect(recorder.BeginRecording(reach)), painter.NotesCovers);

            // Where the recording will stand is not known to it, so what it hides is not noted.
            painter.NotesCovers = false;
            try
            {
                painter.Canvas.Scale(scale);
                DrawLive(painter);
            }
            finally
            {
                (painter.NotesCovers, _) = (notesCovers, painter.Redirect(outer));
            }
            picture = recorder.EndRecording();
            if (painter.FramesAsked == asked)
                (kept, keptScale) = (picture, scale);
        }
        var toUnits = SKMatrix.CreateScale(1 / scale, 1 / scale);
        painter.Canvas.DrawPicture(picture, in toUnits);
        if (picture != kept)
            picture.Dispose();
    }

    void DrawLive(Painter painter)
    {
        var bounds = SKRect.Create(slot.Size);
        var cover = slot.Height < Stage.Size.Y ? -1 : children.FindLastIndex(static child => child.CoversParent());
        if (cover < 0 || Clips)
            Paint(painter, bounds);

        if (children.Count > 0)
        {
            int? saved = Clips || SoftEdges != default ? painter.Canvas.Save() : null;
            if (Clips)
                ClipToShape(painter, bounds);
            if (SoftEdges != default)
            {
                painter.BeginLayer(bounds, 1);
                painter.Fades++;
            }
            for (var i = Math.Max(cover, 0); i < children.Count; i++)
            {
                if (children[i].Active)
                    children[i].Draw(painter);
            }
            if (SoftEdges != default)
            {
                painter.EraseEdges(bounds, SoftEdges);
                painter.Fades--;
            }
            if (saved is { } count)
                painter.Canvas.RestoreToCount(count);
        }
        PaintOver(painter, bounds);
    }

    /// <summary>Only a whole screen counts: smaller nodes may have siblings that reach out from under them.</summary>
    bool CoversParent() =>
        Active && slot.Height >= Stage.Size.Y && slot.Width >= Stage.Size.X && Origin == Vector2.Zero && IsOnlyMoved && Opacity >= 1
        && Parent?.slot.Size == slot.Size && (IsOpaque || (!Clips && children.Exists(static child => child.CoversParent())));
}
