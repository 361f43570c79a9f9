/*
 * Plays the game by random actions. Act draws one action, runs it and steps the game a few frames;
 * UseControl, the most frequent, picks a control in reach and favours kinds with low counts in
 * uses. Each action is noted before it is carried out, so when one throws, the last note names it.
 * A gesture may stay unfinished between actions, as Grab leaves the button down until something
 * lets go.
 */
namespace Tunebrix.Workbench;

/// <summary>Plays at random. It prefers the controls that it has used least, which is what takes it deep into the screens.</summary>
sealed class Monkey(Driver game, Random random, Action<string> note)
{
    static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(key => key <= Key.A), Key.C, Key.V, Key.X, Key.Z];
    /// <summary>
    /// Matched as parts of the names that NameOf builds, so "#Close" also covers a control called
    /// ClosePressed.
    /// </summary>
    static readonly string[] WaysOut = ["#Back", "#Close", "#Hide", "#Cancel", "OutOfBounds", "Logout"];

    readonly Dictionary<string, int> uses = [];

    /// <summary>The controls that have been used, each as its screen and its name.</summary>
    public IEnumerable<string> Used => uses.Keys;

    Input Input => game.Stage.Input;

    public void Act()
    {
        // An arm's share is the gap to the threshold before it: Wait has 890 to 991, about one
        // action in ten, and Restart only 998 and 999.
        Action action = random.Next(1000) switch
        {
            < 500 => () => UseControl(fumbles: true),
            < 540 => TapAnywhere,
            < 560 => Hold,
            < 650 => Drag,
            < 670 => Grab,
            < 740 => Wheel,
            < 765 => () => Press(Key.Escape),
            < 820 => () => Press(random.Pick(Key.Tab, Key.Tab, Key.Enter, Key.Space), random.Pick(Modifiers.None, Modifiers.Shift)),
            < 860 => () => Press(random.Pick(Keys), (Modifiers)random.Next(4)),
            < 890 => TypeAnything,
            < 992 => () => Wait(random.Chance(0.9) ? random.Between(0.3f, 2) : random.Between(2, 16)),
            < 998 => Skip,
            _ => Restart,
        };
        action();

        // Often the next action comes before the screen has come to rest.
        game.Step(random.Pick(0, 0, 1, 3, 8, 16, 25, 32));
    }

    /// <summary>Taps a control in reach, and fills it in if it is a field. Fumbling adds double taps and nonsense.</summary>
    public void UseControl(bool fumbles, string? avoiding = null)
    {
        // An earlier Grab may still hold the button down, and a tap must start from a released
        // pointer.
        LetGo();
        if (Layer.Opened<Desktop.GallerySheet>() is not null && random.Chance(0.5))
        {
            DropPicture();
            return;
        }
        // An empty list fails the pattern. The wait then gives a screen that is loading or moving
        // time to offer something.
        if (InReach().FindAll(sight => avoiding is null || !sight.Matches(avoiding)) is not [_, ..] controls)
        {
            Wait(0.5f);
            return;
        }

        // Chooses among kinds first, so fifty rows of one name weigh as much as a single button.
        // An unused kind weighs 1, after one use 1/4, after two 1/9; an unused way out starts at
        // 1/16, like a kind used three times.
        var kind = random.Weighted([.. controls.GroupBy(NameOf)], group => Appeal(group.Key));
        var control = random.Pick(kind.ToList());
        uses[kind.Key] = uses.GetValueOrDefault(kind.Key) + 1;
        // One fumbling use in ten taps twice at the same point, even if the first tap has changed
        // the screen beneath it.
        for (var taps = fumbles && random.Chance(0.1) ? 2 : 1; taps > 0; taps--)
        {
            note($"tap {kind.Key} at {control.Area.Center:0}");
            game.TapAt(control.Area.Center);
        }

        // Types only if the tap has really focused the chosen field, as the focus may have stayed
        // elsewhere.
        if (Input.Focused is TextField input && input == control.Node)
        {
            // Control+A selects the old text, so that the typing replaces it instead of adding to
            // it.
            Press(Key.A, Modifiers.Control);
            Type(fumbles && random.Chance(0.25) ? Gibberish.Text(random) : Gibberish.Fitting(input, random));
        }
    }

    /// <summary>The controls that a tap on their middle would reach.</summary>
    public List<Sight> InReach() => Sight.Of(game.Stage).FindAll(sight =>
        (sight.Node is Control || sight.Node.As<IClickHandler>() is not null) && sight.Node.InteractableInScene
        && game.Stage.Scene.Top.HitTest(sight.Area.Center)?.IsWithin(sight.Node) == true);

    public void Press(Key key, Modifiers modifiers = Modifiers.None)
    {
        note($"key {key} {modifiers}");
        game.Press(key, modifiers);
    }

    public void LetGo()
    {
        Input.Release();
        Input.LeavePointer();
    }

    static string NameOf(Sight sight)
    {
        // Prefers the nearest UIBase and falls back to the Layer; with neither, the name starts at
        // the #. A control without a name goes by its type.
        var screen = sight.Node.Ancestor<UIBase>() ?? (Node?)sight.Node.Ancestor<Layer>();
        return $"{screen?.GetType().Name}#{sight.Node.Name ?? sight.Node.GetType().Name}";
    }

    /// <summary>A way out counts as well used from the first, so that a screen is explored before it is left.</summary>
    double Appeal(string control) => 1 / Math.Pow(uses.GetValueOrDefault(control) + (WaysOut.Any(control.Contains) ? 4 : 1), 2);

    Vector2 Anywhere() => new(random.Between(0, Stage.Size.X), random.Between(0, Stage.Size.Y));

    void TapAnywhere()
    {
        var point = Anywhere();
        note($"tap at {point:0}");
        game.TapAt(point);
    }

    void Hold()
    {
        var point = Anywhere();
        note($"hold at {point:0}");
        game.HoldAt(point, random.Between(0.4f, 1.2f));
    }

    void Drag()
    {
        var from = Anywhere();
        // The end point is not clamped, so a drag can run off the stage. UnitY is listed twice and
        // gets two drags in five.
        var to = from + random.Pick(Vector2.UnitY, Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX) * random.Between(10, 600);
        note($"drag {from:0} to {to:0}");
        game.Drag(from, to, random.Between(0.02f, 0.4f), rest: random.Pick(0, 0, 0.15f));
    }

    /// <summary>Presses and keeps the button down, so that keys, replies and time come in the middle of a gesture.</summary>
    void Grab()
    {
        var from = Anywhere();
        var to = random.Pick(from, Anywhere());
        note($"grab {from:0} to {to:0}");
        Input.MovePointer(from);
        // The pointer is moved first so that the press lands on the start point. The step
        // afterwards lets the game see the press before the pointer moves on.
        Input.Press();
        game.Step();
        Input.MovePointer(to);
    }

    void Wheel()
    {
        var (point, notches) = (Anywhere(), random.Pick(-30, -3, -1, 0.3f, 1, 1, 1, 2, 4, 30));
        note($"wheel {notches} at {point:0}");
        game.WheelAt(point, notches);
    }

    void TypeAnything()
    {
        // Without a focused text handler there is nothing to type into; UseControl may focus a
        // field for a later turn.
        if (Input.Focused is not ITextHandler)
        {
            UseControl(fumbles: true);
        }
        else if (random.Chance(0.2))
        {
            note("compose");
            Input.Compose(random.Pick("", "にほ"));
        }
        else
        {
            // The text also goes to the clipboard, so that a later Control+V, which Keys makes
            // possible, has something to paste.
            Type(game.Host.Clipboard = Gibberish.Text(random));
        }
    }

    void Type(string text)
    {
        // Notes at most 40 characters, written as JSON so that line breaks and control characters
        // stay on one line.
        note($"type {Json.Write(string.Concat(text.Take(40)))}");
        Input.Type(text);
        game.Step();
    }

    void DropPicture()
    {
        var (width, height) = (random.Pick(1, 90, 700), random.Pick(1, 90, 500));
        note($"drop a picture of {width}x{height}");
        using var picture = new SKBitmap(width, height);
        picture.Erase(SKColors.Teal);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 0);
        var path = Path.Combine(game.DataFolder, "dropped.png");
        // One time in four only the first half of the PNG is written, which gives the game a
        // picture file that breaks off.
        File.WriteAllBytes(path, png.AsSpan()[..(int)(png.Size * random.Pick(1, 1, 1, 0.5))]);
        game.DropFile(path);
    }

    void Wait(float seconds)
    {
        note($"wait {seconds:0.0}");
        game.Wait(seconds);
    }

    void Skip()
    {
        // Hours, from three minutes (0.05) to forty days. The two entries of 25 make a skip of
        // just over a day the likeliest.
        var hours = random.Pick(0.05, 0.2, 1, 25, 25, 24 * 7, 24 * 40);
        note($"skip {hours}");
        game.Skip(hours);
    }

    void Restart()
    {
        if (!game.IsStarted)
            return;
        note("restart");
        game.Restart();
    }
}
