namespace Kestrel.Desktop;

/// <summary>How much has been sent to the graphics card since the frame began.</summary>
internal sealed class DrawCount
{
    public int Calls { get; private set; }

    public long Triangles { get; private set; }

    /// <summary>How often the driver has been told to begin drawing what it was sent.</summary>
    public int HandOvers { get; private set; }

    public void Add(long triangles) => (Calls, Triangles) = (Calls + 1, Triangles + triangles);

    public void HandOver() => HandOvers++;

    public void Reset() => (Calls, Triangles, HandOvers) = (0, 0, 0);
}
