namespace Tunebrix.Game;

/// <summary>A popup that explains one part of the game. Most are never opened, so its content is only made when it first is.</summary>
public sealed class TutorialModal(Func<Node> content, string closeCaption = "GOT IT") : Modal
{
    /// <summary>A picture over a title and a few points.</summary>
    public static Node Lesson(Node picture, string title, params IEnumerable<Node> points) =>
        Kit.Column(16, picture, Kit.Title(title), Kit.Column(12, points));

    /// <summary>One thing to learn; the text may hold tags.</summary>
    public static Node Point(Glyph glyph, string text) => Point(glyph, Kit.Body(text));

    public static Node Point(Glyph glyph, Text text) => Kit.Row(12, Kit.Emblem(glyph, 36), text.FontSize(14).WithTags().Grow());

    protected override bool EnterCloses => true;

    public override void ShowBegin()
    {
        if (Children is [_])
            Add(Kit.Dialog(content(), Kit.PrimaryButton(closeCaption).OnPress(Hide, "CloseTutorial")).Pad(20).Margin(16, 0));
        base.ShowBegin();
    }
}
