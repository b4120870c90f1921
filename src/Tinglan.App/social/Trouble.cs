using System.Diagnostics.CodeAnalysis;

namespace Tinglan.App;

/// <summary>What the social circle tells the user when a reply makes no sense.</summary>
static class Trouble
{
    public const string BadRequest = "网络请求异常";
    public const string TryAgain = "网络异常，请重试";

    /// <summary>Whether the reply's "code" is 200. A reply with no code at all is met with that toast.</summary>
    public static bool Succeeded([NotNullWhen(true)] this Reply? reply, string toastWithoutCode)
    {
        if (reply is { Code: null })
            Toast(toastWithoutCode);
        return reply?.Code == 200;
    }
}
