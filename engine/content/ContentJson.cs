/*
 * Holds the one set of serializer options with which ContentFiles.ReadJson reads content. The
 * options are strict, and the converters below turn a string into a colour and an array into a
 * vector of fixed length. Whatever they reject surfaces as a JsonException, which ReadJson
 * rethrows as a ContentException that names the file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrel.Engine;

/// <summary>How content files are written: enumerations by name, vectors as arrays, colours as "#RRGGBB".</summary>
public static class ContentJson
{
    /// <summary>
    /// The serializer locks the options at their first use, so a new converter has to be added
    /// here.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new ColorConverter(),
            new NumbersConverter<Vector2>(2, n => new Vector2(n)),
            new NumbersConverter<Vector3>(3, n => new Vector3(n)),
            new NumbersConverter<Int2>(2, n => new Int2((int)n[0], (int)n[1])),
        },
    };

    private abstract class ReadOnlyConverter<T> : JsonConverter<T>
    {
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Content is only read.");
    }

    private sealed class ColorConverter : ReadOnlyConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // ReadJson catches only JsonException, so a FormatException let through here would
            // reach the caller without the file's name.
            try
            {
                return Color.Hex(reader.GetString() ?? "");
            }
            catch (FormatException error)
            {
                throw new JsonException(error.Message);
            }
        }
    }

    private sealed class NumbersConverter<T>(int count, Func<float[], T> make) : ReadOnlyConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var numbers = new List<float>(count);
            if (reader.TokenType == JsonTokenType.StartArray)
            {
                // Stops at the first token that is not a number, so [1, "a"] ends on a string and
                // fails the check below.
                while (reader.Read() && reader.TokenType == JsonTokenType.Number)
                    numbers.Add(reader.GetSingle());
            }

            // For a count of 2, [3, 4] passes, while [3] and [3, 4, 5] throw.
            return reader.TokenType == JsonTokenType.EndArray && numbers.Count == count
                ? make([.. numbers])
                : throw new JsonException($"Expected an array of {count} numbers.");
        }
    }
}
