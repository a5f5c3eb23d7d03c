namespace Kestrel.Tests;

/// <summary>Measures what repeated work allocates.</summary>
internal static class Allocations
{
    private const int Passes = 4;

    /// <summary>
    /// The bytes of the cheapest of several passes: the first fills caches, and while other tests run beside this one the
    /// thread's counter now and then jumps by itself.
    /// </summary>
    public static long Of(Action work) => Enumerable.Range(0, Passes).Min(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
