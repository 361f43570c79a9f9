/*
 * Checks the text field as a user meets it: typing, selecting, pasting, composing, and gaining or
 * losing the keys. Most tests get a field that has been shown and tapped from Focused, then press
 * keys through the driver and compare the field's value, the texts on screen, or the host's
 * clipboard and caret. The keys go to whatever has the focus, so the field has to be tapped first.
 */
namespace Tunebrix.Tests;

public sealed class TextFieldTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Keys_edit_by_whole_characters_and_words()
    {
        var field = Focused(new TextField("Name"));
        game.Type("Wolf Pack 👩🏽‍🎤");
        game.Absent("Name");

        // The last character is an emoji of several code points joined into one, and a single
        // backspace must remove it whole.
        game.Press(Key.Backspace);
        Assert.Equal("Wolf Pack ", field.Value);
        // This selects "Pack ", which is cut and pasted at the start to give "Pack Wolf ". The
        // caret then stands before the W, which delete removes.
        game.Press(Key.Left, Modifiers.Control | Modifiers.Shift);
        game.Press(Key.X, Modifiers.Control);
        game.Press(Key.Home);
        game.Press(Key.V, Modifiers.Control);
        game.Press(Key.Delete);
        Assert.Equal("Pack olf ", field.Value);
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects()
    {
        var field = Focused(new TextField { Value = "one two three" });
        var start = field.WorldRect.Center with { X = field.WorldRect.Left + 15 };

        // The drag covers "one", so the typed character replaces the whole word.
        game.Drag(start, start + new Vector2(25, 0));
        game.Type("1");
        Assert.Equal("1 two three", field.Value);

        game.Wait(1);
        // Two taps at one place select the word there, now "two", and typing replaces it.
        game.TapAt(start + new Vector2(22, 0));
        game.TapAt(start + new Vector2(22, 0));
        game.Type("2");
        Assert.Equal("1 2 three", field.Value);
    }

    /// <summary>
    /// A limit of 0 sets none in these cases. The limit counts UTF-16 units: the headphones take
    /// two, so "ab" and they would make 4 where 3 are allowed, and the paste ends before them.
    /// Digits are picked out first and then limited to six. A line break inside the text becomes
    /// one space, while one at the end is dropped.
    /// </summary>
    [Theory]
    [InlineData(FieldKind.Text, 0, "two\r\nlines\n", "two lines")]
    [InlineData(FieldKind.Text, 3, "ab🎧c", "ab")]
    [InlineData(FieldKind.Digits, 6, "(555) 010-9999", "555010")]
    [InlineData(FieldKind.Email, 0, " wolf@example.com ", "wolf@example.com")]
    public void A_paste_keeps_what_the_field_takes(FieldKind kind, int limit, string clipboard, string kept)
    {
        var field = Focused(new TextField { Kind = kind, CharacterLimit = limit });
        Paste(clipboard);
        Assert.Equal(kept, field.Value);
    }

    [Fact]
    public void Half_a_character_is_pasted_as_a_stand_in_and_one_given_by_code_goes_with_one_key()
    {
        var field = Focused(new TextField());
        // Each half of a surrogate pair stands alone here, so each is replaced by U+FFFD.
        Paste("lone \uD83D and \uDE00");
        Assert.Equal("lone \uFFFD and \uFFFD", field.Value);

        field.Value = "DJ \uD83D";
        game.Press(Key.End);
        // The backspace must take the lone half and leave the space before it.
        game.Press(Key.Backspace);
        game.Render().Dispose();
        Assert.Equal("DJ ", field.Value);
    }

    [Fact]
    public void A_megabyte_is_cut_short_and_the_caret_stays_in_the_field()
    {
        var field = Focused(new TextField());
        Paste(new string('x', 1 << 20));
        game.Render().Dispose();

        Assert.InRange(field.Value.Length, 1, 10_000);
        // The caret stands after far more text than fits, so the field must scroll to keep it
        // inside.
        Assert.True(game.Host.Caret is { } caret && field.WorldRect.Contains(caret.Center));
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        Focused(new TextField { Kind = FieldKind.Password });
        game.Type("secret");
        game.Press(Key.A, Modifiers.Control);
        // Everything is selected, so an empty clipboard shows that the copy was refused.
        game.Press(Key.C, Modifiers.Control);

        Assert.Equal(["••••••"], game.Texts());
        Assert.Empty(game.Host.Clipboard);
    }

    [Fact]
    public void A_composition_is_shown_but_counts_only_once_it_is_committed()
    {
        var field = Focused(new TextField { Value = "DJ " });
        game.Stage.Input.Compose("とうきょう");
        // During a composition the key does not touch the committed text, so "DJ " keeps its
        // space.
        game.Press(Key.Backspace);
        game.Expect("DJ とうきょう");
        Assert.Equal("DJ ", field.Value);

        game.Type("東京");
        Assert.Equal(["DJ 東京"], game.Texts());
    }

    [Fact]
    public void Tab_moves_on_and_enter_submits()
    {
        var (first, second, heard) = (new TextField(), new TextField { Value = "old" }, new List<string>());
        first.EditEnded += value => heard.Add($"ended {value}");
        second.Changed += value => heard.Add($"changed {value}");
        second.Submitted += value => heard.Add($"submitted {value}");
        game.Show(new Node().AsColumn().With(first, second));

        game.Tap(first);
        game.Type("a");
        // Moving on ends the first edit and selects the second field's text, which is why "b"
        // replaces "old" instead of following it.
        game.Press(Key.Tab);
        game.Type("b");
        game.Press(Key.Enter);

        Assert.Equal(["ended a", "changed b", "submitted b"], heard);
        Assert.Null(game.Host.Caret);
    }

    [Fact]
    public void Several_lines_take_enter_and_the_vertical_arrows()
    {
        var field = Focused(new TextField { Lines = 2 });
        foreach (var line in (string[])["one", "two", "three"])
        {
            game.Type(line);
            game.Press(Key.Enter);
        }
        Assert.True(game.Host.Caret is { } caret && field.WorldRect.Contains(caret.Center));

        // The caret is on the empty fourth line, so two steps up reach "two".
        game.Press(Key.Up);
        game.Press(Key.Up);
        game.Press(Key.End);
        game.Type("!");
        Assert.Equal("one\ntwo!\nthree\n", field.Value);
    }

    [Fact]
    public void A_field_takes_the_keys_again_after_the_dialog_that_refused_it()
    {
        var field = Focused(new TextField());
        game.Type("rob");
        game.Press(Key.Enter);
        Dialog.Show("Too short", null, new DialogButton("Ok"));
        game.Expect("Too short");

        // The first enter ended the editing; this one closes the dialog, after which the field has
        // the keys back with its caret behind "rob".
        game.Press(Key.Enter);
        game.Wait(1);
        game.Type("in");
        Assert.Equal("robin", field.Value);
    }

    [Fact]
    public void A_line_too_long_for_its_field_fades_out_at_the_right_until_it_is_edited()
    {
        var field = Focused(new TextField());
        game.Type("Maximiliana Wolfeschlegel-Steinhausen Records 東京の夜");
        game.Wait(1);
        // While the field is edited its end is in view with the caret, so nothing fades at the
        // right.
        Assert.False(Fades(field));

        game.Press(Key.Enter);
        game.Wait(1);
        Assert.True(Fades(field));

        field.Value = "Wolf";
        game.Wait(1);
        Assert.False(Fades(field));

        static bool Fades(TextField field) => field.Descendants<Node>().Any(node => node.SoftEdges.Right > 0);
    }

    TextField Focused(TextField field)
    {
        game.Tap(game.Show(field));
        game.Wait(1);
        return field;
    }

    void Paste(string text)
    {
        game.Host.Clipboard = text;
        game.Press(Key.V, Modifiers.Control);
    }
}
