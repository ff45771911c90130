/*
 * Opens a gun of each weapon family on a GunSimRig, fires through the player and checks what the
 * weapon puts out, for how long, and what takes it back. The rig's clock is stepped by hand, so
 * the tests look just before and just after a timer is due. An effect is followed in two places
 * that must agree: the weapon's own lists of live effects and timers, and the shared pool's count
 * of spawned objects. The last test measures that steady firing reuses pooled objects without
 * allocating.
 */
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.GunSim;

/// <summary>The weapon kinds beyond the plain gun and the beam: their effects, timers, clearing and the walls.</summary>
public sealed class WeaponKindTests : IDisposable
{
    readonly GunSimRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The family only picks the weapon prefab; the gun number is 1 for all, and the magazine
    /// defaults to 30 so that a few shots do not empty it.
    /// </summary>
    static GunData Family(string family, int maxBullet = 30) => GunSimRig.Gun(1, maxBullet: maxBullet, pf: WeaponTemplates.Prefix + family);

    /// <summary>The list of live effects of <paramref name="w"/> named <paramref name="list"/>.</summary>
    static List<Transform> Live(Weapon w, string list) => list switch
    {
        "smoke" => ((Gun)w).smokeList,
        "fire" => ((FlameGunSound)w).fireList,
        _ => ((Bombs)w).fxList,
    };

    [Theory]
    [InlineData("pistol", typeof(Gun))]
    [InlineData("shotgun", typeof(ShortGun))]
    [InlineData("flamethrower", typeof(FlameGunSound))]
    [InlineData("laser", typeof(Lazer))]
    [InlineData("frag", typeof(F1))]
    [InlineData("rocket_launcher", typeof(Rocket))]
    [InlineData("smoke_bomb", typeof(SmokeBomb))]
    [InlineData("charge", typeof(Bombs))]
    public void Each_family_opens_as_its_kind(string family, Type kind)
    {
        Weapon w = rig.Open(Family(family));
        // Compares exact types: ShortGun and FlameGunSound are also Guns, and F1 and Rocket also
        // Bombs, so a looser check would accept the wrong kind.
        Assert.Equal(kind, w.GetType());
    }

    [Fact]
    public void The_shipped_catalogue_uses_every_kind()
    {
        GunAsset catalogue = GunAsset.Load()!;
        var used = new HashSet<Type>();
        foreach (GunData gun in catalogue.dataList)
        {
            // The kind is known only from the component on the built prefab, so each gun is
            // instantiated, read and destroyed again.
            GameObject made = WeaponTemplates.Instantiate(gun.gunPf)!;
            used.Add(made.GetComponent<Weapon>()!.GetType());
            GameObject.Destroy(made);
        }
        // Kept by hand: a new weapon class is checked against the catalogue only once it is added
        // here.
        Type[] kinds = [typeof(Gun), typeof(ShortGun), typeof(Lazer), typeof(FlameGunSound), typeof(Bombs), typeof(F1), typeof(Rocket), typeof(SmokeBomb)];
        Assert.All(kinds, k => Assert.Contains(k, used));
    }

    [Fact]
    public void The_pool_table_names_a_registered_effect_for_each_key()
    {
        Assert.Equal(GunSimFx.SmokePath, rig.Pools.poolAsset!.GetPoolElement(PoolType.SmokeFx)?.path);
        Assert.Equal(GunSimFx.GrenadeBlastPath, rig.Pools.poolAsset.GetPoolElement(PoolType.Explosion_2)?.path);
        Assert.Equal(GunSimFx.RocketBlastPath, rig.Pools.poolAsset.GetPoolElement(PoolType.Explosion_6)?.path);
    }

    // A shot of each kind with effects on or off: what it has out in the pool once any delayed blast has landed.
    [Theory]
    [InlineData("pistol", true, 0f, 2)]            // bullet and smoke
    [InlineData("pistol", false, 0f, 0)]
    [InlineData("shotgun", true, 0f, 2)]
    [InlineData("shotgun", false, 0f, 0)]
    [InlineData("flamethrower", true, 0f, 2)]      // flame and smoke, no bullet
    [InlineData("flamethrower", false, 0f, 0)]
    [InlineData("frag", false, 0f, 1)]             // blasts show whatever the option
    [InlineData("charge", false, 0f, 1)]
    [InlineData("rocket_launcher", false, 1.6f, 1)]
    public void A_shot_spawns_its_effects_only_with_effects_on_but_blasts_always(string family, bool effects, float after, int spawned)
    {
        rig.Open(Family(family));
        rig.Player.isEffect = effects;
        rig.Player.TouchDown();
        // Zero for effects that appear with the shot. The rocket's blast comes 1.5 seconds later,
        // so its row waits 1.6.
        rig.Seconds(after);
        Assert.Equal(spawned, rig.Spawned);
    }

