using System.Diagnostics;
using Zidir.Art.Painters;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Art;

/// <summary>What one start-up painting cost.</summary>
public sealed record ArtStats(int sprites, long paintedPixels, double paintMilliseconds, double packMilliseconds, int pages, long textureBytes)
{
    public override string ToString() =>
        $"{sprites} sprites, {paintedPixels / 1000.0:0}k pixels painted in {paintMilliseconds:0} ms, packed in {packMilliseconds:0} ms " +
        $"onto {pages} textures ({textureBytes / (1024.0 * 1024.0):0.0} MB)";
}

/// <summary>
/// Paints the game's pictures at start-up and registers them in the <see cref="SpriteAtlas"/> under
/// the names in <see cref="ArtNames"/>: soldier, boss and tank parts, guns, grenades, effects, item
/// icons and a background set per map. Painting is deterministic: the same seed gives the same
/// pixels. The work is done once per process, off the main thread: <see cref="BeginPainting"/>
/// starts it (so the window can show its first scene, which draws no atlas sprite, meanwhile) and
/// <see cref="EnsurePainted"/> waits for it. <see cref="Paint"/> paints a book without registering
/// it (for tests and tools).
/// </summary>
public static class ArtLibrary
{
    public const int DefaultSeed = 20240611;

    // The sprite registry is the process's: everything is painted into it once. The atlas is safe
    // to fill from another thread; nothing reads a painted name before EnsurePainted returns.
    static readonly Lazy<Task<ArtStats>> painting = new(() => Task.Run(PaintAndRegister));

    /// <summary>The figures of the finished painting, or null before it ends.</summary>
    public static ArtStats? Stats => IsPainted ? painting.Value.Result : null;

    /// <summary>Every picture is painted and registered.</summary>
    public static bool IsPainted => painting.IsValueCreated && painting.Value.IsCompletedSuccessfully;

    /// <summary>Starts painting and registering everything in the background unless that was started already.</summary>
    public static void BeginPainting() => _ = painting.Value;

    /// <summary>
    /// Paints and registers everything unless that was done already, waiting for a painting begun
    /// earlier; returns what it cost. A painter's exception is thrown here.
    /// </summary>
    public static ArtStats EnsurePainted() => painting.Value.GetAwaiter().GetResult();

    static ArtStats PaintAndRegister()
    {
        var clock = Stopwatch.StartNew();
        ArtBook book = Paint(DefaultSeed);
        double paintedMs = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        var textures = Register(book);
        double packed = clock.Elapsed.TotalMilliseconds;
        long bytes = textures.Sum(t => (long)t.width * t.height * 4);
        var stats = new ArtStats(book.Count, book.PixelCount, paintedMs, packed, textures.Count, bytes);
        Log.Info($"Art painted: {stats}.");
        return stats;
    }

    /// <summary>Paints every picture with <paramref name="seed"/> into a new book (nothing is registered).</summary>
    public static ArtBook Paint(int seed = DefaultSeed)
    {
        var book = new ArtBook(seed);
        new SoldierPainter(book).PaintAll();
        new BossPainter(book).PaintAll();
        new BossMegatronPainter(book).PaintAll();
        new BossMonkeyPainter(book).PaintAll();
        new BossMegatankPainter(book).PaintAll();
        new BossSubmarinePainter(book).PaintAll();
        new BossVenomPainter(book).PaintAll();
        new BossProfessorPainter(book).PaintAll();
        new TankPainter(book).PaintAll();
        new SpiderPainter(book).PaintAll();
        new ApePainter(book).PaintAll();
        new BomberPainter(book).PaintAll();
        new HelicopterPainter(book).PaintAll();
        new GearPainter(book).PaintAll();
        new GunPainter(book).PaintAll();
        new FxPainter(book).PaintAll();
        new BlastShotPainter(book).PaintAll();
        new EnemyShotPainter(book).PaintAll();
        new BossShotPainter(book).PaintAll();
        new MeleePainter(book).PaintAll();
        new WordPainter(book).PaintAll();
        new MarkerPainter(book).PaintAll();
        new SkillPainter(book).PaintAll();
        new ItemPainter(book).PaintAll();
        new BackgroundPainter(book).PaintAll();
        new GunPicturePainter(book).PaintAll();
        new BoatPainter(book).PaintAll();
        new ResultPainter(book).PaintAll();
        new HudPopupPainter(book).PaintAll();
        new TransportJetPainter(book).PaintAll();
        new LevelPainter(book).PaintAll();
        new HudBossPainter(book).PaintAll();
        new RankIconPainter(book).PaintAll();
        new BoosterLabelPainter(book).PaintAll();
        new HudPainter(book).PaintAll();
        return book.Run();
    }

    /// <summary>Packs the pictures onto atlas pages, tallest first so the rows fill well; returns the textures used.</summary>
    static List<Texture2D> Register(ArtBook book)
    {
        var used = new HashSet<Texture2D>();
        foreach (ArtImage image in book.Images.OrderByDescending(i => i.texture.height).ThenBy(i => i.name, StringComparer.Ordinal))
        {
            Sprite s = SpriteAtlas.Pack(image.name, image.texture, image.pixelsPerUnit, image.pivot);
            if (s.texture != null) used.Add(s.texture);
        }
        foreach (var (alias, of) in book.Aliases)
        {
            Sprite s = SpriteAtlas.Get(of);
            SpriteAtlas.Register(new Sprite(alias, s.texture, s.rect, s.pixelsPerUnit, s.pivot));
        }
        return used.ToList();
    }
}
