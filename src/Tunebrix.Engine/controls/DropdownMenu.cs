/*
 * Shows a drop-down's options as rows in a scrolling card on a layer of its own. The owner makes a
 * new menu for each opening, so rows and the tick are built once from its options and index. Keys
 * only move the highlight; a row's press, Enter, Space and cancelling all end in Choose, which
 * closes the layer and writes the index back to the owner.
 */
namespace Tunebrix.Engine;

/// <summary>The open list of a drop-down: below it, or above where there is more room. A click beside it closes it.</summary>
sealed class DropdownMenu : Layer, IClickHandler
{
    const float RowHeight = 40;
    const float Inset = 6;
    const float NarrowestMenu = 140;

    /// <summary>Half a row shows that there are more.</summary>
    const float MostRowsShown = 6.5f;

    readonly Dropdown owner;
    /// <summary>
    /// Taken from the owner's focus as the menu is made; it decides whether a row is highlighted
    /// from the start and whether focus goes back on closing.
    /// </summary>
    readonly bool openedByKey;
    readonly List<Button> rows;
    readonly ScrollView scroll;
    readonly Box card = new Box().Background(Skin.Card).Rounded(16).Outlined(Skin.Line).Pad(Inset)
        .Shadowed(new Shadow(Skin.Ink.WithAlpha(0.2f), Blur: 24, Drop: 8));

    /// <summary>
    /// May be -1 after opening with nothing chosen; Up and Down then both go to row 0.
    /// </summary>
    int highlighted;

    public DropdownMenu(Dropdown owner)
    {
        (this.owner, openedByKey, Color) = (owner, owner.Focused, Color.Clear);
        rows = [.. owner.Options.Select(Row)];
        scroll = new ScrollView(new Node().AsColumn().With(rows)) { ShowsIndicator = true };
    }

    public DropdownMenu Show()
    {
        Open();
        Highlight(openedByKey ? Math.Max(0, owner.Index) : owner.Index);
        return this;
    }

    /// <summary>
    /// Writing back the index the owner already has raises no change.
    /// </summary>
    public override void Cancel() => Choose(owner.Index);

    public void OnClick(PointerEvent pointer)
    {
        if (!card.WorldRect.Contains(pointer.Position))
            Cancel();
    }

    public override bool OnKey(Key key, Modifiers modifiers)
    {
        switch (key)
        {
            case Key.Enter or Key.Space: Choose(highlighted); break;
            case Key.Tab: Cancel(); break;
            case Key.Up: Highlight(Math.Max(highlighted - 1, 0)); break;
            case Key.Down: Highlight(Math.Min(highlighted + 1, rows.Count - 1)); break;
            case Key.Home: Highlight(0); break;
            case Key.End: Highlight(rows.Count - 1); break;
            case >= Key.A and <= Key.Z: HighlightNextStartingWith($"{key}"); break;
            default: return base.OnKey(key, modifiers);
        }
        return true;
    }

    protected override Node Build()
    {
        var field = owner.WorldRect;
        var (below, above) = (field.Bottom - 3 * Inset, Stage.Size.Y - field.Top - 3 * Inset);
        var width = Math.Max(field.Size.X, NarrowestMenu);
        // Ten rows ask for 6.5 * 40 + 12 = 272, three for 132. A height that exceeds the room
        // below can only come from more room above, so the next line needs no further check.
        var height = Math.Min(Math.Min(rows.Count, MostRowsShown) * RowHeight + 2 * Inset, Math.Max(below, above));
        var bottom = height <= below ? field.Bottom - Inset - height : field.Top + Inset;
        card.AnchoredPosition = new Vector2(Math.Min(field.Left, Stage.Size.X - width - Inset), bottom);
        return card.Pin(Anchor.BottomLeft).Size(width, height).With(scroll);
    }

    Button Row(string option, int index)
    {
        var chosen = index == owner.Index;
        var style = chosen ? new TextStyle(15, Weight.SemiBold, Skin.Accent) : new TextStyle(15, Weight.Medium, Skin.Ink);
        return new Button { Focusable = false }.Rounded(10).Height(RowHeight).Pad(10, 0).AsRow(8).OnPress(() => Choose(index))
            .With(new Text(option, style).Grow(), chosen ? new Icon(Glyph.Check, 16, Skin.Accent) : null);
    }

    void Highlight(int index)
    {
        highlighted = index;
        for (var i = 0; i < rows.Count; i++)
            rows[i].Color = i == index ? Skin.AccentWash : Color.Clear;
        var top = Math.Max(0, index) * RowHeight;
        // Scrolls only as far as the row needs: with a viewport of 260 at offset 0, row 7 ends at
        // 320 and moves it to 60.
        scroll.JumpTo(Math.Max(Math.Min(scroll.Offset, top), top + RowHeight - scroll.ViewportLength));
    }

    /// <summary>
    /// Starts after the highlight and wraps, so repeating a letter cycles through its matches: from
    /// row 3 of 5 it tries 4, 0, 1, 2, 3.
    /// </summary>
    void HighlightNextStartingWith(string letter) =>
        Highlight(Enumerable.Range(highlighted + 1, rows.Count).Select(index => index % rows.Count)
            .FirstOrDefault(index => owner.Options[index].StartsWith(letter, StringComparison.OrdinalIgnoreCase), highlighted));

    void Choose(int index) => Close(() =>
    {
        // The owner also cancels the menu when it is disabled, and must not take focus then.
        if (openedByKey && owner.IsRunning)
            owner.Focus();
        owner.Index = index;
    });
}
