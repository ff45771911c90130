/*
 * Checks the gun pictures at two levels: as painted in an art book, for shape, colour and
 * difference from one another, and as sprites that GameResourcesUtils returns for guns and
 * rewards. The picture tests share one lazily painted book and go through the ids in
 * ArtNames.GunIds, which the first test ties to the shipped JSON table. The icon test instead
 * needs the shared art painted and the lookup caches cleared before it asks for sprites. That
 * state outlives a test, and the collection keeps its tests from running in parallel with each
 * other.
 */
using System.Text.Json;
using Zidir.Art;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Utilities;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Art;

/// <summary>
/// The pictures of the gun table's guns ("Sprites/Gun/{id}"), shown by the gun drops and the menus,
/// and the gun reward icons made from them: one per gun, painted, centred, each its own.
/// </summary>
[Collection(GameStateCollection.Name)]
public class GunPictureTests
{
    /// <summary>
    /// Painted on first use and then kept, so the tests here compare pictures from one painting
    /// with one seed.
    /// </summary>
    static readonly Lazy<ArtBook> Book = new(() => ArtLibrary.Paint(ArtLibrary.DefaultSeed));

    /// <summary>
    /// Checks for the name first, so a missing picture fails with its name in the message.
    /// </summary>
    static ArtImage Picture(int id)
    {
        string name = ArtNames.GunImage(id);
        Assert.True(Book.Value.Contains(name), $"'{name}' is not painted");
        return Book.Value[name];
    }

    static Rgba32[] Pixels(ArtImage image) => image.texture.pixels.ToArray();

    [Fact]
    public void Every_gun_of_the_shipped_gun_table_has_a_picture()
    {
        // The table is read from the test's output folder. It may contain comments, which the JSON
        // parser rejects unless told to skip them.
        string json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "JSON", "Static Data", "static_gun_data.json"));
        using JsonDocument table = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        int[] ids = table.RootElement.EnumerateObject().Select(row => row.Value.GetProperty("id").GetInt32()).Order().ToArray();
        // Both sides are sorted, so order is free, but a missing, extra or repeated id on either
        // side fails.
        Assert.Equal(ids, ArtNames.GunIds.Order().ToArray());
        foreach (int id in ids) Assert.Contains(ArtNames.GunImage(id), ArtNames.All());
    }

    [Fact]
    public void Each_picture_is_a_solid_modelled_gun_centred_on_its_pivot()
    {
        foreach (int id in ArtNames.GunIds)
        {
            ArtImage image = Picture(id);
            Rgba32[] pixels = Pixels(image);
            // A pixel counts as solid from alpha 128. In a picture of 200 by 100, more than 2,400
            // of the 20,000 pixels must be solid.
            float solid = pixels.Count(p => p.a >= 128) / (float)pixels.Length;
            Assert.True(solid > 0.12f, $"gun {id} is only {solid:P0} solid");
            Assert.True(pixels.Where(p => p.a >= 128).Select(p => (p.r, p.g, p.b)).Distinct().Count() > 40, $"gun {id} is flat");
            Assert.Equal(0.5f, image.pivot.X);
            Assert.Equal(0.5f, image.pivot.Y);
            Assert.True(image.texture.width > image.texture.height, $"gun {id} does not lie along its barrel");
        }
    }

    [Fact]
    public void Guns_built_on_the_same_kind_still_differ_in_a_good_part_of_their_picture()
    {
        List<ArtImage> pictures = ArtNames.GunIds.Select(Picture).ToList();
        for (int i = 0; i < pictures.Count; i++)
            for (int j = i + 1; j < pictures.Count; j++)
            {
                ArtImage a = pictures[i], b = pictures[j];
                // Pictures of different size already differ, and their pixels could not be paired
                // by index.
                if (a.texture.width != b.texture.width || a.texture.height != b.texture.height) continue;
                Rgba32[] pa = Pixels(a), pb = Pixels(b);
                int differ = 0;
                // A pixel differs when alpha moves by more than 64 or the three colour gaps add up
                // to more than 90. Gaps of 30, 30 and 30 make 90 and do not count; 31, 30 and 30
                // do.
                for (int k = 0; k < pa.Length; k++)
                    if (Math.Abs(pa[k].a - pb[k].a) > 64 || Math.Abs(pa[k].r - pb[k].r) + Math.Abs(pa[k].g - pb[k].g) + Math.Abs(pa[k].b - pb[k].b) > 90)
                        differ++;
                // More than one pixel in a hundred must differ: of 20,000, at least 201.
                Assert.True(differ > pa.Length / 100, $"'{a.name}' and '{b.name}' differ in only {differ} pixels");
            }
    }

    [Fact]
    public void The_gun_reward_icons_show_their_guns_pictures()
    {
        var rewards = new (RewardType type, int gunId)[]
        {
            (RewardType.GunM4, StaticValue.GUN_ID_M4),
            (RewardType.GunSpread, StaticValue.GUN_ID_SPREAD),
            (RewardType.GunScarH, StaticValue.GUN_ID_SCAR_H),
            (RewardType.GunBullpup, StaticValue.GUN_ID_BULLPUP),
            (RewardType.GunKamePower, StaticValue.GUN_ID_KAME_POWER),
            (RewardType.GunSniperRifle, StaticValue.GUN_ID_SNIPER_RIFLE),
            (RewardType.GunTeslaMini, StaticValue.GUN_ID_TESLA_MINI),
            (RewardType.GunLaser, StaticValue.GUN_ID_LASER),
            (RewardType.GunFlame, StaticValue.GUN_ID_FLAME),
        };
        // Ties the list to the enum, so a new reward whose name starts with Gun fails here until
        // its pair is added.
        Assert.Equal(Enum.GetValues<RewardType>().Count(t => t.ToString().StartsWith("Gun", StringComparison.Ordinal)), rewards.Length);
        ArtLibrary.EnsurePainted();
        // Cleared after painting, so the sprites below are looked up anew and not taken from an
        // earlier test's cache.
        GameResourcesUtils.ClearCaches();
        foreach (var (type, gunId) in rewards)
        {
            Sprite icon = GameResourcesUtils.GetRewardImage(type)!;
            Sprite gun = GameResourcesUtils.GetGunImage(gunId)!;
            Assert.False(icon.isPlaceholder, $"{type} has no picture");
            Assert.False(gun.isPlaceholder, $"gun {gunId} has no picture");
            // The same texture object and the same rectangle together mean the same picture; where
            // pictures share a texture, only the rectangle tells them apart.
            Assert.Same(gun.texture, icon.texture);
            Assert.Equal(gun.rect, icon.rect);
        }
    }

    [Fact]
    public void The_halo_behind_a_dropped_gun_is_clear_at_its_rim_and_glows_in_its_middle()
    {
        ArtImage halo = Book.Value[ArtNames.GunDropGlow];
        Texture2D t = halo.texture;
        // The corner pixel stands for the rim and must be fully clear, so the halo shows no square
        // edge there.
        Assert.Equal(0, t.GetPixel32(0, 0).a);
        Rgba32 middle = t.GetPixel32(t.width / 2, t.height / 2);
        // The middle may be partly see-through, but needs alpha above 60 and strong red and green
        // for a warm glow.
        Assert.True(middle.a > 60 && middle.r > 200 && middle.g > 150, $"middle {middle}");
    }
}
