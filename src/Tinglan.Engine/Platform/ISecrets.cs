namespace Tinglan.Engine.Platform;

/// <summary>Protected storage: texts by name that cannot be read from the app's files.</summary>
public interface ISecrets
{
    /// <summary>Null when nothing is stored under the name.</summary>
    string? Get(string name);

    void Set(string name, string value);
    void Delete(string name);
}
