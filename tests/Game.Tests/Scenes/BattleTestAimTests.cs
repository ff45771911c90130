using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Hero;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Scenes;
using Zidir.Tests.Shared;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The hero's aim in the test battle, played with the keys: every pose (level, up, crouched, running,
/// in the air) of every gun family points the shot and places the muzzle facing left as the
/// mirror image of facing right, and the knife reaches the same way.
/// </summary>
public sealed class BattleTestAimTests : IDisposable
{
    const float Dt = 1f / 60f;

    /// <summary>How close a mirrored figure must come to the other side's, in metres and in direction.</summary>
    const float Tolerance = 0.02f;

    readonly FrontDoorRig rig = new();

    public BattleTestAimTests()
    {
        rig.EnterBattleWithoutTargets(Dt);
    }

    public void Dispose() => rig.Dispose();

    static ZidirUnit Hero => ZidirUnit.instance ?? throw new InvalidOperationException("no hero in the scene");

    public enum Pose { Level, Up, Crouched, Running, InTheAir }

    /// <summary>One gun of each family: plain, volley and chasing bullets, the blasts, the beams, the flame, the charge.</summary>
    public static TheoryData<int> Families() =>
    [
        StaticValue.GUN_ID_UZI, StaticValue.GUN_ID_FAMAS, StaticValue.GUN_ID_SHOTGUN, StaticValue.GUN_ID_SPREAD,
        StaticValue.GUN_ID_SPLIT, StaticValue.GUN_ID_ROCKET_CHASER, StaticValue.GUN_ID_FIRE_BALL, StaticValue.GUN_ID_KAME_POWER,
        StaticValue.GUN_ID_FLAME, StaticValue.GUN_ID_LASER, StaticValue.GUN_ID_TESLA,
    ];

    /// <summary>Where the shot leaves and which way, where the muzzle flash sits and where the knife reaches, from the hero's feet.</summary>
    readonly record struct Aim(Vector2 direction, Vector2 muzzle, Vector2 knife);

    [Theory]
    [MemberData(nameof(Families))]
    public void Facing_left_every_pose_shoots_and_places_the_muzzle_as_the_mirror_of_facing_right(int gunId)
    {
        TakeInHand(gunId);
        foreach (Pose pose in Enum.GetValues<Pose>())
        {
            Aim right = Play(pose, facingRight: true);
            Aim left = Play(pose, facingRight: false);
            string what = $"gun {gunId}, {pose}: right {right}, left {left}";

            if (pose == Pose.Up) Assert.True(right.direction.Y > 0.9f, $"{what}: the shot does not go up");
            else Assert.True(right.direction.X > 0.9f, $"{what}: the shot does not go ahead");
            Assert.True(Mirrors(left.direction, right.direction), $"{what}: the shot's direction");
            Assert.True(Mirrors(left.muzzle, right.muzzle), $"{what}: the muzzle's place");
            Assert.True(Mirrors(left.knife, right.knife), $"{what}: the knife's reach");
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void After_a_jump_with_the_shoot_key_held_the_landed_hero_aims_as_the_keys_held_say(bool facingRight, bool up)
    {
        Key ahead = facingRight ? Key.D : Key.A;
        rig.App.Keys.Press(ahead);
        rig.Frames(2, Dt);
        rig.App.Keys.Release(ahead);
        rig.App.Keys.Press(Key.J).Press(Key.K);
        rig.Seconds(0.3f, Dt);
        rig.App.Keys.Release(Key.K);
        rig.Host.StepUntil(() => Hero.isGrounded, "the landing", Dt, 300);
        if (up) rig.App.Keys.Press(Key.W);
        rig.Seconds(0.5f, Dt);

        Vector2 aim = Read(Hero).direction;
        if (up) Assert.True(aim.Y > 0.9f, $"landed, W held: aims {aim}");
        else Assert.True(facingRight ? aim.X > 0.9f : aim.X < -0.9f, $"landed facing {(facingRight ? "right" : "left")}: aims {aim}");
    }

    [Fact]
    public void After_the_boats_jump_the_rider_aims_ahead_with_the_shoot_key_held()
    {
        BattleTestPickerBoat boat = GameObject.FindActive<BattleTestPicker>()!.GetComponent<BattleTestPickerBoat>()!;
        boat.Ride(Hero);
        rig.Seconds(0.5f, Dt);
        rig.App.Keys.Press(Key.J);
        rig.Press(Key.K, Dt);
        rig.Seconds(2f, Dt);
        Vector2 aim = Read(Hero).direction;
        Assert.True(aim.X > 0.9f, $"after the boat's jump the rider aims {aim}");
    }

    static bool Mirrors(Vector2 left, Vector2 right) => Vector2.Distance(left, new Vector2(-right.X, right.Y)) < Tolerance;

    /// <summary>The gun equipped through the picker (the hero made again) and taken in hand.</summary>
    void TakeInHand(int gunId)
    {
        if (gunId != StaticValue.GUN_ID_UZI)
        {
            BattleTestPickerGuns.Pick(GameObject.FindActive<BattleTestPicker>()!, gunId);
            rig.Seconds(1f, Dt);
        }
        ZidirUnit hero = Hero;
        bool special = GameData.staticGunData!.GetData(gunId)!.isSpecialGun;
        if (hero.currentWeapon is not BaseGun { id: var held } || held != gunId)
            hero.SwitchWeapon(special ? WeaponType.SpecialGun : WeaponType.NormalGun);
        Assert.Equal(gunId, (hero.currentWeapon as BaseGun)?.id);
    }

    /// <summary>Turns the hero, takes the pose with the keys and the shoot key held, and reads the aim at a set time.</summary>
    Aim Play(Pose pose, bool facingRight)
    {
        Key ahead = facingRight ? Key.D : Key.A;
        rig.App.Keys.Press(ahead);
        rig.Frames(2, Dt);
        rig.App.Keys.Release(ahead);
        rig.Seconds(0.5f, Dt);
        Assert.Equal(facingRight, Hero.IsFacingRight);

        Key? held = pose switch
        {
            Pose.Up => Key.W,
            Pose.Crouched => Key.S,
            Pose.Running => ahead,
            _ => null,
        };
        if (held is { } key) rig.App.Keys.Press(key);
        if (pose == Pose.InTheAir) rig.App.Keys.Press(Key.K);
        rig.App.Keys.Press(Key.J);
        rig.Seconds(0.25f, Dt);
        Aim aim = Read(Hero);
        rig.App.Keys.Release(Key.J).Release(Key.K).Release(Key.W).Release(Key.S).Release(ahead);
        rig.Seconds(1f, Dt); // down again, the shot's flash out
        return aim;
    }

    static Aim Read(ZidirUnit hero)
    {
        var gun = (BaseGun)hero.currentWeapon!;
        Transform shot = gun switch
        {
            GunLaser { laser: { } beam } => beam.transform,
            GunTesla { tesla: { } bolt } => bolt.transform,
            GunFlame { flame: { } flame } => flame.transform,
            _ => gun.firePoint!,
        };
        Vector3 feet = hero.transform.position;
        Vector3 muzzle = (gun.muzzlePoint ?? gun.firePoint!).position - feet;
        BoxCollider2D reach = hero.GetComponentInChildren<ColliderDetectNearbyEnemies>()!.GetComponent<BoxCollider2D>()!;
        Vector3 knife = reach.transform.TransformPoint(new Vector3(reach.offset, 0f)) - feet;
        Vector3 direction = shot.right;
        return new Aim(new Vector2(direction.X, direction.Y), new Vector2(muzzle.X, muzzle.Y), new Vector2(knife.X, knife.Y));
    }
}
