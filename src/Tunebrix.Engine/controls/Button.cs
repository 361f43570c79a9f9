using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Tunebrix.Engine;

/// <summary>Anything that is pressed: a pill, an icon, a row or a whole card. Its look is its fill and its children.</summary>
public class Button : Control, IClickHandler, IKeyHandler
{
    static readonly Color Wash = Color.Hex(0x857CB8);

    public event Action? Clicked;

    /// <summary>Raised in place of a click when the press is held.</summary>
    public event Action? Held;

    /// <summary>For backdrops and the like, which take a click without looking like a control.</summary>
    public bool Quiet
    {
        get;
        init => (field, Focusable, DimsWhenDisabled) = (value, !value, !value);
    }

    public override Cursor Cursor => Quiet ? Cursor.Arrow : Cursor.Hand;

    public virtual void OnClick(PointerEvent pointer) => Clicked?.Invoke();

    public bool OnHold(PointerEvent pointer)
    {
        Held?.Invoke();
        return Held is not null;
    }

    public virtual bool OnKey(Key key, Modifiers modifiers)
    {
        if (!Focused || key is not (Key.Enter or Key.Space))
            return false;
        OnClick(Stage.Input.Pointer);
        return true;
    }

    protected override void PaintOver(Painter painter, SKRect bounds)
    {
        if (!Quiet && (Hovered || Pressed))
        {
            var isDark = Gradient is not null || Color is { A: > 0.5f, Brightness: < 0.6f };
            var veil = (isDark, Pressed) switch
            {
                (true, true) => Color.Black.WithAlpha(0.18f),
                (true, false) => Color.White.WithAlpha(0.12f),
                (false, true) => Wash.WithAlpha(0.3f),
                (false, false) => Wash.WithAlpha(0.18f),
            };
            painter.Canvas.DrawRoundRect(painter.Shape(bounds, Corners), painter.Fill(veil));
        }
        base.PaintOver(painter, bounds);
    }
}

/// <summary>Binds buttons to their handlers.</summary>
public static partial class ButtonFluency
{
    extension<T>(T button) where T : Button
    {
        /// <summary>Also names the button after the handler, unless it has a name.</summary>
        public T OnPress(Action handler, [CallerArgumentExpression(nameof(handler))] string name = "")
        {
            button.Clicked += handler;
            button.Name ??= CalledMethod().Match(name).Groups[1].Value;
            return button;
        }

        public T OnHold(Action handler) => button.Set(b => b.Held += handler);
    }

    /// <summary>The method's name in "Foo", "bar.Foo" and "() => bar.Foo(1)".</summary>
    [GeneratedRegex(@"(\w+)(?:\?\.Invoke)?(?:\(|$)")]
    private static partial Regex CalledMethod();
}
