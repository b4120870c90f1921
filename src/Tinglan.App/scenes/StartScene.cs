namespace Tinglan.App;

// UNBUILT
static class StartScene
{
    public static Node Build()
    {
        ScenesManager.Instance.LoadSceneAsync(SceneIndex.Main);
        return Sheet();
    }
}
