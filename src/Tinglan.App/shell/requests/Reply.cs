namespace Tinglan.App;

/// <summary>How a request reads "code". A code in another form makes the reply unreadable.</summary>
enum CodeForm
{
    /// <summary>Anything goes; a number and a string of digits both match.</summary>
    Text,

    /// <summary>Only a JSON integer.</summary>
    Number,

    /// <summary>A JSON integer or a text that holds one.</summary>
    Parsed,
}

/// <summary>A reply that is a JSON object.</summary>
sealed class Reply
{
    const int NoNumber = -1;

    public Reply(JsonElement root, CodeForm form)
    {
        Root = root.ValueKind == JsonValueKind.Object ? root : throw new UnreadableReply("it is not a JSON object");
        Code = root.Field("code") switch
        {
            null => null,
            { ValueKind: not JsonValueKind.Number } when form == CodeForm.Number => throw new UnreadableReply(
                "\"code\" is not a number"
            ),
            _ when form == CodeForm.Text => int.TryParse(root.Text("code"), out var number) ? number : NoNumber,
            _ => root.Int("code"),
        };
    }

    public JsonElement Root { get; }

    /// <summary>Null when the reply has no "code".</summary>
    public int? Code { get; }

    public string Message => Root.Text("message") ?? "";

    /// <summary>Null when "data" is absent or null.</summary>
    public JsonElement? Data => Root.Field("data");

    /// <summary>Whether the key is there at all, even with null for its value.</summary>
    public bool Has(string key) => Root.TryGetProperty(key, out _);
}
