using System.Text;
using System.Text.Json.Nodes;

namespace Tinglan.Tests;

/// <summary>A server on a bad day: it drops, delays, reorders and garbles a share of its answers.</summary>
sealed class Mischief(int seed)
{
    static readonly string Huge = string.Concat(Enumerable.Repeat("长<color=#FF0000>文 😀\n", 5000));
    static readonly string[] Garbage =
    [
        "<html><body>502 Bad Gateway</body></html>",
        "",
        "null",
        "[]",
        "{}",
        """{"code":200}""",
        """{"code":200,"data":null}""",
        """{"code":"x","data":7}""",
        """{"code":500,"message":null}""",
    ];

    readonly Dictionary<string, int> counts = [];
    readonly List<Script> held = [];

    /// <summary>The share of requests that go wrong.</summary>
    public double Rate { get; set; }

    public void Spoil(SeenRequest request, Script script)
    {
        // Requests race each other to get here, so each one's fate depends only on its path and its turn there.
        var turn = counts[request.Path] = counts.GetValueOrDefault(request.Path) + 1;
        var random = new Random(request.Path.Aggregate(seed * 7919 + turn * 104_729, (hash, c) => hash * 31 + c));
        if (random.NextDouble() >= Rate)
            return;
        _ = random.Next(20) switch
        {
            < 3 => script.DropsConnection(),
            < 8 => Hold(script),
            8 => script.Refuses(401, "登录已过期"),
            < 11 => script.Replies(Garbage[random.Next(Garbage.Length)]),
            11 => script.Alters(body => body[..random.Next(body.Length + 1)]),
            _ => script.Alters(body => Garble(body, random)),
        };
    }

    /// <summary>Lets each delayed answer through with that likelihood, so that they arrive out of order.</summary>
    public void Release(Random random, double likelihood)
    {
        lock (held)
            foreach (var script in held.FindAll(_ => random.NextDouble() < likelihood))
            {
                held.Remove(script);
                script.Release();
            }
    }

    Script Hold(Script script)
    {
        lock (held)
            held.Add(script);
        return script.Holds();
    }

    static byte[] Garble(byte[] body, Random random)
    {
        if (body is not [(byte)'{', ..])
        {
            random.NextBytes(body.AsSpan(body.Length / 8, body.Length / 8));
            return body;
        }
        var root = JsonNode.Parse(body)!;
        for (var changes = 1 + random.Next(3); changes > 0; changes--)
            if (Places(root).ToArray() is { Length: > 0 } places)
                places[random.Next(places.Length)](WrongValue(random));
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    static JsonNode? WrongValue(Random random) =>
        random.Next(12) switch
        {
            0 => Huge,
            1 => "",
            2 => "乱码",
            3 => -1,
            4 => int.MaxValue,
            5 => 1e300,
            6 => true,
            7 => new JsonArray(null, 1),
            8 => new JsonObject(),
            9 => "9999-12-31 23:59:59",
            _ => null,
        };

    /// <summary>A setter for every value in the tree.</summary>
    static IEnumerable<Action<JsonNode?>> Places(JsonNode? node) =>
        node switch
        {
            JsonObject fields => fields.SelectMany(field =>
                Places(field.Value).Append(value => fields[field.Key] = value)
            ),
            JsonArray items => items.SelectMany((item, i) => Places(item).Append(value => items[i] = value)),
            _ => [],
        };
}
