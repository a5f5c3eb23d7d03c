namespace Kestrel.Desktop;

/// <summary>Tells the exceptions that the state of a disk can cause from those that mean a fault in the code.</summary>
internal static class FileFailures
{
    public static bool IsFileFailure(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>The same failure told of one file, which the sentence around it then names.</summary>
    public static IOException About(this Exception error, string file, string what) =>
        new($"{Path.GetFileName(file)} {what}: {error.Reason()}", error);

    /// <summary>The reason why a file or folder could not be made; a system folder that takes none says so.</summary>
    public static string ReasonMaking(this Exception error) =>
        error is FileNotFoundException or DirectoryNotFoundException ? "the system lets no file be made there" : error.Reason();

    /// <summary>A message that names its path in quotes names it without: the sentence around it names it once.</summary>
    private static string Unnamed(string message)
    {
        int start = message.IndexOf(" '", StringComparison.Ordinal), end = message.LastIndexOf("' ", StringComparison.Ordinal);
        return start >= 0 && end > start ? message[..start] + message[(end + 1)..] : message;
    }

    /// <summary>The system's reason in words, without the path, which the sentence around it names.</summary>
    public static string Reason(this Exception error)
    {
        string message = error is UnauthorizedAccessException ? "permission is denied" : error.Message;
        int path = message.IndexOf(" : '", StringComparison.Ordinal);
        string reason = path > 0 ? message[..path] : Unnamed(message).TrimEnd('.');
        return reason.Length > 1 && char.IsUpper(reason[0]) && !char.IsUpper(reason[1])
            ? char.ToLowerInvariant(reason[0]) + reason[1..]
            : reason;
    }
}
