namespace Tinglan.App;

public static class SceneIndex
{
    public const int Start = 0;
    public const int Main = 1;
    public const int AR = 2;
}

/// <summary>The only way from one scene to another. It also carries the server choice and the logging switch.</summary>
sealed class ScenesManager : MonoSingleton<ScenesManager>
{
    public static readonly Signal OnSceneLoaded = new();

    public int mEnvCode = Settings.Current.EnvCode;
    public bool showDebug = Settings.Current.ShowDebug;

    SceneLoad? @async;

    public void LoadSceneAsync(int sceneIndex) =>
        Run(async () =>
        {
            @async = Stage.Scenes.Load(sceneIndex);
            @async.AllowActivation = false;
            await Wait.NextFrame();
            @async.AllowActivation = true;
        });

    protected override void Start()
    {
        Stage.Scenes.Loaded.Subscribe(this, _ => OnSceneLoaded.Raise());
        Log.Enabled = showDebug;
    }
}
