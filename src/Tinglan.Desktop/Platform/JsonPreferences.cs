using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tinglan.Desktop;

/// <summary>The key-value store as one flat JSON object, replaced whole so that a crash never leaves half a file.</summary>
sealed class JsonPreferences : IPreferences
{
    readonly string path;
    readonly Dictionary<string, object> values = [];
    bool unsaved;
    int depth;

    public JsonPreferences(string folder)
    {
        path = Path.Combine(folder, "preferences.json");
        if (!File.Exists(path))
            return;
        try
        {
            foreach (var item in JsonElement.Parse(File.ReadAllBytes(path)).EnumerateObject())
                values[item.Name] =
                    item.Value.ValueKind == JsonValueKind.Number ? item.Value.GetInt32() : item.Value.ToString();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            values.Clear();
            DataFolder.SetAside(path);
        }
        catch (Exception error) when (DataFolder.IsDiskTrouble(error))
        {
            throw new StartupFailure($"cannot read {path}: {error.Message}");
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key) => values.GetValueOrDefault(key) as string ?? "";

    public int GetInt(string key) => values.GetValueOrDefault(key) as int? ?? 0;

    public void Set(string key, string value) => Store(key, value);

    public void Set(string key, int value) => Store(key, value);

    public void Delete(string key) => Together(() => unsaved |= values.Remove(key));

    public void Together(Action changes)
    {
        depth++;
        try
        {
            changes();
        }
        finally
        {
            if (--depth == 0 && unsaved)
                Save();
        }
    }

    void Store(string key, object value) =>
        Together(() =>
        {
            unsaved |= !value.Equals(values.GetValueOrDefault(key));
            values[key] = value;
        });

    void Save()
    {
        var next = path + ".new";
        try
        {
            using (var file = File.Create(next))
            {
                Write(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(next, path, overwrite: true);
            unsaved = false;
        }
        catch (Exception error) when (DataFolder.IsDiskTrouble(error))
        {
            // The values hold for this run, and the next change tries again.
            DataFolder.ReportUnsaved(path, error);
        }
    }

    void Write(Stream file)
    {
        using var json = new Utf8JsonWriter(
            file,
            new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }
        );
        json.WriteStartObject();
        foreach (var (key, value) in values)
            if (value is int number)
                json.WriteNumber(key, number);
            else
                json.WriteString(key, (string)value);
        json.WriteEndObject();
    }
}