    [Fact]
    public void Effects_off_leaves_the_muzzle_and_the_shotgun_blast_still()
    {
        Weapon pistol = rig.Open(Family("pistol"));
        rig.Player.isEffect = false;
        rig.Player.TouchDown();
        rig.Frames(3);
        // Three frames are enough for the muzzle effect to grow when effects are on, so a scale
        // still at 0 means it never started.
        Assert.Equal(0f, pistol.objFire!.transform.localScale.X);

        Weapon shotgun = rig.Open(Family("shotgun"));
        rig.Player.isEffect = false;
        rig.Player.TouchDown();
        // The shotgun's blast is shown by switching its object on, so the active flag is checked
        // here and not the scale.
        Assert.False(shotgun.objFire!.activeSelf);
        rig.Player.isEffect = true;
        rig.Player.TouchDown();
        Assert.True(shotgun.objFire.activeSelf);
        // Two shots but one puff: the shot with effects off added none.
        Assert.Single(((Gun)shotgun).smokeList);
    }

    // Each effect: present just before its time is up, given back (and out of both lists) just after.
    [Theory]
    [InlineData("pistol", "smoke", 0f, 2f)]
    [InlineData("shotgun", "smoke", 0f, 2f)]
    [InlineData("flamethrower", "fire", 0f, 3f)]
    [InlineData("flamethrower", "smoke", 0f, 2f)]
    [InlineData("frag", "fx", 0f, 1f)]
    [InlineData("charge", "fx", 0f, 2f)]
    [InlineData("rocket_launcher", "fx", 1.5f, 3f)]
    public void Each_effect_lives_its_time_then_goes_back_to_the_pool(string family, string list, float delay, float life)
    {
        Weapon w = rig.Open(Family(family));
        rig.Player.TouchDown();
        if (delay > 0f)
        {
            // Looks 0.1 seconds before the blast is due, then moves to 0.1 seconds after it. For
            // the rocket that is 1.4 seconds with nothing out and 1.6 with one blast.
            rig.Seconds(delay - 0.1f);
            Assert.Empty(Live(w, list));
            rig.Seconds(0.2f);
        }
        Transform fx = Assert.Single(Live(w, list));
        Assert.True(fx.gameObject.activeInHierarchy);
        // Stops short of the end of the effect's life. The pistol's smoke, which lives 2 seconds,
        // is checked at 1.8 and again at 2.0; the rocket's blast, already 0.1 seconds old here, at
        // ages 2.9 and 3.1.
        rig.Seconds(life - 0.2f);
        // The same transform must still be there; an effect given back early and replaced by
        // another would fail.
        Assert.Same(fx, Assert.Single(Live(w, list)));
        rig.Seconds(0.2f);
        Assert.Empty(Live(w, list));
        Assert.False(fx.gameObject.activeSelf);
        Assert.False(rig.Pools.poolDestroy!.IsSpawned(fx));
    }

    [Fact]
    public void Timers_leave_the_timer_lists_as_they_fire()
    {
        var rocket = (Rocket)rig.Open(Family("rocket_launcher"));
        rig.Player.TouchDown();
        // The flight timer waits in tweenList2. When it fires it leaves that list, and the blast's
        // own timer takes its place in tweenList, which is why the two lists are checked in turn.
        Assert.Single(rocket.tweenList2);
        rig.Seconds(1.6f);
        Assert.Empty(rocket.tweenList2);
        Assert.Single(rocket.tweenList);
        // Reaches 4.6 seconds after the shot, past the 1.5 of flight plus the 3 that the blast
        // lives.
        rig.Seconds(3f);
        Assert.Empty(rocket.tweenList);

        var pistol = (Gun)rig.Open(Family("pistol"));
        for (int i = 0; i < 3; i++) rig.Player.TouchDown();
        Assert.Equal(3, pistol.tweenList.Count);
        // Just over the 2 seconds a puff of smoke lives, so all three timers have fired.
        rig.Seconds(2.1f);
        Assert.Empty(pistol.tweenList);
    }

