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
        // Left by a run that ended while saving; the file it was to replace is whole.
        Discard(path + ".new");
        if (!File.Exists(path))
            return;
        DataFolder.Tighten(path);
        try
        {
            foreach (var item in JsonElement.Parse(File.ReadAllBytes(path)).EnumerateObject())
                if (Read(item.Value) is { } value)
                    values[item.Name] = value;
                else
                    // One value that cannot be read must not take the others with it: it counts as missing.
                    Log.Error($"The stored {item.Name} cannot be read and is dropped.");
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

    static object? Read(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String => TextOf(value),
            JsonValueKind.Number => value.TryGetInt32(out var number) ? number : null,
            _ => null,
        };

    static string? TextOf(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            // An escape that stands for half a character.
            return null;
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
            File.Delete(next);
            using (var file = new FileStream(next, DataFolder.NewPrivateFile(FileMode.CreateNew)))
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
            Discard(next);
        }
    }

    static void Discard(string halfWritten)
    {
        try
        {
            File.Delete(halfWritten);
        }
        catch (Exception error) when (DataFolder.IsDiskTrouble(error))
        {
            // Whatever keeps it there stops the next save too, which says so.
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
