using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>Keeps meshes on the graphics card while they are in use, and frees those that have not been for a while.</summary>
internal sealed class MeshCache(GL gl) : IDisposable
{
    private const int IdleFramesKept = 600;

    private readonly Dictionary<(Mesh, bool, bool), MeshBuffers> uploaded = [];
    private long frame;

    public int Count => uploaded.Count;

    public MeshBuffers Get(Mesh mesh, bool outlined, bool castsShadow)
    {
        (Mesh, bool, bool) key = (mesh, outlined, castsShadow);
        if (!uploaded.TryGetValue(key, out MeshBuffers? buffers))
            uploaded[key] = buffers = new MeshBuffers(gl, mesh, outlined, withRoughCopy: castsShadow);
        buffers.LastUsedInFrame = frame;
        return buffers;
    }

    /// <param name="sceneChanged">What the new scene's first frame did not use goes at once.</param>
    public void EndFrame(bool sceneChanged)
    {
        foreach (((Mesh, bool, bool) key, MeshBuffers buffers) in uploaded)
        {
            if (frame - buffers.LastUsedInFrame <= (sceneChanged ? 0 : IdleFramesKept))
                continue;
            buffers.Dispose();
            uploaded.Remove(key);
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (MeshBuffers buffers in uploaded.Values)
            buffers.Dispose();
    }
}
