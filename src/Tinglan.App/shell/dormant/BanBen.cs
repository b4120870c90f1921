namespace Tinglan.App;

sealed partial class Panel_StartAnim
{
    /// <summary>Lets the production server say which environment this version belongs to.</summary>
    public void GetEnv(string platform, string version, Action? callBack) =>
        Run(async () =>
        {
            if (await BanBen.AskVersionType(URLPath.HOST_RELEASE, platform, "V" + version) is not { } envCode)
                return;
            ScenesManager.Instance.mEnvCode = envCode.As<int>();
            callBack?.Invoke();
        });
}

/// <summary>A developer's probe of the version service. No scene holds it.</summary>
sealed class BanBen : Component
{
    public static async Task<JsonElement?> AskVersionType(string server, string platform, string versionName)
    {
        var request = Panel_StartAnim.VersionRequest(URLPath.GET_VERSION_TYPE, platform, versionName);
        var reply = await Send(request.To(server).LogAs("Get  >>>"));
        if (reply is { Data: null })
            Log.Info(NetworkTrouble);
        return reply?.Data;
    }

    public void GetEnv(string platform, string version, Action? callBack)
    {
        Ask(platform, version);
        Log.Info("678");
    }

    public void DiaoYong() => Host.Preferences.GetInt("intKey");

    protected override void Start() => Ask("ANDROID", "1.0.5");

    void Ask(string platform, string version) => Run(() => AskVersionType(URLPath.HOST_DEBUG, platform, version));
}
