/*
 * Checks how images are packed onto a limited number of large pages: where they land, when their
 * pixels arrive and what is given up when room runs out. Placing an image reserves its rectangle
 * and keeps the image pending on the entry; WritePending then puts the pixels on the page, so it
 * has to come before a test reads them there. The number given to the atlas limits its pages, and
 * past it the oldest page goes and its entries stop being live. The last test drives the packer
 * alone, without an atlas.
 */
using SkiaSharp;
using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop.Rendering;

public sealed class AtlasTests
{
    private static SKImage Solid(int width, int height, SKColor color)
    {
        // The bitmap can be disposed at once, because an image made from a mutable bitmap holds
        // its own copy of the pixels.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(color);
        return SKImage.FromBitmap(bitmap);
    }

    [Fact]
    public void ImagesOnAPageNeverOverlapKeepTheirPaddingAndLandThereBeforeTheNextFrame()
    {
        using var atlas = new Atlas(1);
        // The fixed seed repeats the same sizes and colours each run, so a packing failure can be
        // reproduced.
        var random = new System.Random(7);
        var entries = new List<(CachedRaster entry, SKColor color)>();
        AtlasPage? page = null;
        // With one page allowed, an entry on a different page means the first one was full and has
        // been given up. That entry ends the loop unrecorded, so the list holds only entries of
        // the first page.
        while (true)
        {
            var color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
            var image = Solid(random.Next(1, 300), random.Next(1, 120), color);
            var entry = atlas.Place(null, image, SKRect.Empty);
            Assert.NotNull(entry);
            page ??= entry.Page;
            if (!ReferenceEquals(page, entry.Page))
            {
                break;
            }

            Assert.Same(image, entry.Source);
            entries.Add((entry, color));
        }
        // With few images the pairwise check below would prove little.
        Assert.True(entries.Count > 50, $"only {entries.Count} images fitted");
        for (var i = 0; i < entries.Count; i++)
        {
            var padded = entries[i].entry.Rect;
            // Only one rectangle of each pair is inflated, so this asks for one padding between
            // neighbours, not two. Rectangles that merely share an edge do not intersect, so a gap
            // of exactly the padding passes.
            padded.Inflate(AtlasPage.padding, AtlasPage.padding);
            Assert.True(padded.Left >= 0 && padded.Top >= 0 && padded.Right <= AtlasPage.size && padded.Bottom <= AtlasPage.size, $"{padded} leaves the page");
            for (var j = i + 1; j < entries.Count; j++)
            {
                Assert.False(padded.IntersectsWith(entries[j].entry.Rect), $"{entries[i].entry.Rect} and {entries[j].entry.Rect} touch");
            }
        }

        // The first page was given up for the last image; a fresh atlas shows the pixels land.
        using var fresh = new Atlas(1);
        var red = fresh.Place(null, Solid(30, 20, SKColors.Red), SKRect.Empty);
        var blue = fresh.Place(null, Solid(10, 40, SKColors.Blue), SKRect.Empty);
        fresh.WritePending();
        Assert.NotNull(red);
        Assert.NotNull(blue);
        Assert.Null(red.Pending);
        Assert.NotNull(red.Page);
        // Once written, an entry draws from the page's image instead of the one handed in, and
        // both entries share that page.
        Assert.Same(red.Page.Image, blue.Source);
        using var pixels = SKBitmap.FromImage(red.Page.Image);
        // Right and Bottom lie just outside the rectangle, so its last pixel is one less each way,
        // and the column at Right is padding that must stay transparent.
        Assert.Equal(SKColors.Red, pixels.GetPixel(red.Rect.Right - 1, red.Rect.Bottom - 1));
        Assert.Equal(SKColors.Blue, pixels.GetPixel(blue.Rect.Left, blue.Rect.Top));
        Assert.Equal(0, pixels.GetPixel(red.Rect.Right, red.Rect.Top).Alpha);
        Assert.False(entries[0].entry.Live);
    }

