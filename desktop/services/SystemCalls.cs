using System.Runtime.InteropServices;

namespace Kestrel.Desktop;

/// <summary>The C library's own functions, which the base library does not offer, found by name where the system is Linux.</summary>
internal static class SystemCalls
{
    /// <summary>The function's address; 0 elsewhere, or where this C library has none of that name.</summary>
    public static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out nint found)
            ? found
            : 0;
}
