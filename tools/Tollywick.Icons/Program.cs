using Tollywick.Desktop;
using Tollywick.Icons;

// Writes the icon into a hicolor tree under the given folder, hicolor/NxN/apps/tollywick.png,
// and beside it tollywick.ico for the Windows executable and tollywick.icns for the Mac app.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tollywick.Icons DIR");
    return 2;
}
foreach (var size in AppIcon.sizes)
{
    var folder = Path.Combine(args[0], "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    File.WriteAllBytes(Path.Combine(folder, "tollywick.png"), AppIcon.Png(size));
}
File.WriteAllBytes(Path.Combine(args[0], "tollywick.ico"), IcoFile.Bytes(AppIcon.sizes, AppIcon.Png));
File.WriteAllBytes(Path.Combine(args[0], "tollywick.icns"), IcnsFile.Bytes(AppIcon.Png));
return 0;
