namespace Tunebrix.Engine;

/// <summary>The words in which texts are dressed.</summary>
public static class TextFluency
{
    extension<T>(T text) where T : Text
    {
        public T Centered() => text.Set(t => t.Align = TextAlign.Center);

        public T RightAligned() => text.Set(t => t.Align = TextAlign.Right);

        /// <summary>Runs on to further lines: to any number, or to at most <paramref name="maxLines"/>.</summary>
        public T Wrapped(int maxLines = 0) => text.Set(t => t.MaxLines = maxLines);

        public T ShrinkToFit(float smallestScale = 0.6f) => text.Set(t => t.SmallestScale = smallestScale);

        public T WithTags() => text.Set(t => t.Tagged = true);

        public T Colored(Color color) => text.Set(t => t.Color = color);

        public T FontSize(float size) => text.Set(t => t.Style = t.Style with { Size = size });

        public T Weighted(Weight weight) => text.Set(t => t.Style = t.Style with { Weight = weight });

        /// <summary>Switches tags on and hands the id of a tapped link to the handler.</summary>
        public T OnLink(Action<string> handler) => text.WithTags().Attach(new LinkTaps(text, handler));
    }

    /// <summary>Makes the links of a text act, and look, like something to press.</summary>
    sealed class LinkTaps(Text text, Action<string> handler) : Component, IClickHandler, IHoverHandler
    {
        public Cursor Cursor => text.LinkAt(Stage.Input.Pointer.Position) is null ? Cursor.Arrow : Cursor.Hand;

        public void OnHover(bool over) { }

        public void OnClick(PointerEvent pointer)
        {
            if (text.LinkAt(pointer.Position) is { } id)
                handler(id);
        }
    }
}
