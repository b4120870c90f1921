namespace Tinglan.App;

/// <summary>The product's entry point: a host hands in its platform and steps the stage it gets back.</summary>
public static class TinglanApp
{
    public const string Title = "汀澜阁";

    public static string Version { get; } = typeof(TinglanApp).Assembly.GetName().Version!.ToString(3);

    public static Stage Launch(Host host, Settings settings, int firstScene = SceneIndex.Start)
    {
        Settings.Current = settings;
        Log.Filter = LogFilter.Apply;
        Log.Enabled = settings.ShowDebug;
        var stage = new Stage(host, [StartScene.Build, MainScene.Build, ARScene.Build], TemplateTable.Create());
        stage.Scenes.Load(firstScene);
        return stage;
    }
}
