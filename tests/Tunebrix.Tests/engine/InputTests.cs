/*
 * Checks which node a tap, a drag or a key reaches. Each test shows a small scene in its own
 * driver, sends it input and compares what the handlers wrote into the shared list, where both the
 * order and the absence of entries count.
 */
namespace Tunebrix.Tests;

public sealed class InputTests : IDisposable
{
    readonly Driver game = new();
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cover_or_a_disabled_group_keeps_a_tap_from_a_button()
    {
        var (button, cover) = (Button("pick"), new Box().Background(Color.Black).Fill().Hidden());
        var group = game.Show(Kit.Column(0, button, cover));
        var centre = button.WorldRect.Center;

        cover.Active = true;
        game.TapAt(centre);
        (cover.BlocksPointer, group.Interactable) = (false, false);
        // The cover now lets pointers through, so the disabled group alone holds this tap back.
        game.TapAt(centre);
        Assert.Empty(heard);

        group.Interactable = true;
        game.TapAt(centre);
        Assert.Equal(["pick"], heard);
    }

    [Fact]
    public void A_press_is_a_click_a_hold_or_a_drag_but_never_two_of_them()
    {
        game.Show(new Draggable(heard).AsColumn().With(Button("click").Height(300).OnHold(() => heard.Add("hold"))));

        // A move of 3 units still counts as a click, while the 60 units below make a drag that
        // gives the button no click.
        game.Drag("click", new Vector2(0, 3));
        game.Hold("click");
        game.Drag("click", new Vector2(0, -60));

        Assert.Equal(["click", "hold", "drag"], heard);
    }

    [Fact]
    public void The_keyboard_reaches_the_buttons_of_a_popup_and_not_those_behind_it()
    {
        game.Show(Kit.Column(0, Button("behind")));
        game.Show(Kit.Stack(Kit.Dialog(Button("first"), Button("second"))).Background(Theme.Smoke));

        // Two tabs reach "second" and enter presses it; the third tab wraps round to "first",
        // which space presses.
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Enter, Key.Tab, Key.Space })
            game.Press(key);

        Assert.Equal(["second", "first"], heard);
    }

    PillButton Button(string caption) => Kit.PrimaryButton(caption).OnPress(() => heard.Add(caption));

    sealed class Draggable(List<string> heard) : Node, IDragHandler
    {
        public bool OnBeginDrag(PointerEvent pointer) => true;

        public void OnDrag(PointerEvent pointer) { }

        public void OnEndDrag(PointerEvent pointer) => heard.Add("drag");
    }
}
