namespace Kestrel.Playtest;

/// <summary>What a game holds on to. The graphics driver is asked, not the renderer, which cannot know its leaks.</summary>
/// <param name="Textures">With renderbuffers, and without the sprite cache, which may fill up to its budget.</param>
/// <param name="Buffers">With vertex arrays and framebuffers.</param>
internal sealed record Footprint(long HeapBytes, int Textures, int Buffers, int CachedSprites)
{
    /// <summary>OpenGL cannot list its objects, but drivers number them upwards from 1.</summary>
    private const int HighestName = 1 << 20;

    public static Footprint Of(Photographer photographer)
    {
        var gl = photographer.Gl;
        int sprites = photographer.Renderer.CachedSprites;
        return new Footprint(
            GC.GetTotalMemory(forceFullCollection: true),
            Count(gl.IsTexture) + Count(gl.IsRenderbuffer) - sprites,
            Count(gl.IsBuffer) + Count(gl.IsVertexArray) + Count(gl.IsFramebuffer),
            sprites);
    }

    private static int Count(Func<uint, bool> isLive) => Enumerable.Range(1, HighestName).Count(name => isLive((uint)name));
}
