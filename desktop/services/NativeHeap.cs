namespace Kestrel.Desktop;

/// <summary>Steers the allocator of the GNU C library, which the graphics driver uses. Elsewhere it does nothing.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// A software driver allocates and frees tens of megabytes a frame. Left to itself, the library hands them back to the system
    /// every time, and faulting them in again takes longer than all the drawing.
    /// </summary>
    public static void KeepFreedMemory()
    {
        var setOption = (delegate* unmanaged<int, int, int>)SystemCalls.Find("mallopt");
        if (setOption is null)
            return;

        setOption(TrimThresholdOption, 96 * Megabyte);
        setOption(MapThresholdOption, 8 * Megabyte);
    }

    /// <summary>Hands all that is free back to the system, this once.</summary>
    public static void Trim()
    {
        var trim = (delegate* unmanaged<nuint, int>)SystemCalls.Find("malloc_trim");
        if (trim is not null)
            trim(0);
    }
}
