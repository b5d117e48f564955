/*
 * Loads the game's icon picture and writes it to the folder given as the one argument, as separate
 * PNG files and as a single .ico. Both outputs get their images from Png, and Ico packs them
 * behind a directory. The exit code is 2 for wrong usage, 1 when there is no picture and 0 on
 * success.
 */
using SkiaSharp;
using Vrindo;
using Vrindo.Engine.Hosting;

// Writes the game's icon for the packages: PNG files at the desktop's usual sizes and a Windows .ico.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Vrindo.IconExport OUTPUT-FOLDER");
    return 2;
}
var app = VrindoApp.Create(demo: false);
if (app.IconPath == null || app.Art(app.IconPath) is not { } picture)
{
    Console.Error.WriteLine("the game names no icon picture");
    return 1;
}
var folder = Directory.CreateDirectory(args[0]).FullName;
foreach (var size in IconSizes.Png)
    File.WriteAllBytes(Path.Combine(folder, $"vrindo-{size}.png"), Png(picture, size));
File.WriteAllBytes(Path.Combine(folder, "vrindo.ico"), Ico(IconSizes.Ico.Select(size => (size, Png(picture, size)))));
Console.WriteLine($"icons written to {folder}");
return 0;

static byte[] Png(SKBitmap picture, int size)
{
    using var square = AppIcon.Square(picture, size);
    using var data = square.Encode(SKEncodedImageFormat.Png, 100);
    return data.ToArray();
}

// An .ico whose entries are PNG images, as Windows has read them since Vista.
static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
{
    // The images are walked twice, and the caller's lazy query would encode them again on each
    // pass.
    var list = images.ToList();
    using var stream = new MemoryStream();
    using var w = new BinaryWriter(stream);
    w.Write((ushort)0);
    w.Write((ushort)1);
    w.Write((ushort)list.Count);
    // Image data begins after the 6-byte header and one 16-byte entry per image: byte 70 for four
    // images.
    var offset = 6 + 16 * list.Count;
    foreach (var (size, png) in list)
    {
        // Width and height are one byte each, where 0 stands for 256.
        w.Write((byte)(size >= 256 ? 0 : size));
        w.Write((byte)(size >= 256 ? 0 : size));
        w.Write((byte)0);
        w.Write((byte)0);
        w.Write((ushort)1);
        w.Write((ushort)32);
        w.Write(png.Length);
        w.Write(offset);
        offset += png.Length;
    }
    // Must keep the order of the entries, whose offsets were summed in it.
    foreach (var (_, png) in list) w.Write(png);
    w.Flush();
    return stream.ToArray();
}

internal static class IconSizes
{
    public static readonly int[] Png = [64, 128, 256, 512];
    public static readonly int[] Ico = [16, 32, 48, 256];
}
