using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Rendering;

namespace Zidir.Game.Tests.Art;

/// <summary>
/// The pictures the battle's hero needs besides the soldier's parts: the melee weapons, the Uzi and
/// the Famas, the slash, the comic words and the status markers. Each is painted (not blank), held
/// where the code holds it, and of its own look.
/// </summary>
public class CombatArtTests
{
    static readonly Lazy<ArtBook> Book = new(() => ArtLibrary.Paint(ArtLibrary.DefaultSeed));

    static ArtImage Image(string name)
    {
        Assert.True(Book.Value.Contains(name), $"'{name}' is not painted");
        return Book.Value[name];
    }

    static int Opaque(ArtImage i) => i.texture.pixels.ToArray().Count(p => p.a >= 128);

    static Rgba32 AtPivot(ArtImage i) =>
        i.texture.GetPixel32((int)(i.pivot.X * i.texture.width), (int)((1f - i.pivot.Y) * i.texture.height));

    /// <summary>The new names, each with the least share of its picture that must be solid.</summary>
    public static TheoryData<string, float> NewPictures()
    {
        var data = new TheoryData<string, float>
        {
            { ArtNames.Gun(GunKind.Uzi), 0.25f },
            { ArtNames.Gun(GunKind.Famas), 0.25f },
            { ArtNames.GunLarge(GunKind.Uzi), 0.25f },
            { ArtNames.GunLarge(GunKind.Famas), 0.25f },
            { ArtNames.MeleeWeapon(MeleeKind.Knife), 0.25f },
            { ArtNames.MeleeWeapon(MeleeKind.Pan), 0.25f },
            { ArtNames.MeleeWeapon(MeleeKind.Guitar), 0.25f },
            { ArtNames.Word(ComicWord.Bang), 0.4f },
            { ArtNames.Word(ComicWord.Crit), 0.4f },
            { ArtNames.Word(ComicWord.Wham), 0.4f },
            { ArtNames.Slash, 0.05f },
            { ArtNames.StunMarker, 0.08f },
            // Clear in the middle so the hero shows through: only its rim is solid.
            { ArtNames.ImmortalMarker, 0.02f },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(NewPictures))]
    public void Each_new_picture_is_painted_and_not_blank(string name, float solidShare)
    {
        ArtImage image = Image(name);
        Assert.Contains(name, ArtNames.All());
        float share = Opaque(image) / (float)(image.texture.width * image.texture.height);
        Assert.True(share >= solidShare, $"'{name}' is only {share:P0} solid");
        Assert.True(image.texture.pixels.ToArray().Where(p => p.a >= 128).Select(p => (p.r, p.g, p.b)).Distinct().Count() > 20, $"'{name}' is flat");
    }

    [Theory]
    [InlineData(GunKind.Uzi)]
    [InlineData(GunKind.Famas)]
    public void The_new_guns_are_held_at_the_grip_and_fire_from_ahead_of_it(GunKind gun)
    {
        ArtImage image = Image(ArtNames.Gun(gun));
        Assert.True(AtPivot(image).a > 200, "the hand's point is not on the gun");
        Vector2 muzzle = GunArt.Muzzle(gun);
        Assert.True(muzzle.X > 0.2f && MathF.Abs(muzzle.Y - 0.05f) < 0.01f, $"muzzle {muzzle} off the barrel line");
        // The muzzle lies on the painted barrel's tip: solid just behind it, clear a little ahead.
        float ppu = image.pixelsPerUnit;
        int px = (int)(image.pivot.X * image.texture.width), py = (int)((1f - image.pivot.Y) * image.texture.height);
        int y = py - (int)MathF.Round(muzzle.Y * ppu);
        Assert.True(image.texture.GetPixel32(px + (int)(muzzle.X * ppu) - 3, y).a > 200, "no barrel behind the muzzle");
        Assert.True(image.texture.GetPixel32(px + (int)(muzzle.X * ppu) + 4, y).a < 60, "the gun goes on past its muzzle");
    }

    [Fact]
    public void The_Uzi_and_the_Famas_are_guns_of_their_own_look()
    {
        GunKind[] others = Enum.GetValues<GunKind>();
        foreach (GunKind gun in new[] { GunKind.Uzi, GunKind.Famas })
            foreach (GunKind other in others.Where(o => o != gun))
            {
                ArtImage a = Image(ArtNames.Gun(gun)), b = Image(ArtNames.Gun(other));
                bool sameSize = a.texture.width == b.texture.width && a.texture.height == b.texture.height;
                Assert.False(sameSize && a.texture.pixels.SequenceEqual(b.texture.pixels), $"{gun} looks like {other}");
                Assert.NotEqual(GunArt.Muzzle(gun), GunArt.Muzzle(other));
            }
        // A submachine gun is short, a rifle long.
        Assert.True(Image(ArtNames.Gun(GunKind.Uzi)).texture.width < Image(ArtNames.Gun(GunKind.Famas)).texture.width);
    }

    [Theory]
    [InlineData(MeleeKind.Knife)]
    [InlineData(MeleeKind.Pan)]
    [InlineData(MeleeKind.Guitar)]
    public void A_melee_weapon_is_held_at_its_pivot_and_reaches_ahead_along_x(MeleeKind kind)
    {
        ArtImage image = Image(ArtNames.MeleeWeapon(kind));
        Assert.True(AtPivot(image).a > 200, "the hand's point is not on the weapon");
        Assert.True(image.pivot.X < 0.4f, $"pivot {image.pivot}: the weapon should reach ahead of the hand");
        Assert.True(image.texture.width > image.texture.height, "a weapon lies along its bone");
    }

    [Fact]
    public void The_words_are_wide_centred_and_each_its_own()
    {
        var words = Enum.GetValues<ComicWord>().Select(w => Image(ArtNames.Word(w))).ToList();
        foreach (ArtImage w in words)
        {
            Assert.True(w.texture.width > 1.6f * w.texture.height, $"'{w.name}' is {w.texture.width}x{w.texture.height}");
            Assert.InRange(w.pivot.X, 0.45f, 0.55f);
            Assert.InRange(w.pivot.Y, 0.45f, 0.55f);
            // Outlined in dark ink: some solid pixels are near black.
            Assert.Contains(w.texture.pixels.ToArray(), p => p.a > 240 && p.r + p.g + p.b < 120);
        }
        Assert.Equal(words.Count, words.Select(w => string.Join(",", w.texture.pixels.ToArray().Take(4000))).Distinct().Count());
    }
}
