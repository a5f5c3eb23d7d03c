using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace HXPlugin;

// The bearer token. It is a secret, so no message quotes it, nor an exception that might.
public partial class ServerConnection
{
    protected string? Token { get; set; }

    /// <summary>In local time.</summary>
    protected DateTime TokenEndTime { get; set; }

    protected virtual IEnumerator<Wait> RetrieveToken()
    {
        yield return Wait.Frame;
        if (WallClock.LocalNow >= TokenEndTime)
            (Token, TokenEndTime) = (null, default);
        SaveToken(ServerSettings.Read(ServerSettings.AccessToken));
    }

    /// <summary>Installs a JSON Web Token. One that cannot be read leaves no token at all.</summary>
    protected void SaveToken(string? tokenBase64Str)
    {
        if (ReadExpiry(tokenBase64Str) is { } expiry)
        {
            (Token, TokenEndTime) = (tokenBase64Str, WallClock.ToLocal(expiry));
            return;
        }

        (Token, TokenEndTime) = (null, default);
        Log.Warning($"Unable to get a token: the setting {ServerSettings.AccessToken} is missing or cannot be decoded.");
    }

    private static DateTime? ReadExpiry(string? token)
    {
        if (token?.Split('.') is not [_, string payload, ..] || token.AsSpan().ContainsAnyExceptInRange('!', '~'))
            return null;

        try
        {
            string json = Encoding.UTF8.GetString(Base64Url.DecodeFromChars(payload));
            return RecordJson.Read<TokenPayload>(json) is { } read ? DateTime.UnixEpoch.AddSeconds(read.exp) : null;
        }
        catch (Exception error) when (error is FormatException or JsonException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>What is read of a token's middle part.</summary>
    public sealed class TokenPayload
    {
        /// <summary>The expiry, in seconds since 1970 began in UTC.</summary>
        public long exp;
    }
}
