/*
 * Turns the particles into quads of four vectors and draws them as instances of one strip,
 * coloured from the atlas painted at construction. Draw rebuilds the list in two sweeps, lying
 * particles before the rest, then uploads it whole. AddQuads works out the sides of a quad here on
 * the processor, and the order in which it adds the vectors is the layout that the constructor
 * declares to the shader.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrel.Desktop;

/// <summary>Draws all particles of a picture in one call; premultiplied colour lets glowing and covering ones share it.</summary>
internal sealed class ParticlePass : IDisposable
{
    private const int VectorsPerQuad = 4;

    private readonly List<Vector4> quads = [];
    private readonly GL gl;
    private readonly DrawCount count;
    private readonly ShaderProgram program;
    private readonly uint layout;
    private readonly uint buffer;
    private readonly uint atlas;

    public ParticlePass(GL gl, DrawCount count)
    {
        (this.gl, this.count) = (gl, count);
        program = new ShaderProgram(gl, "particle");
        atlas = gl.MakeTexture(new Int2(ParticleAtlas.Size, ParticleAtlas.Size), ParticleAtlas.Paint());
        gl.GenerateMipmap(TextureTarget.Texture2D);
        // Level 3 is 64 texels wide, with 16 for a cell; smaller copies would blend neighbouring
        // shapes.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 3);
        gl.SetTextureParameter(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);

        (layout, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // Four floats take 16 bytes, so a quad takes 64, and its four corners share them.
        for (int vector = 0; vector < VectorsPerQuad; vector++)
            gl.FeedFloats((uint)vector, 4, VectorsPerQuad * 16, vector * 16, perInstance: true);
    }

    public void Draw(List<Particle> particles, in View view)
    {
        // What lies on the ground goes first, beneath whatever flies over it.
        quads.Clear();
        // Instances are drawn in the order of the list and write no depth, so this order alone
        // decides which particle covers which.
        AddQuads(particles, view, lying: true);
        AddQuads(particles, view, lying: false);
        if (quads.Count == 0)
            return;

        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        program.Use();
        gl.BindTexture(TextureTarget.Texture2D, atlas);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vector4>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(quads), BufferUsageARB.StreamDraw);
        // No attribute differs between the four corners of a strip; the shader has only the vertex
        // number to tell them apart.
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)(quads.Count / VectorsPerQuad));
        count.Add(quads.Count / VectorsPerQuad * 2);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteTexture(atlas);
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(buffer);
    }

    private void AddQuads(List<Particle> particles, in View view, bool lying)
    {
        (Vector3 right, Vector3 up, Vector3 forward) = (view.Right, view.Up, view.Forward);
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            Emitter emitter = particle.Emitter;
            // Reads as (Facing == Flat) != lying: each sweep skips the other's particles, so a
            // particle is added exactly once.
            if (emitter.Facing == ParticleFacing.Flat != lying)
                continue;

            (Vector3 across, Vector3 along) = (particle.Across, particle.Along);
            // Without a direction the quad faces the viewer, turned by its angle; at angle 0 its
            // sides are the view's right and up, times the size. With both directions given, they
            // are used as they are.
            if (along.IsZero())
            {
                (float sin, float cos) = MathF.SinCos(particle.Angle);
                (across, along) = ((right * cos + up * sin) * particle.Size, (up * cos - right * sin) * particle.Size);
            }
            else if (across.IsZero())
            {
                // Only the direction along is given, so the quad turns about it to face the
                // viewer; the size sets its width alone, and along keeps its own length.
                across = Vector3.Cross(along, forward).Normalised() * particle.Size;
            }

            // An upright picture stands for a ball, whose front is nearer than its middle; the ground would cut it otherwise.
            float lift = emitter.Lift + (lying ? 0 : particle.Size / 2);
            // The fourth component of these vectors carries an extra value: the lift, the shape's
            // number, then how additive it is.
            quads.Add(new Vector4(particle.Position, lift));
            quads.Add(new Vector4(across, (int)emitter.Shape));
            quads.Add(new Vector4(along, emitter.Additive));
            quads.Add(particle.Color.ToVector());
        }
    }
}
