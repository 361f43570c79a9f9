namespace Tunebrix.Game;

/// <summary>A row of pills of which at most one is lit. Put it in a sideways scroll view when they may not fit.</summary>
public sealed class TabBar(params string[] captions) : Node
{
    const float FadeTime = 0.2f;

    readonly FilterHeaderButton[] buttons = [.. captions.Select(caption => new FilterHeaderButton(caption))];
    Action<int>? ButtonPressedCallback;

    /// <summary>Dresses the pills for a dark ground.</summary>
    public bool OnInk { get; init; }

    /// <summary>The tab pressed last; inside the callback it is still the one before.</summary>
    public int SelectedIndex { get; private set; } = -1;

    /// <summary>Renames the first tabs and hides the rest.</summary>
    public void SetText(string[] s)
    {
        for (var i = 0; i < buttons.Length; i++)
            (buttons[i].Active, buttons[i].text.Value) = (i < s.Length, s.ElementAtOrDefault(i));
        Alpha = 0;
        RebuildLayout();
    }

    public void InitializeButtons()
    {
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].SetParent(i, this);
    }

    public void SetCallback(Action<int> d) => ButtonPressedCallback = d;

    /// <summary>Makes the pills pressable; the handler gets the place of the one pressed.</summary>
    public TabBar OnTab(Action<int> handler)
    {
        InitializeButtons();
        SetCallback(handler);
        return this;
    }

    public void RebuildLayout()
    {
        LayoutNow();
        this.FadeTo(1, FadeTime);
    }

    public void HighlightTab(int index)
    {
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].Highlight(i == index, OnInk);
    }

    public void ButtonPressed(int i)
    {
        HighlightTab(i);
        ButtonPressedCallback?.Invoke(i);
        SelectedIndex = i;
    }

    protected override Node Build() => Kit.Row(4, buttons);

    protected override void Awake() => HighlightTab(SelectedIndex);
}

/// <summary>One pill of a <see cref="TabBar"/>; only the lit one has a fill.</summary>
public sealed class FilterHeaderButton(string caption) : Button
{
    internal readonly Text text = Kit.Tag(caption).FontSize(13);

    TabBar? parent;
    int index;

    public void Highlight(bool h, bool onInk) =>
        (Color, text.Color) = h ? (Theme.Accent, Color.White) : (Color.Clear, onInk ? Theme.MutedOnInk : Theme.Muted);

    public void SetParent(int i, TabBar t) => (index, parent) = (i, t);

    public void ButtonPressed() => parent?.ButtonPressed(index);

    protected override Node Build() =>
        this.AsRow().Justify(Align.Center).Round().Pad(14, 0).Height(Theme.SmallButtonHeight).With(text).OnPress(ButtonPressed);
}
