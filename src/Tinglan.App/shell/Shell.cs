namespace Tinglan.App;

/// <summary>Short ways to the services that nearly every page uses. They are imported everywhere.</summary>
static class Shell
{
    public const string NetworkTrouble = "网络连接异常， 请稍后再试";

    public static UIManager Pages => UIManager.Instance;
    public static UserInfo Session => UserInfo.Instance;
    public static GameObjectPool Pool => GameObjectPool.Instance;

    public static void Toast(string? content, float seconds = 2) => Pages.PopUpText(content ?? "", seconds);

    /// <summary>The page of that class, or null when the scene has none.</summary>
    public static T? Panel<T>()
        where T : UIPanel => Pages.GetPanel<T>();

    /// <summary>Shows the page of that class; <paramref name="enter"/> hands it its data as the fade starts.</summary>
    public static void Open<T>(Action<T>? enter = null, Action? shown = null)
        where T : UIPanel
    {
        if (Panel<T>() is { } page)
            page.Show(() => enter?.Invoke(page), shown);
    }

    /// <summary>True for a signed-in user; anyone else is taken to the sign-in page.</summary>
    public static bool RequireSignIn()
    {
        if (Session.User is null)
            Open<Panel_SignInPage>();
        return Session.User is not null;
    }
}
