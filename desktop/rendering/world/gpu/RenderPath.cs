using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>
/// The branch that the renderer draws, and the habits of the driver that it draws on: two facts, since either branch may be
/// drawn on any driver. The driver's name decides the branch, unless <see cref="Variable"/> says otherwise, as a test does to
/// draw either branch on any machine.
/// </summary>
internal readonly record struct RenderPath(RenderBranch Branch, DriverHabits Driver)
{
    /// <summary>"hardware" or "software"; unset, the driver's name decides.</summary>
    public const string Variable = "KESTREL_RENDER_PATH";

    /// <summary>Extensions, apart by spaces or commas, that the renderer acts as if the driver lacked.</summary>
    public const string RefusedVariable = "KESTREL_REFUSE_GL_EXTENSIONS";

    private const string TexelCopies = "GL_ARB_copy_image";

    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    /// <summary>Of the current context, from the environment.</summary>
    /// <exception cref="StartException"><see cref="Variable"/> names neither branch.</exception>
    public static RenderPath Of(GL gl) =>
        Of(gl.GetStringS(StringName.Renderer), Environment.GetEnvironmentVariable, gl.IsExtensionPresent);

    /// <param name="renderer">The driver's name for itself.</param>
    /// <param name="setting">Reads the environment.</param>
    /// <param name="offers">Whether the driver offers an extension.</param>
    /// <exception cref="StartException"><see cref="Variable"/> names neither branch.</exception>
    public static RenderPath Of(string renderer, Func<string, string?> setting, Func<string, bool> offers)
    {
        bool drawsOnProcessor = IsSoftwareDriver(renderer);
        string[] refused = setting(RefusedVariable)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
        var driver = new DriverHabits(drawsOnProcessor, !refused.Contains(TexelCopies) && offers(TexelCopies));
        return new RenderPath(AskedFor(setting) ?? (drawsOnProcessor ? RenderBranch.Software : RenderBranch.Hardware), driver);
    }

    /// <summary>The branch that the settings ask for, or null where they leave it to the driver.</summary>
    /// <exception cref="StartException"><see cref="Variable"/> names neither branch.</exception>
    public static RenderBranch? AskedFor(Func<string, string?> setting)
    {
        string? asked = setting(Variable);
        if (string.IsNullOrEmpty(asked))
            return null;
        RenderBranch[] branches = Enum.GetValues<RenderBranch>();
        foreach (RenderBranch branch in branches)
        {
            if (NameOf(branch) == asked)
                return branch;
        }

        string names = string.Join(" or ", branches.Select(branch => $"\"{NameOf(branch)}\""));
        throw new StartException($"{Variable} is \"{asked}\", where it may be {names}.");
    }

    /// <summary>As <see cref="Variable"/> names it.</summary>
    public static string NameOf(RenderBranch branch) => branch.ToString().ToLowerInvariant();

    public static bool IsSoftwareDriver(string renderer) =>
        Array.Exists(SoftwareDrivers, name => renderer.Contains(name, StringComparison.Ordinal));
}
