using System.Buffers;
using System.Text.Json;

namespace Kestrel.Desktop;

/// <summary>The preferences as one flat JSON object of numbers and texts.</summary>
internal static class PreferenceJson
{
    /// <summary>Null when the bytes are not a JSON object. Values of other types are left out.</summary>
    public static Dictionary<string, object>? Read(byte[] bytes)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(new MemoryStream(bytes));
            var values = new Dictionary<string, object>();
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    values[entry.Name] = entry.Value.GetString()!;
                else if (entry.Value.ValueKind == JsonValueKind.Number && double.IsFinite(entry.Value.GetDouble()))
                    values[entry.Name] = entry.Value.GetDouble();
            }

            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public static byte[] Write(IEnumerable<KeyValuePair<string, object>> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach ((string key, object value) in values)
        {
            if (value is string text)
                json.WriteString(key, text);
            else if (value is double number && double.IsFinite(number))
                json.WriteNumber(key, number);
        }

        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
