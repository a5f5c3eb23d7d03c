/*
 * Draws one SVG picture at each side in IconFile.Sides and packs the results into a Windows icon.
 * It returns 2 for wrong arguments and 1 when a size cannot be drawn. Writing comes last, so a
 * failed drawing leaves an existing icon as it was.
 */
using Kestrel.Desktop;
using Kestrel.Icon;

if (args is not [string content, string icon])
{
    Console.Error.WriteLine("Usage: MakeIcon CONTENT-FOLDER ICON-FILE");
    return 2;
}

var drawings = new SvgLibrary(new ContentFiles(content));
var images = new List<IconImage>();
foreach (int side in IconFile.Sides)
{
    SpritePixels drawn = drawings.Rasterise(IconPixels.Drawing, side);
    using (drawn.Bitmap)
    {
        if (IconPixels.Straight(drawn, out Int2 size) is not { } pixels || size != new Int2(side, side))
        {
            Console.Error.WriteLine($"{IconPixels.Drawing.Name} cannot be drawn {side} pixels square. {drawn.Failure}");
            return 1;
        }

        images.Add(new IconImage(side, pixels));
    }
}

string? folder = Path.GetDirectoryName(Path.GetFullPath(icon));
// The folder is null when the path is a root.
if (folder is not null)
    Directory.CreateDirectory(folder);
File.WriteAllBytes(icon, IconFile.Write(images));
return 0;