    [Fact]
    public void AFullAtlasGivesUpItsOldestPageAndTooBigImagesAreLeftToTheCaller()
    {
        using var atlas = new Atlas(2);
        // With its padding on both sides each square takes exactly half the page's side, so four
        // fill a page. Nine need three pages: the ninth pushes out the page of the first four and
        // leaves the next five live.
        var side = AtlasPage.size / 2 - 2 * AtlasPage.padding;
        var placed = new List<CachedRaster>();
        for (var i = 0; i < 9; i++)
        {
            var entry = atlas.Place(null, Solid(side, side, SKColors.Green), SKRect.Empty);
            Assert.NotNull(entry);
            placed.Add(entry);
        }

        Assert.Equal(2, atlas.PageCount);
        Assert.All(placed.GetRange(0, 4), entry => Assert.False(entry.Live));
        Assert.All(placed.GetRange(4, 5), entry => Assert.True(entry.Live));
        Assert.NotSame(placed[4].Page, placed[8].Page);
        atlas.WritePending();
        Assert.All(placed, entry => Assert.Null(entry.Pending));

        // An image as wide as the page leaves no room for padding, so it gets no entry and stays
        // the caller's to dispose.
        using var tooWide = Solid(AtlasPage.size, 10, SKColors.Green);
        Assert.Null(atlas.Place(null, tooWide, SKRect.Empty));
    }

    [Fact]
    public void APageReachesOnlyAsFarDownAsItsShelvesAndKeepsItsPixelsAsItGrows()
    {
        using var atlas = new Atlas(1);
        var first = atlas.Place(null, Solid(40, 30, SKColors.Red), SKRect.Empty);
        atlas.WritePending();
        Assert.NotNull(first?.Page);
        var page = first.Page;
        Assert.Equal(AtlasPage.heightStep, page.Height);

        // Too wide for the first shelf, so it opens one below and takes the page past its first step.
        var tall = atlas.Place(null, Solid(AtlasPage.size - 2 * AtlasPage.padding, 400, SKColors.Blue), SKRect.Empty);
        atlas.WritePending();
        Assert.NotNull(tall);
        Assert.Same(page, tall.Page);
        Assert.Equal(2 * AtlasPage.heightStep, page.Height);
        // The image is read after the page has grown, so the red pixels show that the earlier
        // contents were carried over.
        using var pixels = SKBitmap.FromImage(page.Image);
        Assert.Equal(page.Height, pixels.Height);
        Assert.Equal(SKColors.Red, pixels.GetPixel(first.Rect.Left, first.Rect.Top));
        Assert.Equal(SKColors.Red, pixels.GetPixel(first.Rect.Right - 1, first.Rect.Bottom - 1));
        Assert.Equal(SKColors.Blue, pixels.GetPixel(tall.Rect.Right - 1, tall.Rect.Bottom - 1));
        Assert.Equal(0, pixels.GetPixel(first.Rect.Right, first.Rect.Top).Alpha);
    }

    [Fact]
    public void ShortImagesSettleBesideATallOneRatherThanBelowIt()
    {
        var packer = new SkylinePacker(256, AtlasPage.padding);
        Assert.True(packer.TryPlace(100, 200, out var tall));
        var placed = new List<SKRectI> { tall };
        // Six heights of 30 come to 180, less than the tall one's 200, so they can stack beside
        // it. Bottom staying at the tall one's padded depth shows that none went below.
        for (var i = 0; i < 6; i++)
        {
            Assert.True(packer.TryPlace(140, 30, out var slot));
            Assert.DoesNotContain(placed, other => other.IntersectsWith(slot));
            placed.Add(slot);
        }

        Assert.Equal(AtlasPage.padding + 200 + AtlasPage.padding, packer.Bottom);
        Assert.False(packer.TryPlace(256, 10, out _));
    }
}
