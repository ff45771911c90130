/*
 * Plays the art demo once for 120 steps of 1/60 s, two seconds in all, and checks what was drawn.
 * Run records the sprite calls of each step, Recorded keeps that one recording for all the tests,
 * and All and FromRig pick calls out of it. The tests therefore only read shared data and can run
 * in any order. Most look for a sprite name anywhere in the run; the running and the explosion
 * tests also depend on the frame.
 */
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Scenes;

/// <summary>The "ArtDemo" scene, started by name as the command line does, in the headless host.</summary>
// The atlas is shared by the process and serves Resources.Default, which other tests of the collection swap.
public class ArtDemoSceneTests
{
    sealed record Frame(List<DrawCall> sprites);

    static List<Frame> Run(int frames)
    {
        var host = new HeadlessHost();
        SceneRegistry.RegisterAll(host.Scenes);
        Assert.True(host.Scenes.Exists(ArtDemoScene.Name));
        host.Scenes.Load(ArtDemoScene.Name);
        var result = new List<Frame>();
        for (int i = 0; i < frames; i++)
        {
            // Calls is read after each step, and ToList copies the matches at once, so a frame
            // keeps its own calls whatever the later steps draw.
            host.Step(1f / 60f);
            result.Add(new Frame(host.Graphics.Calls.Where(c => c.Kind == DrawKind.Sprite).ToList()));
        }
        Assert.Equal(ScreenOrientation.Landscape, host.Screen.Orientation);
        return result;
    }

    /// <summary>
    /// Lazy runs the scene at the first read. It also keeps an exception thrown by Run, so a scene
    /// that fails to load fails every test here with the same error.
    /// </summary>
    static readonly Lazy<List<Frame>> Recorded = new(() => Run(120));

    static IEnumerable<DrawCall> All => Recorded.Value.SelectMany(f => f.sprites);

    /// <summary>
    /// IsAlive is tested when the list is built, after the whole run, not when the call was drawn:
    /// a rig destroyed by then loses its earlier calls too. It stands before gameObject so that the
    /// name is read from live rigs only.
    /// </summary>
    static List<DrawCall> FromRig(string rigObject) =>
        All.Where(c => c.Source is RigRenderer r && r.IsAlive && r.gameObject.name == rigObject).ToList();

    [Theory]
    // the figure's object, a part it must show (its skin's), its gun or main part, whether it faces left
    [InlineData("Hero", "Art/Rig/hero/torso", "Art/Gun/rifle", false)]
    [InlineData("Rifleman", "Art/Rig/rifleman/torso_desert", "Art/Gun/rifle", true)]
    [InlineData("Grenadier", "Art/Rig/grenadier/helmet_desert", "Art/Gun/pistol", true)]
    [InlineData("Heavy", "Art/Rig/heavy/head_desert", "Art/Gun/machine_gun", true)]
    [InlineData("Boss", "Art/Rig/boss/boss_body", "Art/Rig/boss/boss_fist", true)]
    [InlineData("Tank", "Art/Rig/tank/hull_desert", "Art/Rig/tank/wheel", true)]
    public void Each_figure_is_drawn_by_its_rig_in_its_skin_and_facing(string rigObject, string part, string other, bool facesLeft)
    {
        // An unknown rig name gives an empty list, which the two Contains checks reject before the
        // flip check could pass on nothing. The flip must hold for every sprite of the rig in
        // every frame, the gun included.
        List<DrawCall> calls = FromRig(rigObject);
        Assert.Contains(calls, c => c.Name == part);
        Assert.Contains(calls, c => c.Name == other);
        Assert.All(calls, c => Assert.Equal(facesLeft ? SpriteFlip.X : SpriteFlip.None, c.Flip));
    }

    [Fact]
    public void The_hero_runs_in_place_his_legs_swinging_from_frame_to_frame()
    {
        // Takes one shin per frame, the first one drawn. First throws when a frame has none, so
        // the hero must be drawn in all 120 frames. Rotations from -20 to 25, for example, make a
        // spread of 45 and pass the limit of 40.
        var shins = Recorded.Value.Select(f => f.sprites.First(c => c.Source is RigRenderer r && r.gameObject.name == "Hero" && c.Name == "Art/Rig/hero/shin")).ToList();
        float spread = shins.Max(c => c.Rotation) - shins.Min(c => c.Rotation);
        Assert.True(spread > 40f, $"the front shin turned only {spread:0.0} degrees while running");
        Assert.True(shins.Max(c => c.X) - shins.Min(c => c.X) < 60f, "running in place, the shin should not travel across the screen");
    }

    [Fact]
    public void The_battle_art_shows_the_melee_weapons_in_hand_the_swoosh_the_words_and_the_markers()
    {
        var names = All.Select(c => c.Name!).ToHashSet();
        foreach (string name in ArtNames.CombatSingles()) Assert.Contains(name, names);
        // The strikers hold their melee weapons on the rig, not only beside it.
        Assert.Contains(All, c => c.Source is RigRenderer r && r.IsAlive && r.gameObject.name == "Striker Guitar" && c.Name == ArtNames.MeleeWeapon(MeleeKind.Guitar));
    }

    [Fact]
    public void Every_gun_a_looping_muzzle_flash_and_the_whole_explosion_are_drawn()
    {
        var names = All.Select(c => c.Name!).ToHashSet();
        foreach (GunKind gun in Enum.GetValues<GunKind>()) Assert.Contains(ArtNames.Gun(gun), names);
        for (int i = 0; i < ArtNames.MuzzleFlashFrames; i++) Assert.Contains(ArtNames.MuzzleFlash(i), names);
        for (int i = 0; i < ArtNames.ExplosionFrames; i++) Assert.Contains(ArtNames.Explosion(i), names);
        Assert.Contains(ArtNames.Smoke, names);

        // The flash loops: it shows in every second of the run. The explosion goes off again after its first play.
        Assert.All(Recorded.Value.Chunk(60), second => Assert.Contains(second.SelectMany(f => f.sprites), c => c.Name!.StartsWith("Art/Fx/MuzzleFlash/", StringComparison.Ordinal)));
        // Indexes (0 to 119) of all frames that show the first explosion image. An image held for
        // several frames gives several indexes: 2, 3, 4 and 70, 71 would pass, with one play
        // starting below 10 and another after 60.
        int[] starts = Recorded.Value.Select((f, i) => (f, i)).Where(x => x.f.sprites.Any(c => c.Name == ArtNames.Explosion(0))).Select(x => x.i).ToArray();
        Assert.Contains(starts, i => i < 10);
        Assert.Contains(starts, i => i > 60);
    }

    [Fact]
    public void Everything_drawn_is_painted_and_the_map_background_is_the_deserts()
    {
        var names = All.Select(c => c.Name!).ToHashSet();
        Assert.All(names, n => Assert.True(SpriteAtlas.Contains(n), $"'{n}' is drawn but not painted"));
        foreach (BackgroundLayer layer in Enum.GetValues<BackgroundLayer>()) Assert.Contains(ArtNames.Background(Palette.Desert, layer), names);
        Assert.DoesNotContain(names, n => n.StartsWith("Art/Bg/jungle", StringComparison.Ordinal) || n.StartsWith("Art/Bg/lab", StringComparison.Ordinal));
        // At least one sky call must measure 1280 by 720; finding the name alone would not show
        // its size.
        Assert.Contains(All, c => c.Kind == DrawKind.Sprite && c.Name == ArtNames.Background(Palette.Desert, BackgroundLayer.Sky) && c.Width == 1280f && c.Height == 720f);
    }
}
