/*
 * Decides for each exchange whether it goes wrong and how. Befall seeds a fresh Random from the
 * round's seed, the kind of request and that kind's running number, then returns null for a sound
 * reply or the Rule that Choose has made. The nth request of a kind thus draws the same numbers in
 * each run with the same seed, however the kinds are interleaved.
 */
using System.Text;

namespace Tunebrix.Workbench;

/// <summary>Drops, delays, reorders, truncates and corrupts a share of the game's replies.</summary>
sealed class BadNetwork(Driver game, int seed, Action<string> note)
{
    const string ProxyPage = "<html><head><title>502 Bad Gateway</title></head><body><h1>Bad <b>Gateway</h1></body></html>";

    static readonly string[] ForeignBodies = ["", "null", "{}", "[]", "[null]", "[{}]", "42", "\"text\"", "{\"message\":{}}", ProxyPage];
    /// <summary>
    /// A status that is listed more than once is drawn more often: 500 fills three of twelve
    /// places, so one in four.
    /// </summary>
    static readonly int[] Statuses = [204, 302, 400, 401, 403, 404, 429, 500, 500, 500, 502, 503];

    readonly Dictionary<string, int> sent = [];

    /// <summary>The share of requests that go wrong. At 0 the network is sound, and what it held back arrives.</summary>
    public double Trouble { get; set; }

    public int Mishaps { get; private set; }

    public Rule? Befall(Exchange exchange)
    {
        // Pictures are asked for in no fixed order, and some paths hold secrets, so each kind of request has a chance of its own.
        var isMedia = exchange.Matches("GET /media/");
        // Only letters count, so numbers in a path do not split a kind: "PUT
        // /v1/contests/enter/12" and the same path with 34 share one count. Each picture path is a
        // kind of its own.
        var kind = isMedia ? exchange.Path : string.Concat(exchange.ToString().Where(char.IsLetter));
        // The count goes up even when nothing goes wrong; otherwise a request's draw would depend
        // on earlier luck.
        var random = new Random(Dice.Hash($"{seed} {kind} {sent[kind] = sent.GetValueOrDefault(kind) + 1}"));
        if (!random.Chance(Trouble))
            return null;

        Mishaps++;
        var (what, rule) = Choose(random, exchange, isMedia);
        if (!isMedia)
            note($"  {exchange}: {what}");
        return rule;
    }

    (string, Rule) Choose(Random random, Exchange exchange, bool isMedia)
    {
        var (status, body) = (random.Pick(Statuses), random.Pick(ForeignBodies));
        // Four delays in five last up to 3 seconds, the others 3 to 20.
        var seconds = random.Chance(0.8) ? random.Between(0.05f, 3) : random.Between(3, 20);
        var due = game.Clock.GetUtcNow().AddSeconds(seconds);
        // Of twenty equal rolls, 0 to 5 have one mishap each, 6 to 11 delay the reply (30 %) and
        // 12 to 19 corrupt it (40 %).
        return random.Next(20) switch
        {
            0 => ("dropped", new Rule("") { Instead = lost => lost.Answer(0, "") }),
            1 => ("reply lost", Changing(lost => lost.Answer(0, ""))),
            2 => ($"{status} {body}", new Rule("") { Instead = failed => failed.Answer(status, body) }),
            3 => ("refused", new Rule("") { Instead = failed => failed.Answer(500, new ServerError { message = Gibberish.Text(random) }) }),
            4 => ($"200 {body}", Changing(foreign => foreign.Answer(200, body))),
            5 => ("truncated", Changing(cut => cut.Answer(200, cut.Content[..(int)(cut.Content.Length * random.NextDouble())]))),
            < 12 => ($"{seconds:0.00} s late", new Rule("") { Holds = () => Trouble > 0 && game.Clock.GetUtcNow() < due }),
            _ => ("corrupted", Changing(_ => exchange.Answer(200, isMedia ? Scrambled([.. exchange.Content], random) : Corrupted()))),
        };

        byte[] Corrupted() => Encoding.UTF8.GetBytes(Corruption.Of(exchange.Reply, random, change => note($"    {change}")));
    }

    static Rule Changing(Action<Exchange> change) => new("") { Afterwards = change };

    static byte[] Scrambled(byte[] file, Random random)
    {
        const int Longest = 16;
        // At most 16 bytes change, fewer near the end: in a file of 100 bytes, a start at 95
        // changes five. An empty file gives start 0 and an empty span. The array is changed in
        // place, so the caller passes a copy.
        var start = random.Next(file.Length);
        random.NextBytes(file.AsSpan(start, Math.Min(Longest, file.Length - start)));
        return file;
    }
}