    [Fact]
    public void The_smoke_bomb_spreads_its_cloud_then_each_throw_shows_it_opaque_and_fades_it()
    {
        var bomb = (SmokeBomb)rig.Open(Family("smoke_bomb", maxBullet: 5));
        SpriteRenderer cloud = bomb.objFire!.GetComponent<SpriteRenderer>()!;
        // The cloud is at full size and active from the moment the weapon opens; only its alpha of
        // 0 keeps it unseen, and a throw has just the colour to change.
        Assert.Equal(new Vector3(SmokeBomb.CloudScale), bomb.objFire.transform.localScale);
        Assert.True(bomb.objFire.activeSelf);
        Assert.Equal(0f, cloud.color.a);

        rig.Player.TouchDown();
        Assert.Equal(Color.white, cloud.color);
        // The cloud holds before it fades: still opaque at 1.9 seconds, partly faded at 2.9.
        rig.Seconds(1.9f);
        Assert.Equal(1f, cloud.color.a);
        rig.Seconds(1f);
        Assert.InRange(cloud.color.a, 0.05f, 0.95f);

        rig.Player.TouchDown();             // mid-fade: opaque again, and the fade starts over
        Assert.Equal(1f, cloud.color.a);
        // Had the first fade gone on beside the new one, the alpha would have dropped by now.
        rig.Seconds(1.9f);
        Assert.Equal(1f, cloud.color.a);
        // Comes to 4.1 seconds after the second throw, by which time the fade is over.
        rig.Seconds(2.2f);
        Assert.Equal(0f, cloud.color.a);
        Assert.Equal(0, rig.Spawned);       // the cloud is the weapon's own, nothing pooled
    }

    [Fact]
    public void Leaving_with_ten_smokes_alive_returns_all_ten_at_once_and_none_again_later()
    {
        // A magazine of 100 keeps ten shots clear of the empty-magazine path.
        var gun = (Gun)rig.Open(Family("machine_gun", maxBullet: 100));
        rig.Player.isEffect = true;
        for (int i = 0; i < 10; i++)
        {
            rig.Player.TouchDown();
            rig.Frame();
        }
        // Copied because ClearGun empties the live list, and the puffs are still needed for the
        // checks that follow.
        List<Transform> smokes = gun.smokeList.ToList();
        Assert.Equal(10, smokes.Count);

        rig.Player.ClearGun();
        Assert.Empty(gun.smokeList);
        Assert.Empty(gun.tweenList);
        Assert.All(smokes, s => Assert.False(s.gameObject.activeSelf));
        Assert.All(smokes, s => Assert.False(rig.Pools.poolDestroy!.IsSpawned(s)));

        // The same puffs come out again for another gun; the first gun's old timers must not take them back.
        var next = (Gun)rig.Open(Family("pistol"));
        for (int i = 0; i < 3; i++) rig.Player.TouchDown();
        Assert.Equal(3, next.smokeList.Count);
        // The pool hands out the objects just returned, so the new gun now holds puffs that the
        // first gun once timed.
        Assert.All(next.smokeList, s => Assert.Contains(s, smokes));
        // Within the 2 seconds that a puff lives, so the new gun's own timers cannot be what takes
        // one away.
        rig.Seconds(1.5f);
        Assert.All(next.smokeList, s => Assert.True(s.gameObject.activeSelf));
        Assert.Equal(3, next.smokeList.Count);
    }

    // Leaving the firing screen right after a shot: every kind gives back what is out and stops its
    // timers. A bullet is not an effect of the weapon: it flies on until a wall takes it.
    [Theory]
    [InlineData("pistol", 1)]
    [InlineData("flamethrower", 0)]
    [InlineData("frag", 0)]
    [InlineData("charge", 0)]
    [InlineData("rocket_launcher", 0)]
    [InlineData("smoke_bomb", 0)]
    public void Clear_gives_back_every_effect_and_no_timer_fires_afterwards(string family, int bullets)
    {
        Weapon w = rig.Open(Family(family));
        rig.Player.TouchDown();
        rig.Frame();
        rig.Player.ClearGun();
        Assert.Equal(bullets, rig.Spawned);
        // Outlasts the longest chain of timers, the rocket's 1.5 seconds of flight and 3 of blast.
        // No walls are built in this test, so the pistol's bullet is still out at the end.
        rig.Seconds(5f);
        Assert.Equal(bullets, rig.Spawned);
        // The first matching case wins, so the derived kinds stand before their bases:
        // FlameGunSound before Gun, Rocket before Bombs. The frag and the charge both end in the
        // Bombs case.
        switch (w)
        {
            case FlameGunSound f:
                Assert.Empty(f.fireList);
                Assert.Empty(f.smokeList);
                Assert.Empty(f.tweenList);
                break;
            case Gun g:
                Assert.Empty(g.smokeList);
                Assert.Empty(g.tweenList);
                break;
            case Rocket r:
                Assert.Empty(r.tweenList2);
                Assert.Empty(r.fxList);
                break;
            case SmokeBomb s:
                Assert.Equal(1f, s.objFire!.GetComponent<SpriteRenderer>()!.color.a); // the fade was stopped with the rest
                break;
            case Bombs b:
                Assert.Empty(b.fxList);
                Assert.Empty(b.tweenList);
                break;
        }
    }

