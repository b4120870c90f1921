namespace Tinglan.App;

/// <summary>Creates effect models. A path is only ever a key of the template table, so it cannot name a file.</summary>
sealed class ModelManager : MonoSingleton<ModelManager>
{
    public enum PathType
    {
        Local,
        Resources,
    }

    /// <summary>Null for a model that is not packaged, and for any source but the packaged resources.</summary>
    public Node? LoadModel(string modelName, string modelPath, Node parent, bool isABPack, PathType pathType)
    {
        if (pathType != PathType.Resources || Stage.Templates.Load(modelPath) is null)
            return null;
        return Stage.Templates.Instantiate(modelPath, parent).Named(modelName);
    }
}
