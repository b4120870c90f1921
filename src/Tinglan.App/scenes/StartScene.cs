namespace Tinglan.App;

/// <summary>It holds neither the session nor the page manager, so nothing is fetched before the user has agreed.</summary>
static class StartScene
{
    public static Node Build() =>
        new()
        {
            new ScenesManager(),
            new Panel_StartAnim { delayTime = Settings.Current.SplashSeconds },
        };
}
