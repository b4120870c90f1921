namespace Tinglan.Engine.Platform;

/// <summary>The key-value store. A value is saved when it changes; a missing one reads as empty or 0.</summary>
public interface IPreferences
{
    bool Has(string key);
    string GetString(string key);
    int GetInt(string key);
    void Set(string key, string value);
    void Set(string key, int value);
    void Delete(string key);

    /// <summary>Saves several changes as one: after a crash either all of them are there or none.</summary>
    void Together(Action changes);
}
