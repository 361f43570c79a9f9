using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tunebrix.Workbench;

/// <summary>Damages a JSON text but keeps it well formed, so that the damage gets past the reader and reaches the screens.</summary>
static class Corruption
{
    const int LongestNote = 40;

    /// <summary>More changes would mostly wipe out the records that earlier ones have damaged.</summary>
    const int MembersPerChange = 5;

    static readonly string[] Numbers =
        ["0", "0", "-1", "-1", "1", "2", "3", "7", "99", "0.5", "-1000000", "1234567", "2147483647", "2147483647", "-2147483648", "3e38"];

    static readonly string[] Dates =
    [
        "0001-01-01T00:00:00.000Z", "9999-12-31T23:59:59.999Z", "1970-01-01T00:00:00.000Z", "2026-03-11T15:00:30.000Z", "2026-02-30",
    ];

    static readonly string[] Strangers = ["{}", "[]", "[{}]", "true", "\"text\"", "\"\"", "17"];

    public static string Of(string json, Random random, Action<string> note)
    {
        if (json is not ['{' or '[', ..] || JsonNode.Parse(json) is not { } root)
            return json;

        // Members are chosen by name, or the few that a reply has at its top would drown among those of its lists.
        var members = Below(root).GroupBy(node => (NameOf(node), node.GetValueKind())).ToList();
        for (var changes = 1 + random.Next(members.Count / MembersPerChange + 1); changes > 0 && members.Count > 0; changes--)
        {
            var namesakes = random.Pick(members).ToList();
            var victims = random.Chance(0.5) ? namesakes : [random.Pick(namesakes)];
            var (path, value) = (victims[0].GetPath(), Damaged(victims[0], random));
            note($"{path} ({victims.Count}x) = {string.Concat((value ?? "missing").Take(LongestNote))}");
            victims.ForEach(victim => Replace(victim, value));
        }
        return root.ToJsonString();
    }

    static string NameOf(JsonNode node) => node.Parent switch
    {
        JsonObject => node.GetPropertyName(),
        JsonArray list => NameOf(list) + "[]",
        _ => "",
    };

    static IEnumerable<JsonNode> Below(JsonNode node)
    {
        IEnumerable<JsonNode?> children = node is JsonObject record ? record.Select(member => member.Value) : node as JsonArray ?? [];
        return children.OfType<JsonNode>().SelectMany(child => Below(child).Prepend(child));
    }

    /// <summary>The JSON that takes a value's place, or null to leave the value out.</summary>
    static string? Damaged(JsonNode node, Random random) => (random.Next(40), node.GetValueKind()) switch
    {
        // Rare, because one value of the wrong type makes the whole reply unreadable.
        (0, _) => random.Pick(Strangers),
        (var roll, _) when roll < 6 => null,
        (var roll, _) when roll < 12 => "null",
        (_, JsonValueKind.Number) => random.Pick(Numbers),
        (_, JsonValueKind.True) => "false",
        (_, JsonValueKind.False) => "true",
        (_, JsonValueKind.String) when DateTimeOffset.TryParse(node.ToString(), out _) => Json.Write(random.Pick(Dates)),
        (_, JsonValueKind.String) => Json.Write(random.Chance(0.7) ? Gibberish.Text(random) : random.Pick(Numbers)),
        (_, JsonValueKind.Array) => Reshuffled(node.AsArray(), random),
        _ => "{}",
    };

    static string Reshuffled(JsonArray list, Random random)
    {
        var length = list.Count == 0 ? 0 : random.Pick(0, 1, 2, list.Count - 1, list.Count + 1, list.Count + 12);
        return $"[{string.Join(',', Enumerable.Range(0, length).Select(_ => list[random.Next(list.Count)]?.ToJsonString() ?? "null"))}]";
    }

    static void Replace(JsonNode victim, string? value)
    {
        switch (victim.Parent)
        {
            case JsonObject record when value is null:
                record.Remove(victim.GetPropertyName());
                break;
            case JsonObject record:
                record[victim.GetPropertyName()] = JsonNode.Parse(value);
                break;
            case JsonArray list when value is null:
                list.Remove(victim);
                break;
            case JsonArray list:
                list[victim.GetElementIndex()] = JsonNode.Parse(value);
                break;
        }
    }
}
