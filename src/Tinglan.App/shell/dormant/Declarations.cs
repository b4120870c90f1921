namespace Tinglan.App;

/// <summary>The envelope of a reply as a plain record. Requests read <see cref="Reply"/> instead.</summary>
sealed record CommonResult(string? code, string? message, JsonElement data);

static class TokenConst
{
    public const string TOKEN = "token";
}

/// <summary>The base of the older home page modules.</summary>
class Module : Component;

/// <summary>Reserved; it has no members and no use.</summary>
sealed class Placeholder;
