using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The game's own faces, DejaVu Sans and DejaVu Sans Bold, carried inside the assembly: a machine
/// without them (any Windows or macOS, a Linux desktop with other fonts) would otherwise get an
/// empty face from fontconfig and show no text at all. Each is read once, on first use, and kept
/// for the life of the process; labels, art and the bench share them, so none of those disposes them.
/// </summary>
public static class GameFonts
{
    private static readonly Lazy<SKTypeface> regular = new(() => Load("DejaVuSans.ttf"));
    private static readonly Lazy<SKTypeface> bold = new(() => Load("DejaVuSans-Bold.ttf"));

    public static SKTypeface Regular => regular.Value;

    public static SKTypeface Bold => bold.Value;

    private static SKTypeface Load(string file)
    {
        var name = "fonts/" + file;
        using var stream = typeof(GameFonts).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"the font {name} is not embedded in {typeof(GameFonts).Assembly.GetName().Name}");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data)
            ?? throw new InvalidOperationException($"the embedded font {name} cannot be read");
    }
}
