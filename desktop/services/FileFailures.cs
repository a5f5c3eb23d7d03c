namespace Kestrel.Desktop;

/// <summary>Tells the exceptions that the state of a disk can cause from those that mean a fault in the code.</summary>
internal static class FileFailures
{
    public static bool IsFileFailure(this Exception error) => error is IOException or UnauthorizedAccessException;
}
