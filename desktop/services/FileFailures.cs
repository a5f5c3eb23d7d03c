namespace Kestrel.Desktop;

/// <summary>Tells the exceptions that the state of a disk can cause from those that mean a fault in the code.</summary>
internal static class FileFailures
{
    public static bool IsFileFailure(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>The system's reason in words, without the path, which the sentence around it names.</summary>
    public static string Reason(this Exception error)
    {
        string message = error is UnauthorizedAccessException ? "permission is denied" : error.Message;
        int path = message.IndexOf(" : '", StringComparison.Ordinal);
        string reason = path > 0 ? message[..path] : message.TrimEnd('.');
        return reason.Length > 1 && char.IsUpper(reason[0]) && !char.IsUpper(reason[1])
            ? char.ToLowerInvariant(reason[0]) + reason[1..]
            : reason;
    }
}
