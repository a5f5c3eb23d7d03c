using System.Globalization;

namespace Kestrel.Desktop;

/// <summary>A size in words for a log.</summary>
internal static class Megabytes
{
    private const double Megabyte = 1 << 20;

    /// <summary>
    /// To the nearest tenth, with as many more digits as it takes for a size over the profile's bound never to read as at it
    /// or under it.
    /// </summary>
    public static string Of(long size)
    {
        double megabytes = size / Megabyte;
        double bound = ProfileReading.LargestFile / Megabyte;
        int digits = 1;
        while (size > ProfileReading.LargestFile && Math.Round(megabytes, digits) <= bound && digits < 6)
            digits++;
        return Math.Round(megabytes, digits).ToString(CultureInfo.InvariantCulture);
    }
}
