using System.Runtime.InteropServices;

namespace Kestrel.Playtest;

/// <summary>
/// Makes a software driver give the same pixels for the same frame, whatever else the machine is doing. It bins a frame's
/// triangles by tiles of the picture and fills a tile that holds only flat, textured quads by a faster path, in eight bits,
/// which rounds a little otherwise; but where one batch of its work ends and the next begins depends on how far its threads
/// have got, and with it which tiles take that path. With the path off, every tile is filled alike.
/// </summary>
internal static class ExactDriver
{
    private const string Variable = "LP_PERF";

    /// <summary>Works only before the first window of the process is opened, when the driver reads its settings.</summary>
    public static void Ask()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Variable) is null)
            SetEnvironment(Variable, "no_rast_linear", overwrite: 0);
    }

    /// <summary>The driver reads the process's own environment, which <see cref="Environment"/> does not write on Linux.</summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
