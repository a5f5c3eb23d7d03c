/*
 * Searches the renderer string of the current GL context for any of several name fragments,
 * matching case, so a context must be current.
 */
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>Tells where OpenGL is drawn by the processor.</summary>
internal static class SoftwareDriver
{
    private static readonly string[] Names = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    public static bool IsBehind(GL gl)
    {
        string renderer = gl.GetStringS(StringName.Renderer);
        return Array.Exists(Names, name => renderer.Contains(name, StringComparison.Ordinal));
    }
}
