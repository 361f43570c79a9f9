using System.Globalization;
using System.Text;

namespace Tunebrix.Engine;

/// <summary>
/// The tags of a tagged <see cref="Text"/>: <c>b</c>, <c>color=#RRGGBB</c>, <c>size=14</c> or <c>size=80%</c>, <c>font=NAME</c>,
/// <c>link=ID</c>, <c>sprite=0</c> and <c>br</c>. A tag that is never closed holds to the end; an unknown one is shown as written.
/// </summary>
public static class RichText
{
    const string LessThan = "<lt>";
    const int LongestTag = 2048;
    const int DeepestNesting = 32;
    const float LargestSize = 200;

    /// <summary>Makes text from outside, such as a player's name, safe to put among tags.</summary>
    public static string Escape(string? text) => text?.Replace("<", LessThan) ?? "";

    internal static StyledText Parse(string source, SpanStyle basis)
    {
        var parser = new Parser(basis);
        for (var at = 0; at < source.Length; at++)
        {
            var tag = TagAt(source, at);
            if (tag is not null && parser.Accept(tag))
                at += tag.Length + 1;
            else
                parser.Append(source[at]);
        }
        return parser.Finish();
    }

    static string? TagAt(string source, int at)
    {
        if (source[at] != '<')
            return null;
        var rest = source.AsSpan(at + 1, Math.Min(LongestTag, source.Length - at - 1));
        var end = rest.IndexOfAny('<', '>');
        return end > 0 && rest[end] == '>' ? rest[..end].ToString() : null;
    }

    /// <summary>How an opening tag changes a style; null when the tag is unknown or its value cannot be read.</summary>
    static Func<SpanStyle, SpanStyle>? Effect(string name, string value) => name switch
    {
        "b" when value == "" => style => style with { Weight = style.Weight >= Weight.Bold ? Weight.ExtraBold : Weight.Bold },
        "color" when Color.Parse(value) is { } color => style => style with { Color = color },
        "size" when value.EndsWith('%') && ReadSize(value[..^1]) is { } percent =>
            style => style with { Size = Math.Clamp(style.Size * percent / 100, 1, LargestSize) },
        "size" when ReadSize(value) is { } size => style => style with { Size = size },
        "font" => style => style with { Weight = WeightOfFont(value) },
        "link" => style => style with { Link = value },
        _ => null,
    };

    static float? ReadSize(string value) =>
        float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 ? Math.Clamp(size, 1, LargestSize) : null;

    // There is one family, so all that a font's name can choose is the weight.
    static Weight WeightOfFont(string name) =>
        ((Weight[])[Weight.ExtraBold, Weight.SemiBold, Weight.Bold])
        .FirstOrDefault(weight => name.Contains(weight.ToString(), StringComparison.OrdinalIgnoreCase), Weight.Medium);

    /// <summary>Collects characters into spans while tags open and close around them.</summary>
    sealed class Parser(SpanStyle basis)
    {
        readonly SpanStyle basis = basis;
        readonly StringBuilder plain = new();
        readonly List<TextSpan> spans = [];
        readonly List<(string Name, Func<SpanStyle, SpanStyle> Effect)> open = [];
        SpanStyle style = basis;

        public void Append(char character) => plain.Append(character);

        public bool Accept(string tag)
        {
            var split = tag.IndexOfAny(['=', ' ']);
            var name = (split < 0 ? tag : tag[..split]).ToLowerInvariant();
            var value = split < 0 ? "" : tag[(split + 1)..].Trim().Trim('"', '\'');
            switch (name)
            {
                case "lt" or "br":
                    Append(name == "lt" ? '<' : '\n');
                    return true;
                case "sprite":
                    return AppendSprite(tag);
                case "/b" or "/color" or "/size" or "/font" or "/link":
                    if (open.FindLastIndex(entry => entry.Name == name[1..]) is >= 0 and var index)
                        open.RemoveAt(index);
                    break;
                default:
                    if (Effect(name, value) is not { } effect)
                        return false;
                    if (open.Count < DeepestNesting)
                        open.Add((name, effect));
                    break;
            }
            EndSpan(style);
            style = open.Aggregate(basis, (styled, entry) => entry.Effect(styled));
            return true;
        }

        public StyledText Finish()
        {
            EndSpan(style);
            return new StyledText(plain.ToString(), spans);
        }

        // Sprites are drawn in their own colours, so attributes other than the index are passed over.
        bool AppendSprite(string tag)
        {
            var index = tag.Split(' ').Select(word => word.Split('=')).FirstOrDefault(pair => pair is ["sprite" or "index" or "name", _]);
            if (index?[1].Trim('"') is not { } sprite)
                return false;
            EndSpan(style);
            Append(StyledText.SpriteMark);
            EndSpan(style with { Sprite = sprite });
            return true;
        }

        void EndSpan(SpanStyle look)
        {
            var start = spans.Count > 0 ? spans[^1].End : 0;
            if (plain.Length > start)
                spans.Add(new TextSpan(start, plain.Length, look));
        }
    }
}
