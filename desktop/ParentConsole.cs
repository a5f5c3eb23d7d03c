using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>
/// On Windows the game is a windowed program, which gets no console of its own. Started from a terminal, it writes its lines
/// into the terminal's console all the same; where its standard streams lead elsewhere already, they stay as they are.
/// </summary>
internal static partial class ParentConsole
{
    private const int OfParent = -1;
    private const int OutputHandle = -11;
    private const int ErrorHandle = -12;
    private const uint ReadAndWrite = 0xC0000000;
    private const uint SharedForWriting = 2;
    private const uint OpenExisting = 3;

    /// <summary>Must come before anything writes to <see cref="Console"/>, which takes the handles once.</summary>
    public static void Join()
    {
        if (!OperatingSystem.IsWindows() || (HasStream(OutputHandle) && HasStream(ErrorHandle)) || !AttachConsole(OfParent))
            return;

        nint console = CreateFileW("CONOUT$", ReadAndWrite, SharedForWriting, 0, OpenExisting, 0, 0);
        if (console is 0 or -1)
            return;
        foreach (int stream in (ReadOnlySpan<int>)[OutputHandle, ErrorHandle])
        {
            if (!HasStream(stream))
                SetStdHandle(stream, console);
        }
    }

    private static bool HasStream(int stream) => GetStdHandle(stream) is not (0 or -1);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(
        string name, uint access, uint sharing, nint security, uint disposition, uint flags, nint template);
}
