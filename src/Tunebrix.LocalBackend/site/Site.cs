using System.Text;

namespace Tunebrix.LocalBackend;

/// <summary>The pages of the web site that the game's settings open.</summary>
public sealed class Site : Subject
{
    static readonly (string Name, string Title, string Lead)[] Pages =
    [
        ("how-to-play", "How to play", "Call the hits. Build your label."),
        ("tou", "Terms of Service", "The short rules of a game that runs on your own computer."),
        ("privacy", "Privacy Policy", "What Tunebrix keeps about you, and where."),
    ];

    public override void Map(Routes routes)
    {
        foreach (var (name, title, lead) in Pages)
            routes.Site.Get("/" + name, _ => Page(title, lead, Html(name)));
        routes.Site.Get("/", _ => Page(Pages[0].Title, Pages[0].Lead, Html(Pages[0].Name)));
    }

    /// <summary>A page in the site's frame. All three texts are HTML, so what a player typed must be escaped first.</summary>
    public static FileReply Page(string title, string lead, string body) => new(
        Encoding.UTF8.GetBytes(Html("frame").Replace("{{title}}", title).Replace("{{lead}}", lead).Replace("{{body}}", body)),
        "text/html; charset=utf-8");

    static string Html(string name) => Embedded.Text($"site/{name}.html");
}
