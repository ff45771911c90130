/*
 * Loads the whole gun simulator scene on a headless host and looks at the sprite draw calls that a
 * shot leaves behind. The constructor opens the firing screen through an unlocked gun's cell, as
 * Fire needs the scene's player. Fire then swaps in a gun of the wanted family and shoots; each
 * test runs the frames that draw the result. The last test instead leaves the scene and checks the
 * pool that outlives it.
 */
using Zidir.App.Framework;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Game.Tests.Foundation;
using Zidir.Game.Tests.Scenes;
using Zidir.GunSim;
using Zidir.Scenes;
using Player = Zidir.GunSim.Player;

namespace Zidir.Game.Tests.GunSim;

/// <summary>The gun simulator's scene, headless: what the weapons' effects put on screen, and the kept pools across a scene change.</summary>
public sealed class WeaponFxDrawTests : IDisposable
{
    readonly FrontDoorRig rig = new();

    public WeaponFxDrawTests()
    {
        rig.Load(GunSimScene.Name);
        rig.Frames(3);
        GameObject.FindAllActive<GunItem>().First(c => c.isUnlock).OnBtnGunClick(); // the firing screen, with the player shown
        rig.Frame();
    }

    public void Dispose() => rig.Dispose();

    static Player Player => (Player)GameManager.Instance.player!;

    /// <summary>
    /// Takes the first gun whose prefab name is the family's and throws if the catalogue has none,
    /// so these tests rely on the families in the loaded gun list.
    /// </summary>
    static GunData Catalogue(string family) => GunAsset.Load()!.dataList.First(g => g.gunPf == WeaponTemplates.Prefix + family);

    List<DrawCall> Sprites() => rig.Host.Graphics.Calls.Where(c => c.Kind == DrawKind.Sprite).ToList();

    /// <summary>
    /// Gives the new weapon one frame before the shot and none after it, so the caller has to run a
    /// frame to see what the shot draws.
    /// </summary>
    void Fire(string family)
    {
        Player.SetGun(Catalogue(family));
        rig.Frame();
        Player.TouchDown();
    }

    [Fact]
    public void A_fired_pistol_draws_its_muzzle_flash()
    {
        Fire("pistol");
        Assert.DoesNotContain(Sprites(), c => c.Name == ArtNames.MuzzleFlash(0) && c.Width > 1f); // drawn at scale 0 before the shot's first frame, if at all
        rig.Frame();
        Assert.Contains(Sprites(), c => c.Name == ArtNames.MuzzleFlash(0) && c.Width > 1f);
    }

    [Fact]
    public void A_flame_shot_draws_fire_particles()
    {
        Fire("flamethrower");
        rig.Frame();
        Assert.Contains(Sprites(), c => c.Name == ArtNames.Flame && c.Source is ParticleSystem);
    }

    [Theory]
    [InlineData("frag", 0f)]
    [InlineData("rocket_launcher", Rocket.FlightTime)]
    public void A_blast_draws_its_fireball(string family, float flight)
    {
        Fire(family);
        // Zero for the frag, which bursts at once; the rocket's blast waits out its flight first.
        rig.Seconds(flight);
        rig.Frame();
        // Matches on the path's beginning because any picture of the explosion will do.
        Assert.Contains(Sprites(), c => c.Name != null && c.Name.StartsWith("Art/Fx/Explosion/", StringComparison.Ordinal));
    }

    [Fact]
    public void The_smoke_bomb_cloud_covers_the_view_when_thrown()
    {
        Fire("smoke_bomb");
        rig.Frame();
        DrawCall cloud = Assert.Single(Sprites(), c => c.Name == GunSimFx.CloudSprite);
        System.Numerics.Vector2 view = rig.Host.Graphics.Size;
        // The cloud has to start at or before zero and end at or past the view on both axes. In a
        // view 100 wide, a cloud at X -10 must be at least 110 wide.
        Assert.True(cloud.X <= 0f && cloud.Y <= 0f && cloud.X + cloud.Width >= view.X && cloud.Y + cloud.Height >= view.Y,
            $"cloud {cloud.Rect} does not cover the view {view}");
        Assert.Equal(1f, cloud.Color.a);
    }

    [Fact]
    public void Leaving_the_scene_returns_every_effect_to_the_kept_pool()
    {
        Fire("machine_gun");
        // With the shot in Fire this makes six. At a bullet and a puff of smoke each that would be
        // 12 objects, so the bound of 10 below leaves some slack.
        for (int i = 0; i < 5; i++) Player.TouchDown();
        PoolManager pools = PoolManager.Instance;
        Assert.True(pools.poolDestroy!.SpawnedCount >= 10);
        rig.Load(HomeScene.Name);
        rig.Frames(2);
        // The manager must be the same living object after the change; only then does its count of
        // zero show that the effects were given back, not that a new pool started empty.
        Assert.True(pools.IsAlive);
        Assert.Same(pools, PoolManager.Instance);
        Assert.Equal(0, pools.poolDestroy.SpawnedCount);
        Assert.Empty(GameObject.FindAllActive<Bullet>());
    }
}
