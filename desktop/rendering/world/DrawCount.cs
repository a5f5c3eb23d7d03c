namespace Kestrel.Desktop;

/// <summary>How much has been sent to the graphics card since the frame began.</summary>
internal sealed class DrawCount
{
    public int Calls { get; private set; }

    public long Triangles { get; private set; }

    public void Add(long triangles) => (Calls, Triangles) = (Calls + 1, Triangles + triangles);

    public void Reset() => (Calls, Triangles) = (0, 0);
}
