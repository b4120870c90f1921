namespace Tinglan.App;

// UNBUILT
static class ARScene
{
    public static Node Build()
    {
        ScenesManager.Instance.LoadSceneAsync(SceneIndex.Main);
        return PageCanvas.Around(Sheet());
    }
}
