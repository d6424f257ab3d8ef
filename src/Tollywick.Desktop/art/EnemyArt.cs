using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The enemies beyond the first: seven more ordinary faces, one for each set in turn after the
/// round horned blob of <see cref="CoreArt"/>, and three more bosses, a new one every ten sets
/// after the crowned brute. Each is a body, a crest, eyes, a mouth and something it wears, in the
/// enemy's colour, so a new set is plainly a new kind of foe.
/// </summary>
public static class EnemyArt
{
    private static readonly SKColor yellowEye = new(0xFF, 0xE5, 0x4D);

    public static void Register(SpriteDrawers table)
    {
        table.Add("enemy1", Kitten);
        table.Add("enemy2", Cyclops);
        table.Add("enemy3", Bunny);
        table.Add("enemy4", Bug);
        table.Add("enemy5", Chestnut);
        table.Add("enemy6", Gent);
        table.Add("enemy7", Sprout);
        table.Add("enemyBoss1", IronBoss);
        table.Add("enemyBoss2", TuskBoss);
        table.Add("enemyBoss3", StormBoss);
    }

    /// <summary>A tall egg with cat ears, a toothy grin, cheeks and a bow.</summary>
    public static void Kitten(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b, 0.42f, 0.06f);
        Stand(canvas, c, r, color);
        EnemyParts.CatEars(canvas, c, r, color, c.Y - r * 0.92f);
        using (var body = EnemyParts.Egg(c, r))
        {
            EnemyParts.ShinyBody(canvas, body, c, r, color);
        }
        CoreArt.Belly(canvas, c, r, color);
        CoreArt.Eye(canvas, new SKPoint(c.X - r * 0.32f, c.Y - r * 0.22f), r * 0.2f, r * 0.1f, 0.1f);
        CoreArt.Eye(canvas, new SKPoint(c.X + r * 0.32f, c.Y - r * 0.22f), r * 0.2f, r * 0.1f, 0.1f);
        EnemyParts.Grin(canvas, c, r * 0.8f);
        CoreArt.Cheeks(canvas, c, r, color);
        EnemyParts.Bow(canvas, c.X + r * 0.56f, c.Y - r * 0.76f, r);
    }

    /// <summary>A squat loaf with one great eye, one horn and tusks.</summary>
    public static void Cyclops(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b, 0.42f, 0.14f);
        Stand(canvas, c, r, color);
        EnemyParts.OneHorn(canvas, c, r, c.Y - r * 0.62f);
        using (var body = EnemyParts.Loaf(c, r))
        {
            EnemyParts.ShinyBody(canvas, body, c, r, color);
        }
        EnemyParts.Spots(canvas, c, r, color);
        EnemyParts.OneEye(canvas, c, r);
        CoreArt.Brow(canvas, c.X, c.Y - r * 0.66f, r * 0.6f, 0f, r * 0.09f);
        EnemyParts.Tusks(canvas, c, r);
    }

    /// <summary>A round body with long ears, sleepy eyes and its tongue out.</summary>
    public static void Bunny(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b, 0.38f, 0.22f);
        Stand(canvas, c, r, color);
        EnemyParts.LongEars(canvas, c, r, color, c.Y - r * 0.82f);
        ArtKit.ShinyCircle(canvas, c, r, color, rim: Math.Max(2f, r * 0.05f));
        CoreArt.Belly(canvas, c, r, color);
        EnemyParts.SleepyEyes(canvas, c, r, color);
        EnemyParts.Tongue(canvas, c, r);
        CoreArt.Cheeks(canvas, c, r, color);
    }

    /// <summary>A rounded block with feelers and three eyes over a small round mouth.</summary>
    public static void Bug(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b, 0.4f, 0.14f);
        Stand(canvas, c, r, color);
        EnemyParts.Antennae(canvas, c, r, color, c.Y - r * 0.84f);
        using (var body = EnemyParts.Block(c, r))
        {
            EnemyParts.ShinyBody(canvas, body, c, r, color);
        }
        EnemyParts.ThreeEyes(canvas, c, r);
        EnemyParts.RoundMouth(canvas, c, r);
    }

    /// <summary>A spiky chestnut with an eye patch, an angry brow and fangs.</summary>
    public static void Chestnut(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b, 0.42f, 0.06f);
        Stand(canvas, c, r, color);
        using (var body = EnemyParts.Spiky(c, r))
        {
            EnemyParts.ShinyBody(canvas, body, c, r, color);
        }
        CoreArt.Belly(canvas, c, r, color);
        CoreArt.Eye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.2f), r * 0.22f, r * 0.1f, 0.15f);
        CoreArt.Brow(canvas, c.X - r * 0.34f, c.Y - r * 0.48f, r * 0.32f, 0.35f, r * 0.08f);
        EnemyParts.EyePatch(canvas, c, r);
        CoreArt.Mouth(canvas, c, r, 2, true);
    }

    /// <summary>A drop-shaped gentleman: top hat, dot eyes and a moustache.</summary>
    public static void Gent(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b, 0.4f, 0.16f);
        Stand(canvas, c, r, color);
        using (var body = EnemyParts.Drop(c, r))
        {
            EnemyParts.ShinyBody(canvas, body, c, r, color);
        }
        CoreArt.Belly(canvas, c, r, color);
        EnemyParts.DotEyes(canvas, c, r);
        CoreArt.Brow(canvas, c.X - r * 0.42f, c.Y - r * 0.36f, r * 0.22f, -0.2f, r * 0.06f);
        CoreArt.Brow(canvas, c.X + r * 0.42f, c.Y - r * 0.36f, r * 0.22f, 0.2f, r * 0.06f);
        EnemyParts.Moustache(canvas, c, r);
        EnemyParts.RoundMouth(canvas, new SKPoint(c.X, c.Y + r * 0.12f), r * 0.7f);
        EnemyParts.TopHat(canvas, c.X + r * 0.34f, c.Y - r * 0.66f, r, 12f);
    }

    /// <summary>A lumpy cloud of a body with a sprout on top and a wide grin.</summary>
    public static void Sprout(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b, 0.4f, 0.12f);
        Stand(canvas, c, r, color);
        using (var body = EnemyParts.Lumps(c, r))
        {
            EnemyParts.ShinyBody(canvas, body, c, r, color);
        }
        EnemyParts.Sprout(canvas, c, r, c.Y - r * 1.1f);
        CoreArt.Eye(canvas, new SKPoint(c.X - r * 0.3f, c.Y - r * 0.2f), r * 0.2f, r * 0.1f, -0.12f);
        CoreArt.Eye(canvas, new SKPoint(c.X + r * 0.3f, c.Y - r * 0.2f), r * 0.2f, r * 0.1f, -0.12f);
        EnemyParts.Grin(canvas, c, r * 0.85f);
        CoreArt.Cheeks(canvas, c, r, color);
    }

    /// <summary>The boss of sets 10 to 19: a block in a spiked helmet, one glaring eye and fangs.</summary>
    public static void IronBoss(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b, 0.38f, 0.2f);
        Stand(canvas, c, r, color);
        CoreArt.Horns(canvas, c, r, new SKColor(0xF4, 0xE9, 0xD8), 0.5f);
        using (var body = EnemyParts.Block(c, r))
        {
            EnemyParts.ShinyBody(canvas, body, c, r, color);
        }
        EnemyParts.Helmet(canvas, c, r);
        EnemyParts.OneEye(canvas, new SKPoint(c.X, c.Y + r * 0.08f), r, yellowEye);
        CoreArt.Brow(canvas, c.X, c.Y - r * 0.36f, r * 0.7f, 0f, r * 0.1f);
        CoreArt.Mouth(canvas, new SKPoint(c.X, c.Y + r * 0.12f), r, 4, true);
    }

    /// <summary>The boss of sets 20 to 29: a spiky tusked brute with a row of back spikes, a crown and a scar.</summary>
    public static void TuskBoss(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b, 0.38f, 0.2f);
        Stand(canvas, c, r, color);
        EnemyParts.BackSpikes(canvas, c, r, c.Y - r * 1.02f);
        using (var body = EnemyParts.Spiky(c, r))
        {
            EnemyParts.ShinyBody(canvas, body, c, r, color);
        }
        CoreArt.Belly(canvas, c, r, color);
        CoreArt.Eye(canvas, new SKPoint(c.X - r * 0.34f, c.Y - r * 0.2f), r * 0.2f, r * 0.09f, 0.1f, yellowEye);
        CoreArt.Eye(canvas, new SKPoint(c.X + r * 0.34f, c.Y - r * 0.2f), r * 0.2f, r * 0.09f, -0.1f, yellowEye);
        CoreArt.Brow(canvas, c.X - r * 0.32f, c.Y - r * 0.46f, r * 0.34f, 0.45f, r * 0.1f);
        CoreArt.Brow(canvas, c.X + r * 0.32f, c.Y - r * 0.46f, r * 0.34f, -0.45f, r * 0.1f);
        CoreArt.Scar(canvas, c.X - r * 0.5f, c.Y - r * 0.1f, r);
        EnemyParts.Tusks(canvas, new SKPoint(c.X, c.Y + r * 0.06f), r * 1.2f);
    }

    /// <summary>The boss of sets 30 to 39, and on in turn: a storm cloud with three eyes, horns and a crown.</summary>
    public static void StormBoss(SKCanvas canvas, SKRect b, SKColor color)
    {
        var (c, r) = Frame(b, 0.38f, 0.2f);
        Stand(canvas, c, r, color);
        CoreArt.Horns(canvas, c, r, new SKColor(0x3A, 0x2A, 0x4A), 0.7f);
        using (var body = EnemyParts.Lumps(c, r))
        {
            EnemyParts.ShinyBody(canvas, body, c, r, color);
        }
        CoreArt.Crown(canvas, c.X, c.Y - r * 0.98f, r * 0.6f);
        EnemyParts.ThreeEyes(canvas, c, r, yellowEye);
        CoreArt.Brow(canvas, c.X - r * 0.3f, c.Y - r * 0.56f, r * 0.3f, 0.4f, r * 0.08f);
        CoreArt.Brow(canvas, c.X + r * 0.3f, c.Y - r * 0.56f, r * 0.3f, -0.4f, r * 0.08f);
        CoreArt.Mouth(canvas, c, r, 5, true);
    }

    /// <summary>The body's centre and radius in the look's bounds, room left above it for what the head wears.</summary>
    private static (SKPoint centre, float radius) Frame(SKRect b, float size, float drop)
    {
        var r = Math.Min(b.Width, b.Height) * size;
        return (new SKPoint(b.MidX, b.MidY + r * drop), r);
    }

    private static void Stand(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        CoreArt.GroundShadow(canvas, c, r);
        CoreArt.Feet(canvas, c, r, color);
    }
}
