using System.Text;

namespace Tinglan.App;

/// <summary>Which token a request carries in its "Authorization" header.</summary>
enum Credential
{
    /// <summary>The session token, when one is stored. Most requests.</summary>
    TokenWhenStored,

    /// <summary>The session token, in a request that is only ever made for a signed-in user.</summary>
    TokenAlways,
    TempTokenWhenStored,
    TokenWhenTempStored,
    None,
}

/// <summary>One request to the REST server, written as it goes over the wire. <see cref="Api.Send"/> sends it.</summary>
sealed class Request
{
    /// <summary>
    /// The longest token that the app accepts. Common servers refuse a header line of more than 8 KB; half of it leaves
    /// room for the rest of the request, and the tokens that services issue are far shorter.
    /// </summary>
    public const int LongestToken = 4096;

    // Every value in the path and query is escaped as it is added, so they need no tidying, and tidying would turn an
    // escaped dot segment back into one that takes the request to another path.
    static readonly UriCreationOptions AsWritten = new() { DangerousDisablePathAndQueryCanonicalization = true };

    readonly string path;
    readonly List<string> query = [];
    readonly List<string>? form;
    readonly object? json;
    Credential credential;
    string? host;

    Request(string path, List<string>? form = null, object? json = null) =>
        (this.path, this.form, this.json) = (path, form, json);

    public bool ShowsOverlay { get; private set; }
    public string? LogTag { get; private set; }
    public CodeForm CodeForm { get; private set; }

    public static Request Get(string path) => new(path);

    /// <summary>A request whose path ends in an id, which reaches the server as that one segment whatever it holds.</summary>
    public static Request Get(string path, object? id) => new($"{path.TrimEnd('/')}/{Segment(id)}");

    /// <summary>
    /// Whether a token can go into the "Authorization" header as it is: printable ASCII, and not too long. A space may
    /// stand inside it but not at either end, where the header would lose it on the way.
    /// </summary>
    public static bool CanCarry(string? token) =>
        token is { Length: > 0 and <= LongestToken }
        && token[0] != ' '
        && token[^1] != ' '
        && token.All(character => character is >= ' ' and <= '~');

    /// <summary>A form, which stays empty unless it is given fields.</summary>
    public static Request Post(string path) => new(path, form: []);

    public static Request PostJson(string path, object body) => new(path, json: body);

    public Request Query(string key, object? value) => Set(() => query.Add($"{key}={Encode(value)}"));

    public Request Field(string key, object? value) => Set(() => form!.Add($"{key}={Encode(value)}"));

    public Request Authorize(Credential kind) => Set(() => credential = kind);

    /// <summary>Sends it to that base address, whatever the environment code says.</summary>
    public Request To(string baseAddress) => Set(() => host = baseAddress);

    public Request WithOverlay() => Set(() => ShowsOverlay = true);

    /// <summary>Logs the reply's body behind that tag.</summary>
    public Request LogAs(string tag) => Set(() => LogTag = tag);

    public Request CodeAs(CodeForm form) => Set(() => CodeForm = form);

    /// <summary>Reads the tokens now, so a request built after the session ended carries none.</summary>
    public HttpRequestMessage ToMessage()
    {
        // Only the base address, a setting, is tidied the usual way; what follows it is escaped here.
        var root = new Uri(host ?? URLPath.GetEnv(ScenesManager.Instance.mEnvCode)).AbsoluteUri.TrimEnd('/');
        var address = root + path;
        if (query.Count > 0)
            address += "?" + string.Join('&', query);
        var content =
            form is not null ? Body(string.Join('&', form), "application/x-www-form-urlencoded")
            : json is not null ? Body(Json.Write(json), "application/json")
            : null;
        var message = new HttpRequestMessage(
            content is null ? HttpMethod.Get : HttpMethod.Post,
            new Uri(address, AsWritten)
        )
        {
            Content = content,
        };
        if (Token() is { } token && CanCarry(token))
            message.Headers.TryAddWithoutValidation("Authorization", token);
        return message;
    }

    static string Encode(object? value) =>
        Uri.EscapeDataString(value is bool flag ? (flag ? "true" : "false") : value?.ToString() ?? "");

    // Escaping leaves "." and ".." as they are, and as a segment of their own they would name the folder or its parent.
    static string Segment(object? value)
    {
        var text = Encode(value);
        return text is "." or ".." ? text.Replace(".", "%2E") : text;
    }

    static HttpContent Body(string text, string type) =>
        new ByteArrayContent(Encoding.UTF8.GetBytes(text)) { Headers = { ContentType = new(type) } };

    string? Token() =>
        credential switch
        {
            Credential.TokenWhenStored or Credential.TokenAlways => Session.GetUserToken(),
            Credential.TempTokenWhenStored => Session.GetUserTempToken(),
            Credential.TokenWhenTempStored when !string.IsNullOrEmpty(Session.GetUserTempToken()) =>
                Session.GetUserToken(),
            _ => null,
        };

    Request Set(Action change)
    {
        change();
        return this;
    }
}
