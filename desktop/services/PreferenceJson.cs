using System.Buffers;
using System.Text.Json;

namespace Kestrel.Desktop;

/// <summary>The preferences as one flat JSON object of numbers and texts.</summary>
internal static class PreferenceJson
{
    private const int NamedAtMost = 3;

    /// <summary>
    /// Null when the bytes are not a JSON object. Values of other types are left out, and the problem then names them, as it
    /// does for an object with nothing in it, which the game never writes. Strange names the keys left out.
    /// </summary>
    public static (Dictionary<string, object> Values, string? Problem, string[] Strange)? Read(byte[] bytes)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(new MemoryStream(bytes));
            var values = new Dictionary<string, object>();
            var strange = new List<string>();
            var strangeKeys = new List<string>();
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    values[entry.Name] = entry.Value.GetString()!;
                else if (entry.Value.ValueKind == JsonValueKind.Number && double.IsFinite(entry.Value.GetDouble()))
                    values[entry.Name] = entry.Value.GetDouble();
                else
                {
                    strange.Add($"\"{entry.Name}\" is {Describe(entry.Value)}");
                    strangeKeys.Add(entry.Name);
                }
            }

            string more = strange.Count > NamedAtMost ? $" and {strange.Count - NamedAtMost} more" : "";
            string? problem = strange.Count > 0
                ? string.Join(", ", strange.Take(NamedAtMost)) + more + " where a number or a text belongs"
                : values.Count == 0 ? "it holds nothing" : null;
            return (values, problem, [.. strangeKeys]);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Indented for a reader, unless the room that takes is wanted.</summary>
    public static byte[] Write(IEnumerable<KeyValuePair<string, object>> values, bool isIndented = true)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = isIndented, Encoder = PlainJsonEscaping.Instance };
        using var json = new Utf8JsonWriter(buffer, options);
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

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => value.ValueKind.ToString().ToLowerInvariant(),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "a number out of range",
    };
}