    [Fact]
    public void The_shotgun_clear_switches_its_blast_off_and_lets_its_smokes_run_out()
    {
        var gun = (ShortGun)rig.Open(Family("shotgun"));
        rig.Player.TouchDown();
        rig.Player.ClearGun();
        Assert.False(gun.objFire!.activeSelf);
        // Unlike the pistol, the shotgun keeps its puff after ClearGun, and the timer that was
        // left running takes it back 2 seconds after the shot.
        Transform smoke = Assert.Single(gun.smokeList);
        Assert.True(smoke.gameObject.activeSelf);
        rig.Seconds(2.1f);
        Assert.Empty(gun.smokeList);
        Assert.False(smoke.gameObject.activeSelf);
    }

    [Fact]
    public void Opening_another_gun_gives_back_what_the_first_left_out()
    {
        rig.Open(Family("flamethrower"));
        rig.Player.TouchDown();
        // One flame and one puff of smoke. The test never calls ClearGun, so changing the gun has
        // to return both.
        Assert.Equal(2, rig.Spawned);
        rig.Player.SetGun(Family("pistol"));
        rig.Frame();
        Assert.Equal(0, rig.Spawned);
    }

    [Fact]
    public void Destroying_the_player_with_the_scene_returns_everything_spawned()
    {
        rig.Open(Family("pistol"));
        for (int i = 0; i < 4; i++) rig.Player.TouchDown();
        // Four shots with a bullet and a puff of smoke each.
        Assert.Equal(8, rig.Spawned);
        GameObject.Destroy(rig.Player.gameObject);
        rig.Frame();
        // The bullets count here too, though ClearGun leaves them flying.
        Assert.Equal(0, rig.Spawned);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void A_bullet_flies_out_of_the_muzzle_and_a_wall_takes_it_back(bool mirrored, float way)
    {
        var gun = (Gun)rig.Open(Family("pistol"));
        rig.App.Build(() => Wall.AroundView(new GameObject("View").transform, 6f, 6f));
        // Turned before the shot, because the bullet's direction is checked as soon as it is
        // fired.
        if (mirrored) rig.Player.Rotate();
        rig.Player.TouchDown();
        Bullet bullet = GameObject.FindActive<Bullet>()!;
        Assert.Equal(Gun.BulletSpeed, bullet.moveSpeed);
        Assert.Equal(way, bullet.direction.X, 4);
        Vector3 start = bullet.transform.position;
        // Read before any frame has run, while the bullet is still where it was spawned.
        Assert.Equal(gun.shooTf!.position, start);
        rig.Frames(3);
        // Multiplying by the expected direction lets one comparison serve both ways: a mirrored
        // bullet going from 1 to 0.2 gives -0.8 times -1, which is 0.8.
        Assert.True((bullet.transform.position.X - start.X) * way > 0.5f);
        // Time enough for the bullet to reach a wall, which must both switch it off and return it
        // to the pool.
        rig.Seconds(0.5f);
        Assert.False(bullet.gameObject.activeSelf);
        Assert.False(rig.Pools.poolDestroy!.IsSpawned(bullet.transform));
    }

    [Fact]
    public void A_wall_lets_an_untagged_mover_pass()
    {
        rig.App.Build(() => Wall.AroundView(new GameObject("View").transform, 3f, 5f));
        GameObject mover = null!;
        rig.App.Build(() =>
        {
            mover = GameObject.Instantiate(Templates.Find(GunSimFx.BulletPath)!);
            // The wall picks what it stops by tag. This is the same bullet template as in play, so
            // the missing tag is all that lets it through.
            mover.tag = "Untagged";
            mover.GetComponent<Bullet>()!.SetMove(25f, 1f, 0f);
        });
        // At a speed of 25 this is about 12.5 units of travel, well past the 5 checked below.
        rig.Seconds(0.5f);
        Assert.True(mover.activeSelf);
        Assert.True(mover.transform.position.X > 5f);
    }

    [Fact]
    public void An_emptying_flame_shot_prompts_a_second_later_without_a_hint_and_the_prompt_reloads()
    {
        var flame = (FlameGunSound)rig.Open(Family("flamethrower", maxBullet: 2));
        Assert.Equal(1, rig.View.TextForms);
        Assert.Equal(2, rig.View.Text);
        rig.Player.TouchDown();
        rig.Player.TouchDown();
        Assert.Equal(0, rig.View.Text);
        Assert.Empty(rig.Haptics.Pulses);   // no recoil, vibration or flash for the flame
        Assert.Equal(0, rig.View.Flashes);
        // 0.9 seconds and then 1.1 in all, on either side of the one-second delay.
        rig.Seconds(0.9f);
        Assert.Equal(0, rig.View.Prompts);
        rig.Seconds(0.2f);
        Assert.Equal(1, rig.View.Prompts);
        Assert.False(flame.objReload!.activeSelf);

        rig.Player.TouchDrag();             // what the prompt's close does
        // The reload takes time as well, so the magazine is read only after a further wait.
        rig.Seconds(1.1f);
        Assert.Equal(2, flame.bulletCout);
        Assert.Equal(2, rig.View.Text);
    }

    [Fact]
    public void An_emptying_flame_shot_with_infinite_ammunition_refills_the_counter_and_never_prompts()
    {
        var flame = (FlameGunSound)rig.Open(Family("flamethrower", maxBullet: 1));
        rig.Player.isReload = true;
        rig.Player.TouchDown();
        // Already full again with no frame run, so the refill belongs to the shot itself and the
        // counter does not stay at 0.
        Assert.Equal(1, flame.bulletCout);
        Assert.Equal(1, rig.View.Text);
        // Past the second after which an emptied magazine would prompt.
        rig.Seconds(1.5f);
        Assert.Equal(0, rig.View.Prompts);
    }

    [Theory]
    [InlineData("frag")]
    [InlineData("rocket_launcher")]
    [InlineData("smoke_bomb")]
    [InlineData("charge")]
    public void An_explosive_shows_the_hint_when_spent_and_prompts_a_second_later(string family)
    {
        Weapon w = rig.Open(Family(family, maxBullet: 1));
        rig.Player.TouchDown();
        // The hint is there as soon as the last shot is fired, whereas the prompt waits for its
        // timer.
        Assert.True(w.objReload!.activeSelf);
        Assert.Equal(1, rig.View.Flashes);
        rig.Seconds(1.1f);
        Assert.Equal(1, rig.View.Prompts);
        rig.Player.TouchDown();             // empty: nothing more
        Assert.Single(rig.Haptics.Pulses);
    }

    // Steady firing with every effect on, once the pools hold enough copies: shots, timers and
    // give-backs reuse what they made, the firearms' bullets too, which fly out to the walls and
    // come back into play from the pool.
    [Theory]
    [InlineData("pistol")]
    [InlineData("shotgun")]
    [InlineData("flamethrower")]
    [InlineData("frag")]
    [InlineData("rocket_launcher")]
    [InlineData("smoke_bomb")]
    public void Steady_firing_allocates_nothing_once_the_pools_are_warm(string family)
    {
        Weapon w = rig.Open(Family(family, maxBullet: 50));
        rig.App.Build(() => Wall.AroundView(new GameObject("View").transform, 6f, 6f));
        // The firing goes on far beyond 50 shots, so without infinite ammunition the weapon would
        // fall silent and the measurement would cover empty clicks.
        rig.Player.isReload = true;
        // The rig records pulses and shown values in lists; room is made beforehand so that their
        // growth is not counted against the weapon.
        rig.Haptics.Pulses.Capacity = 4096;
        rig.View.Shown.Capacity = 4096;
        Engine.Input.InputSystem.Of(rig.App.Host).Reachability.Interval = float.MaxValue; // the rig's network probe allocates
        void Fire(int shots)
        {
            for (int i = 0; i < shots; i++)
            {
                // The frames between shots let effects expire and bullets reach the walls, so that
                // pooled objects come back for reuse.
                rig.Player.TouchDown();
                rig.Frames(5);
            }
        }
        // Must come before the measurement: these shots make the pooled copies that the measured
        // ones reuse.
        Fire(150);
        Assert.Equal(0, AllocationCheck.Quietest(() => Fire(60)));
        // Applies only to guns that have a bullet prefab. It guards against a zero reached because
        // nothing was being fired.
        if (w is Gun { bulletPf: not null }) Assert.NotNull(GameObject.FindActive<Bullet>()); // the bullets did fly
    }
}
