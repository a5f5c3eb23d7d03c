using System.Text;
using System.Text.Encodings.Web;

namespace Kestrel.Engine;

/// <summary>
/// Escapes in saved JSON only what JSON itself cannot hold: quotes, backslashes and control characters. Every other
/// character is written as it is, so that a text takes the room on the disk that its UTF-8 takes, and no more; the default
/// escaping writes six bytes for a plus sign or a letter outside Latin, and twelve for a sign outside the first plane.
/// </summary>
public sealed class PlainJsonEscaping : JavaScriptEncoder
{
    private const string Hex = "0123456789ABCDEF";

    private PlainJsonEscaping()
    {
    }

    public static PlainJsonEscaping Instance { get; } = new();

    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) => unicodeScalar is < 0x20 or '"' or '\\';

    /// <summary>A surrogate without its partner counts as one to encode, which writes the replacement character.</summary>
    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (int i = 0; i < textLength; i++)
        {
            char c = text[i];
            if (WillEncode(c))
                return i;
            if (char.IsHighSurrogate(c) && i + 1 < textLength && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(c))
                return i;
        }

        return -1;
    }

    public override int FindFirstCharacterToEncodeUtf8(ReadOnlySpan<byte> utf8Text)
    {
        for (int i = 0; i < utf8Text.Length;)
        {
            if (Rune.DecodeFromUtf8(utf8Text[i..], out Rune rune, out int length) != System.Buffers.OperationStatus.Done
                || WillEncode(rune.Value))
            {
                return i;
            }

            i += length;
        }

        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(
        int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var output = new Span<char>(buffer, bufferLength);
        if (!WillEncode(unicodeScalar))
            return new Rune(unicodeScalar).TryEncodeToUtf16(output, out numberOfCharactersWritten);

        char shortForm = unicodeScalar switch
        {
            '"' => '"',
            '\\' => '\\',
            '\n' => 'n',
            '\r' => 'r',
            '\t' => 't',
            _ => '\0',
        };
        numberOfCharactersWritten = shortForm == '\0' ? 6 : 2;
        if (bufferLength < numberOfCharactersWritten)
        {
            numberOfCharactersWritten = 0;
            return false;
        }

        output[0] = '\\';
        output[1] = shortForm == '\0' ? 'u' : shortForm;
        if (shortForm == '\0')
        {
            output[2] = '0';
            output[3] = '0';
            output[4] = Hex[unicodeScalar >> 4];
            output[5] = Hex[unicodeScalar & 0xF];
        }

        return true;
    }
}
