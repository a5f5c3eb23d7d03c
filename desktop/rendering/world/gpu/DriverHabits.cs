namespace Kestrel.Desktop;

/// <summary>What the renderer must allow for in the driver itself, whichever branch it draws.</summary>
/// <param name="DrawsOnProcessor">
/// It then fills triangles only once it is told to, or when the picture is complete, and it allocates and frees much memory in
/// every frame.
/// </param>
/// <param name="CopiesTexels">It can copy texels from one texture into another as they are.</param>
internal readonly record struct DriverHabits(bool DrawsOnProcessor, bool CopiesTexels)
{
    /// <summary>
    /// Past this many triangles sent since the last time, a driver that draws on the processor is told to begin filling them, in
    /// pictures as large as the software branch's. Each time it reads and writes the whole picture once more, which costs more
    /// than it overlaps where many threads fill quickly; so a picture of more samples is handed over in larger parts. A
    /// graphics card begins by itself, and is never told.
    /// </summary>
    public int? TrianglesPerHandOver => DrawsOnProcessor ? Math.Clamp(Environment.ProcessorCount * 1500, 12000, 32000) : null;
}
