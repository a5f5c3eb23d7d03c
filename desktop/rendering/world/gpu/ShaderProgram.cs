/*
 * Builds a GL program from embedded GLSL text and hands out its uniform locations. The constructor
 * joins switches, shared view source and named source, has Attach compile that text once per
 * stage, then links; a failed compile or link throws with the driver's log. Use must precede
 * glUniform calls, which write to the program in use.
 */
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>
/// One of the programs in "shaders/". A file holds both stages, under VERTEX and FRAGMENT, and comes after "view.glsl".
/// </summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = [];
    private readonly GL gl;
    private readonly uint program;

    public ShaderProgram(GL gl, string name, params string[] switches)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        // Switches come first so that both sources can test them: "ONE_SHADOW_TAP" becomes the
        // line "#define ONE_SHADOW_TAP".
        string source = string.Concat(switches.Select(word => $"#define {word}\n")) + Read("view") + Read(name);
        Attach(ShaderType.VertexShader, "#define VERTEX\n#define PASSED out\n" + source, name);
        Attach(ShaderType.FragmentShader, "#define FRAGMENT\n#define PASSED in\n" + source, name);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new StartException($"The graphics driver cannot link the shader \"{name}\": {gl.GetProgramInfoLog(program)}");
    }

    public void Use() => gl.UseProgram(program);

    /// <summary>Where a uniform is; -1, which GL ignores, when this variant has no use for it.</summary>
    public int this[string uniform]
    {
        get
        {
            // Locations stay fixed after linking, so the driver is asked once per name, even where
            // it answers -1.
            if (!locations.TryGetValue(uniform, out int location))
                locations[uniform] = location = gl.GetUniformLocation(program, uniform);
            return location;
        }
    }

    public void Dispose() => gl.DeleteProgram(program);

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType stage, string source, string name)
    {
        uint shader = gl.CreateShader(stage);
        // GLSL allows nothing but comments and blank space before #version, so it precedes the
        // defines.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new StartException($"The graphics driver cannot compile the shader \"{name}\": {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(program, shader);
        // This only marks the shader; GL keeps it while it is attached to the program.
        gl.DeleteShader(shader);
    }
}
