using Zidir.Art;
using Zidir.Engine.Rendering;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Art;

/// <summary>The painted library: deterministic, complete against its promises, unclipped, tiles that repeat cleanly.</summary>
// The atlas is shared by the process and serves Resources.Default, which other tests of the collection swap.
public class ArtLibraryTests
{
    /// <summary>One painting shared by the tests of this class (painting takes a few hundred milliseconds).</summary>
    static readonly Lazy<ArtBook> Book = new(() => ArtLibrary.Paint(ArtLibrary.DefaultSeed));

    static ulong Hash(ArtImage image)
    {
        ulong h = 14695981039346656037UL;
        foreach (Rgba32 p in image.texture.pixels)
        {
            h = (h ^ (uint)(p.r | p.g << 8 | p.b << 16 | p.a << 24)) * 1099511628211UL;
        }
        return h ^ (ulong)image.texture.width << 32 ^ (ulong)image.texture.height;
    }

    [Fact]
    public void The_same_seed_paints_the_same_pixels_and_another_seed_other_ones()
    {
        ArtBook again = ArtLibrary.Paint(ArtLibrary.DefaultSeed);
        ArtBook other = ArtLibrary.Paint(ArtLibrary.DefaultSeed + 1);
        var first = Book.Value.Images.ToDictionary(i => i.name, Hash);
        Assert.Equal(first.Count, again.Images.Count);
        foreach (ArtImage image in again.Images) Assert.True(first[image.name] == Hash(image), $"'{image.name}' came out different from the same seed");
        int changed = other.Images.Count(i => first[i.name] != Hash(i));
        Assert.True(changed > 20, $"only {changed} pictures depend on the seed");
        Assert.Contains(other.Images, i => i.name == ArtNames.Background(Palette.Desert, BackgroundLayer.Ground) && first[i.name] != Hash(i));
    }

    [Fact]
    public void Every_promised_name_is_painted_exactly_once_and_served_by_the_atlas()
    {
        IReadOnlyList<string> promised = ArtNames.All();
        Assert.Equal(promised.Count, promised.Distinct().Count());
        Assert.Equal(promised.Order(StringComparer.Ordinal), Book.Value.Names.Order(StringComparer.Ordinal));

        ArtStats stats = ArtLibrary.EnsurePainted();
        Assert.Same(stats, ArtLibrary.EnsurePainted());
        Assert.Equal(promised.Count, stats.sprites);
        foreach (string name in promised)
        {
            Assert.True(SpriteAtlas.TryGet(name, out Sprite s), $"'{name}' is not in the atlas");
            Assert.NotNull(s.texture);
            Assert.True(s.width > 0 && s.height > 0, name);
        }
        // The reward screens' names show the very same pictures as the items.
        Sprite coin = SpriteAtlas.Get(ArtNames.Item(ItemIcon.Coin)), reward = SpriteAtlas.Get(ArtNames.RewardIcon(ItemIcon.Coin));
        Assert.Same(coin.texture, reward.texture);
        Assert.Equal(coin.rect, reward.rect);
        // Modest memory: the art of both games, every enemy, gun, effect, level piece and the HUD included, fits a few
        // pages (16 MB each) beside the few pictures too big to pack.
        Assert.True(stats.textureBytes < 64L * 1024 * 1024, stats.ToString());
    }

    [Fact]
    public void No_figure_prop_or_effect_is_cut_off_at_the_edge_of_its_picture()
    {
        // Background layers fill their tiles, the laser beam repeats along its length and the HUD's hit flash covers the screen: the rest must sit inside a clear border.
        // So do the level's tiles, which repeat along their boxes.
        var filled = Palette.Maps.SelectMany(m => Enum.GetValues<BackgroundLayer>().Select(l => ArtNames.Background(m, l))).Append(ArtNames.LaserBeam).Append(ArtNames.HudDamageScreen)
            .Concat(LevelTiles()).ToHashSet();
        var cut = Book.Value.Images.Where(i => !filled.Contains(i.name) && TouchesEdge(i.texture)).Select(i => i.name).ToList();
        Assert.True(cut.Count == 0, "painted up to the edge: " + string.Join(", ", cut));
    }

    static bool TouchesEdge(Texture2D t)
    {
        for (int x = 0; x < t.width; x++)
            if (t.GetPixel32(x, 0).a != 0 || t.GetPixel32(x, t.height - 1).a != 0) return true;
        for (int y = 0; y < t.height; y++)
            if (t.GetPixel32(0, y).a != 0 || t.GetPixel32(t.width - 1, y).a != 0) return true;
        return false;
    }

    [Fact]
    public void Background_layers_repeat_along_x_without_a_seam()
    {
        foreach (Palette map in Palette.Maps)
            foreach (BackgroundLayer layer in new[] { BackgroundLayer.Clouds, BackgroundLayer.Far, BackgroundLayer.Mid, BackgroundLayer.Ground })
                AssertRepeats(Book.Value[ArtNames.Background(map, layer)].texture, $"{map.name} {layer}");
    }

    [Fact]
    public void Level_tiles_repeat_along_x_without_a_seam()
    {
        foreach (string tile in LevelTiles()) AssertRepeats(Book.Value[tile].texture, tile);
    }

    [Fact]
    public void Every_level_piece_and_prop_is_painted_solid_over_much_of_its_picture()
    {
        // A shape painted the wrong way up comes out empty; a piece stretched over a box must fill a good part of it (a barred gate shows through).
        foreach (string palette in LevelArt.Palettes)
            foreach (string name in LevelArt.All(palette).Where(n => !n.EndsWith("_body", StringComparison.Ordinal)))
            {
                Texture2D t = Book.Value[name].texture;
                int opaque = 0;
                foreach (Rgba32 p in t.pixels) if (p.a > 200) opaque++;
                float share = opaque / (float)(t.width * t.height);
                float least = LevelArt.StretchedPieces.Any(piece => name == LevelArt.Top(palette, piece)) ? 0.4f : 0.12f;
                Assert.True(share >= least, $"{name}: {share:P0} of the picture painted, less than {least:P0}");
            }
    }

    static IEnumerable<string> LevelTiles() =>
        LevelArt.Palettes.SelectMany(p => LevelArt.TiledPieces.SelectMany(piece => new[] { LevelArt.Top(p, piece), LevelArt.Body(p, piece) }));

    static void AssertRepeats(Texture2D t, string what)
    {
        double seam = 0, typical = 0;
        for (int y = 0; y < t.height; y++)
        {
            seam += Difference(t.GetPixel32(t.width - 1, y), t.GetPixel32(0, y));
            for (int x = 0; x + 1 < t.width; x++) typical += Difference(t.GetPixel32(x, y), t.GetPixel32(x + 1, y));
        }
        seam /= t.height;
        typical /= t.height * (t.width - 1.0);
        Assert.True(seam <= 3 * typical + 2, $"{what}: the edges differ by {seam:0.0} a pixel, neighbours by {typical:0.0}");
    }

    /// <summary>How far apart two pixels look: their colours weighed by alpha, and their alphas.</summary>
    static int Difference(Rgba32 a, Rgba32 b) =>
        Math.Abs(a.r * a.a - b.r * b.a) / 255 + Math.Abs(a.g * a.a - b.g * b.a) / 255 + Math.Abs(a.b * a.a - b.b * b.a) / 255 + Math.Abs(a.a - b.a);
}
