using System.Buffers.Binary;
using SkiaSharp;

namespace Kestrel.Icon;

/// <summary>
/// The icon file of Windows: a directory of pictures, each for one size. The largest is kept compressed, as the system
/// allows for it; the smaller ones are plain bitmaps, which every reader of icons understands.
/// </summary>
public static class IconFile
{
    /// <summary>What Explorer, the taskbar and the title bar ask for at the usual scales.</summary>
    public static readonly int[] Sides = [16, 20, 24, 32, 40, 48, 64, 256];

    private const int DirectorySize = 6;
    private const int EntrySize = 16;
    private const int BitmapHeaderSize = 40;

    public static byte[] Write(IReadOnlyList<IconImage> images)
    {
        byte[][] bodies = [.. images.Select(image => image.Side >= 256 ? Compressed(image) : Bitmap(image))];
        var file = new byte[DirectorySize + EntrySize * images.Count + bodies.Sum(body => body.Length)];
        Span<byte> span = file;
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);

        int offset = DirectorySize + EntrySize * images.Count;
        for (int i = 0; i < images.Count; i++)
        {
            Span<byte> entry = span.Slice(DirectorySize + EntrySize * i, EntrySize);
            entry[0] = entry[1] = (byte)(images[i].Side % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)bodies[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            bodies[i].CopyTo(span[offset..]);
            offset += bodies[i].Length;
        }

        return file;
    }

    private static byte[] Compressed(IconImage image)
    {
        var info = new SKImageInfo(image.Side, image.Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        image.Pixels.CopyTo(bitmap.GetPixelSpan());
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Blue, green, red and alpha from the bottom row up, then a mask of one bit a pixel that alpha makes moot.</summary>
    private static byte[] Bitmap(IconImage image)
    {
        int side = image.Side;
        int maskRow = (side + 31) / 32 * 4;
        var body = new byte[BitmapHeaderSize + side * side * 4 + maskRow * side];
        Span<byte> span = body;
        BinaryPrimitives.WriteUInt32LittleEndian(span, BitmapHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], side);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], side * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[14..], 32);
        BinaryPrimitives.WriteUInt32LittleEndian(span[20..], (uint)(side * side * 4 + maskRow * side));

        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                int from = (y * side + x) * 4;
                int to = BitmapHeaderSize + ((side - 1 - y) * side + x) * 4;
                (body[to], body[to + 1], body[to + 2], body[to + 3]) =
                    (image.Pixels[from + 2], image.Pixels[from + 1], image.Pixels[from], image.Pixels[from + 3]);
            }
        }

        return body;
    }
}
