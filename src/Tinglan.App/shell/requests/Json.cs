using System.Text.Encodings.Web;
using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>A reply, or a field of it, is not in the form its request reads. It ends the routine that reads it.</summary>
sealed class UnreadableReply(string reason, Exception? cause = null)
    : RoutineFailure("Unreadable reply: " + reason, cause);

/// <summary>Reads JSON trees. A key that is absent or null gives null; a wrong form throws <see cref="UnreadableReply"/>.</summary>
static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new TextConverter(), new IntConverter(), new DoubleConverter() },
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The tree of a text, or null when it is not JSON.</summary>
    public static JsonElement? TryParse(string? text)
    {
        try
        {
            return JsonElement.Parse(text ?? "");
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }

    extension(JsonElement element)
    {
        public JsonElement? Field(string key) =>
            element.ValueKind == JsonValueKind.Object
            && element.TryGetProperty(key, out var value)
            && value.ValueKind != JsonValueKind.Null
                ? value
                : null;

        /// <summary>A string as it is, anything else as it was written.</summary>
        public string? Text(string key) => element.Field(key)?.As<string>();

        public int? Int(string key) => element.Field(key)?.As<int>();

        /// <summary>The elements of an array, without its nulls.</summary>
        public List<JsonElement> Items() =>
            element.ValueKind == JsonValueKind.Array
                ? [.. element.EnumerateArray().Where(item => item.ValueKind != JsonValueKind.Null)]
                : throw new UnreadableReply("an array was expected");

        /// <summary>The array under a key as records; unreadable when it is not there.</summary>
        public List<T> ListOf<T>(string key) => (element.Field(key) ?? default).ListOf<T>();

        public List<T> ListOf<T>() => element.Items().ConvertAll(item => item.As<T>());

        /// <summary>The elements of an array as records, without those that cannot be read as one.</summary>
        public List<T> ReadableOf<T>()
        {
            List<T> records = [];
            foreach (var item in element.Items())
                try
                {
                    records.Add(item.As<T>());
                }
                catch (UnreadableReply failure)
                {
                    Log.Error(failure.Message);
                }
            return records;
        }

        /// <summary>Maps an object onto a record by field name. Missing keys keep their defaults.</summary>
        public T As<T>()
        {
            try
            {
                return element.Deserialize<T>(Options) ?? throw new JsonException();
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException)
            {
                throw new UnreadableReply($"no {typeof(T).Name} at {(error as JsonException)?.Path}", error);
            }
        }
    }

    static string TextOf(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String
            ? reader.GetString()!
            : JsonElement.ParseValue(ref reader).GetRawText();

    /// <summary>The server is free with its types: an id may come as a number where a text is meant.</summary>
    sealed class TextConverter : JsonConverter<string>
    {
        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            TextOf(ref reader);

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }

    sealed class IntConverter : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? 0
            : reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number) ? number
            : int.TryParse(TextOf(ref reader), out number) ? number
            : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value);
    }

    sealed class DoubleConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? 0
            : double.TryParse(TextOf(ref reader), out var number) && double.IsFinite(number) ? number
            : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value);
    }
}
