namespace Tunebrix.Workbench;

// Positions are canvas units with y pointing up, as in a dump. Every gesture goes through the engine's own hit testing.
public sealed partial class Driver
{
    /// <summary>How long a tap waits for a moving target to come to rest.</summary>
    const float SettleSeconds = 1;

    const int MostNotches = 200;

    static Vector2 Middle => Stage.Size / 2;

    /// <summary>Whether a tap on the target would reach something that takes it, now.</summary>
    public bool CanTap(string target) => Reachable(Sight.Matching(Stage, target)) is not null;

    /// <summary>Waits until the target is in sight, uncovered and enabled, and taps it. Of several, the highest is tapped.</summary>
    /// <param name="within">Limits the search to one card or row.</param>
    public void Tap(string target, Node? within = null) => TapAt(Aim(target, within));

    public void TapEach(params ReadOnlySpan<string> targets)
    {
        foreach (var target in targets)
            Tap(target);
    }

    public void Tap(Node node) => TapAt(Aim(node.Name ?? node.GetType().Name, () => Sight.Of(Stage).FindAll(sight => sight.Node == node)));

    /// <summary>Taps whatever is there, be it disabled or nothing at all.</summary>
    public void TapAt(Vector2 point) => HoldAt(point, FrameSeconds);

    public void Hold(string target, float seconds = 1) => HoldAt(Aim(target), seconds);

    public void HoldAt(Vector2 point, float seconds)
    {
        Stage.Input.MovePointer(point);
        Stage.Input.Press();
        Wait(seconds);
        Lift();
    }

    /// <summary>Drags at an even pace and lets go while moving, which flings a list, unless the pointer rests first.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f, float rest = 0)
    {
        Stage.Input.MovePointer(from);
        Stage.Input.Press();
        var frames = Math.Max((int)MathF.Round(seconds / FrameSeconds), 1);
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Stage.Input.MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
        }
        Wait(rest);
        Lift();
    }

    /// <summary>Drags from the middle of the target.</summary>
    public void Drag(string target, Vector2 by, float seconds = 0.3f, float rest = 0)
    {
        var from = Middlemost(target);
        Drag(from, from + by, seconds, rest);
    }

    /// <summary>Turns the wheel over a target or the middle of the canvas. Positive notches scroll down.</summary>
    public void Wheel(float notches, string? over = null) => WheelAt(over is null ? Middle : Middlemost(over), notches);

    /// <summary>Turns the wheel, over another target or the middle of the canvas, until the target is well in sight.</summary>
    public void ScrollTo(string target, string? over = null, float notches = 1)
    {
        var point = over is null ? Middle : Middlemost(over);
        for (var turns = 0; !Sight.Matching(Stage, target).Exists(IsClear); turns++)
        {
            if (turns == MostNotches)
                throw Failure($"\"{target}\" did not scroll into sight.");
            WheelAt(point, notches);
            Wait(SettleSeconds / 2);
        }

        bool IsClear(Sight sight) => sight.Area.Contains(sight.Node.WorldRect.Center) && sight.Cover() is null;
    }

    /// <summary>Types into the field that has the focus.</summary>
    public void Type(string text)
    {
        if (!Eventually(() => Stage.Input.Focused is ITextHandler))
            throw Failure("No field has the focus.");
        Stage.Input.Type(text);
        Step();
    }

    /// <summary>Taps a field and types over what it holds.</summary>
    public void Fill(string field, string text)
    {
        Tap(field);
        Press(Key.A, Modifiers.Control);
        if (text.Length == 0)
            Press(Key.Backspace);
        else
            Type(text);
    }

    public void Press(Key key, Modifiers modifiers = Modifiers.None)
    {
        Stage.Input.KeyDown(key, modifiers);
        Step();
    }

    internal void WheelAt(Vector2 point, float notches)
    {
        Stage.Input.MovePointer(point);
        Stage.Input.Wheel(new Vector2(0, -notches));
        Lift();
    }

    /// <summary>Like a finger, the pointer is gone after a gesture, so that no shot shows a stray hover.</summary>
    void Lift()
    {
        Stage.Input.Release();
        Stage.Input.LeavePointer();
        Step();
    }

    Vector2 Middlemost(string target)
    {
        Expect(target);
        return Sight.Matching(Stage, target)[0].Area.Center;
    }

    Vector2 Aim(string target, Node? within = null) => Aim(target, () => Sight.Matching(Stage, target, within));

    Vector2 Aim(string target, Func<List<Sight>> candidates)
    {
        Vector2? point = null;
        var framesMoving = 0;
        var atRest = Eventually(() =>
        {
            (var before, point) = (point, Reachable(candidates())?.Area.Center);
            return point is not null && (point == before || ++framesMoving * FrameSeconds > SettleSeconds);
        });
        if (atRest && point is { } aim)
            return aim;
        throw Failure($"\"{target}\" {(candidates() is [var first, ..] ? first.Obstacle() : "did not appear")}.");
    }

    Sight? Reachable(List<Sight> candidates) => candidates.Find(sight => sight.Obstacle() is null);
}
