using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>
/// Which of the renderer's two branches a driver takes: that for a graphics card, or that for a driver that draws on the
/// processor, which gives up multisampling and the wide shadow filter to keep its frame rate. The driver's name decides,
/// unless <see cref="Variable"/> says otherwise, as a test does to draw either branch on any machine.
/// </summary>
internal sealed class RenderPath
{
    /// <summary>"hardware" or "software"; unset, the driver's name decides.</summary>
    public const string Variable = "KESTREL_RENDER_PATH";

    /// <summary>Extensions, apart by spaces or commas, that the renderer acts as if the driver lacked.</summary>
    public const string RefusedVariable = "KESTREL_REFUSE_GL_EXTENSIONS";

    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    private readonly GL gl;
    private readonly string[] refused;

    private RenderPath(GL gl, bool isSoftware, bool drawsOnProcessor, string[] refused) =>
        (this.gl, IsSoftware, DrawsOnProcessor, this.refused) = (gl, isSoftware, drawsOnProcessor, refused);

    /// <summary>The branch for a driver that draws on the processor.</summary>
    public bool IsSoftware { get; }

    /// <summary>Whether the driver itself draws on the processor, whichever branch it is given.</summary>
    public bool DrawsOnProcessor { get; }

    /// <summary>From the environment.</summary>
    /// <exception cref="StartException"><see cref="Variable"/> names neither branch.</exception>
    public static RenderPath Of(GL gl)
    {
        bool drawsOnProcessor = IsSoftwareDriver(gl.GetStringS(StringName.Renderer));
        Func<string, string?> setting = Environment.GetEnvironmentVariable;
        string[] refused = setting(RefusedVariable)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
        return new RenderPath(gl, AsksForSoftware(setting) ?? drawsOnProcessor, drawsOnProcessor, refused);
    }

    /// <summary>Whether the settings ask for the software branch, or null where they leave it to the driver.</summary>
    /// <exception cref="StartException"><see cref="Variable"/> names neither branch.</exception>
    public static bool? AsksForSoftware(Func<string, string?> setting) => setting(Variable) switch
    {
        null or "" => null,
        "hardware" => false,
        "software" => true,
        var other => throw new StartException($"{Variable} is \"{other}\", where it may be \"hardware\" or \"software\"."),
    };

    public static bool IsSoftwareDriver(string renderer) =>
        Array.Exists(SoftwareDrivers, name => renderer.Contains(name, StringComparison.Ordinal));

    public bool Has(string extension) => !refused.Contains(extension) && gl.IsExtensionPresent(extension);
}
