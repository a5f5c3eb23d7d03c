using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>What it takes to run well where OpenGL is drawn by the processor.</summary>
internal static class SoftwareDriver
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int Megabyte = 1 << 20;

    private static readonly string[] Names = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    public static bool IsBehind(GL gl)
    {
        string renderer = gl.GetStringS(StringName.Renderer);
        return Array.Exists(Names, name => renderer.Contains(name, StringComparison.Ordinal));
    }

    /// <summary>
    /// Such a driver allocates and frees tens of megabytes a frame. Left to itself, the C library hands them back to the system
    /// every time, and faulting them in again takes longer than all the drawing.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        nint program = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(program, "mallopt", out nint export))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(TrimThresholdOption, 96 * Megabyte);
        setOption(MapThresholdOption, 8 * Megabyte);
    }
}
