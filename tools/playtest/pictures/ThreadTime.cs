using System.Runtime.InteropServices;

namespace Kestrel.Playtest;

/// <summary>The processor time that the calling thread has used, where the system tells it; otherwise zero.</summary>
internal static class ThreadTime
{
    private const int ThisThreadsClock = 3;

    public static TimeSpan Used =>
        OperatingSystem.IsLinux() && GetTime(ThisThreadsClock, out Moment now) == 0
            ? TimeSpan.FromSeconds(now.Seconds) + TimeSpan.FromTicks(now.Nanoseconds / 100)
            : TimeSpan.Zero;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Moment time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Moment
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
