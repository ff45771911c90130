using System.Collections.Immutable;

namespace Zidir.Art;

/// <summary>
/// The names in the regular enemies' rigs, as each kind's template sets them: per kind its rig, its
/// look, its animations, the events that release its attacks, the bones its weapon parts follow and
/// its skin per map. An empty name is one the kind leaves empty on purpose (a moveFast that falls
/// back to move, an eventShoot of a kind whose attack does not wait for an animation).
/// </summary>
public static class EnemyRigs
{
    /// <summary>The enemy soldier rig, shared by every kind on foot.</summary>
    public const string SoldierPath = "anim/enemy_soldier";

    /// <summary>
    /// The skin of the soldier rigs and the tanks on campaign map <paramref name="map"/> (1 desert,
    /// 2 lab, 3 jungle: the map's palette's name).
    /// </summary>
    public static string SkinForMap(int map) => Palette.ForMap(map).name;

    /// <summary>The names in the enemy soldier rig, data/anim/enemy_soldier.json.</summary>
    public static class Soldier
    {
        public const string Idle = "idle";
        public const string Walk = "walk";
        public const string Run = "run";
        public const string Jump = "jump";
        public const string Fall = "fall";
        public const string Hit = "hit";

        /// <summary>Raising the gun; the sight glints as it settles (the tell before the first shot).</summary>
        public const string Aim = "aim";
        public const string Shoot = "shoot";

        /// <summary>The grenade shown in the hand, the arm drawn far back, then the throw (event at the release).</summary>
        public const string ThrowGrenade = "throwGrenade";

        /// <summary>The knife raised high behind the head, then the slash (event as it lands).</summary>
        public const string Knife = "knife";
        public const string Parachute = "parachute";
        public const string JumpForward = "jumpForward";

        /// <summary>The grenadier's idle with a grenade ready in the hand.</summary>
        public const string IdleNade = "idleNade";

        // The knife in hand in every pose (the knife fighter, the marine).
        public const string IdleKnife = "idleKnife";
        public const string WalkKnife = "walkKnife";
        public const string RunKnife = "runKnife";

        // The shielded knife fighter: the riot shield raised in every pose.
        public const string IdleShield = "idleShield";
        public const string WalkShield = "walkShield";
        public const string RunShield = "runShield";
        public const string KnifeShield = "knifeShield";

        public static ImmutableArray<string> DieAnimationNames { get; } = ["die", "dieForward", "dieKnees"];
        public static ImmutableArray<string> DieShieldAnimationNames { get; } = ["dieShield", "dieShieldForward"];

        public const string EventShoot = "shoot";
        public const string EventThrowGrenade = "throwGrenade";
        public const string EventMeleeAttack = "meleeAttack";
        public const string EventFootstep = "footstep";

        public const string AimBone = "aim";
        public const string GunBone = "gun";
        public const string MuzzleBone = "muzzle";

        /// <summary>On the gun's scope: where a laser sight starts.</summary>
        public const string SightBone = "sight";
        public const string KnifeBone = "meleeWeapon";

        /// <summary>In the throwing hand: where a grenade leaves.</summary>
        public const string ThrowStartBone = "throwStart";
        public const string ParachuteBone = "parachute";

        /// <summary>The layer showing the gun (the look's unless replaced with <see cref="RigRenderer.SetLayerSprite"/>).</summary>
        public const string GunLayer = "gun";

        public const string SkinMap1 = "desert";
        public const string SkinMap2 = "lab";
        public const string SkinMap3 = "jungle";
    }

    public static class Rifleman
    {
        public const string Path = SoldierPath;
        public static RigLook Look { get; } = RigLooks.EnemySoldier(SoldierLook.Rifleman, GunKind.Rifle);
        public const string Idle = Soldier.Idle, Move = Soldier.Walk, MoveFast = Soldier.Run, Shoot = Soldier.Shoot, Aim = Soldier.Aim;
        public static ImmutableArray<string> DieAnimationNames => Soldier.DieAnimationNames;
        public const string EventShoot = Soldier.EventShoot;
        public const string GunBone = Soldier.GunBone, AimBone = Soldier.AimBone;
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The rocket soldier: the heavy gunner's build with a launcher on the shoulder.</summary>
    public static class Bazooka
    {
        public const string Path = SoldierPath;
        public static RigLook Look { get; } = RigLooks.EnemySoldier(SoldierLook.Heavy, GunKind.RocketLauncher);
        public const string Idle = Soldier.Idle, Move = Soldier.Walk, MoveFast = Soldier.Run, Shoot = Soldier.Shoot, Aim = Soldier.Aim;
        public static ImmutableArray<string> DieAnimationNames => Soldier.DieAnimationNames;
        public const string EventShoot = Soldier.EventShoot;
        public const string GunBone = Soldier.GunBone, AimBone = Soldier.AimBone;
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The officer: a pistol and grenades.</summary>
    public static class General
    {
        public const string Path = SoldierPath;
        public static RigLook Look { get; } = RigLooks.EnemySoldier(SoldierLook.General, GunKind.Pistol);
        public const string Idle = Soldier.Idle, Move = Soldier.Walk, MoveFast = Soldier.Run, Shoot = Soldier.Shoot, Aim = Soldier.Aim;
        public const string ThrowGrenade = Soldier.ThrowGrenade;
        public static ImmutableArray<string> DieAnimationNames => Soldier.DieAnimationNames;
        public const string EventShoot = Soldier.EventShoot, EventThrowGrenade = Soldier.EventThrowGrenade;
        public const string GunBone = Soldier.GunBone, AimBone = Soldier.AimBone, ThrowStartBone = Soldier.ThrowStartBone;
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The sniper: a scoped rifle whose laser starts at the sight bone, and a knife for close range.</summary>
    public static class Sniper
    {
        public const string Path = SoldierPath;
        public static RigLook Look { get; } = RigLooks.EnemySoldier(SoldierLook.Sniper, GunKind.Sniper);
        public const string Idle = Soldier.Idle, Move = Soldier.Walk, MoveFast = Soldier.Run, Shoot = Soldier.Shoot, Aim = Soldier.Aim;
        public const string MeleeAttack = Soldier.Knife;
        public static ImmutableArray<string> DieAnimationNames => Soldier.DieAnimationNames;
        public const string EventShoot = Soldier.EventShoot, EventMeleeAttack = Soldier.EventMeleeAttack;
        public const string GunBone = Soldier.GunBone, KnifeBone = Soldier.KnifeBone, AimBone = Soldier.AimBone, SightBone = Soldier.SightBone;
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The walking mine (data/anim/spider.json): it squats with its lamp glowing red before it spits.</summary>
    public static class Spider
    {
        public const string Path = "anim/spider";
        public static RigLook Look => RigLooks.Spider;
        public const string Idle = "idle", Move = "move", MoveFast = "moveFast", Shoot = "shoot", Hit = "hit";
        public static ImmutableArray<string> DieAnimationNames { get; } = ["die"];
        public const string EventShoot = "shoot";
        public const string MuzzleBone = "muzzle";
        public const string DefaultSkin = "";
    }

    /// <summary>The grenadier: two grenades, then three rifle shots, in turns.</summary>
    public static class Grenadier
    {
        public const string Path = SoldierPath;
        public static RigLook Look { get; } = RigLooks.EnemySoldier(SoldierLook.Grenadier, GunKind.Rifle);
        public const string IdleNade = Soldier.IdleNade, IdleGun = Soldier.Idle;
        public const string Idle = Soldier.Idle, Move = Soldier.Walk, MoveFast = Soldier.Run, Shoot = Soldier.Shoot, Aim = Soldier.Aim;
        public const string ThrowGrenade = Soldier.ThrowGrenade;
        public static ImmutableArray<string> DieAnimationNames => Soldier.DieAnimationNames;
        public const string EventShoot = Soldier.EventShoot, EventThrowGrenade = Soldier.EventThrowGrenade;
        public const string GunBone = Soldier.GunBone, AimBone = Soldier.AimBone, ThrowStartBone = Soldier.ThrowStartBone;
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The knife fighter; on map 2 (its <see cref="SkinMap2"/>) the shielded variant with its own animations.</summary>
    public static class Knife
    {
        public const string Path = SoldierPath;
        public static RigLook Look { get; } = RigLooks.EnemySoldier(SoldierLook.Knife, GunKind.Rifle);
        public const string Idle = Soldier.IdleKnife, Move = Soldier.WalkKnife, MoveFast = Soldier.RunKnife, MeleeAttack = Soldier.Knife;
        public static ImmutableArray<string> DieAnimationNames { get; } = ["die", "dieForward"];
        public const string IdleShield = Soldier.IdleShield, MeleeAttackShield = Soldier.KnifeShield, WalkShield = Soldier.WalkShield, RunShield = Soldier.RunShield;
        public static ImmutableArray<string> DieShieldAnimationNames => Soldier.DieShieldAnimationNames;
        public const string EventMeleeAttack = Soldier.EventMeleeAttack;
        public const string KnifeBone = Soldier.KnifeBone;
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The ape (data/anim/ape.json): a wind-up before the punch, both fists raised before the smash.</summary>
    public static class Ape
    {
        public const string Path = "anim/ape";
        public static RigLook Look => RigLooks.Ape;
        public const string IdleNormal = "idleNormal", IdleRoar = "idleRoar", Idle = IdleNormal, Move = "move", MoveFast = "moveFast", Hit = "hit";
        public const string Punch = "punch", Smash = "smash";
        public static ImmutableArray<string> DieAnimationNames { get; } = ["die", "dieForward"];
        public const string EventPunch = "punch", EventSmash = "smash";

        /// <summary>The fist the arm hit box follows.</summary>
        public const string ArmBone = "fistFront";
        public const string DefaultSkin = "";
    }

    /// <summary>The flamer: its flame zone burns, so its looped shot releases nothing (no eventShoot).</summary>
    public static class Flamer
    {
        public const string Path = SoldierPath;
        public static RigLook Look { get; } = RigLooks.EnemySoldier(SoldierLook.Flamer, GunKind.Flamethrower);
        public const string Idle = Soldier.Idle, Move = Soldier.Walk, MoveFast = Soldier.Run, Shoot = Soldier.Shoot;
        public static ImmutableArray<string> DieAnimationNames => Soldier.DieAnimationNames;
        public const string EventShoot = "";
        public const string GunBone = Soldier.GunBone, MuzzleBone = Soldier.MuzzleBone;
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The paratrooper: the rifleman under a canopy the parachute animation shows (on the parachute bone).</summary>
    public static class Paratrooper
    {
        public const string Path = SoldierPath;
        public static RigLook Look { get; } = RigLooks.EnemySoldier(SoldierLook.Rifleman, GunKind.Rifle, 3.6f);
        public const string Parachute = Soldier.Parachute;
        public const string Idle = Soldier.Idle, Move = Soldier.Walk, MoveFast = Soldier.Run, Shoot = Soldier.Shoot, Aim = Soldier.Aim;
        public static ImmutableArray<string> DieAnimationNames => Soldier.DieAnimationNames;
        public const string EventShoot = Soldier.EventShoot;
        public const string GunBone = Soldier.GunBone, AimBone = Soldier.AimBone, ParachuteBone = Soldier.ParachuteBone;
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The bomber (data/anim/bomber.json): its bay opens with a red lamp before each drop.</summary>
    public static class Bomber
    {
        public const string Path = "anim/bomber";
        public static RigLook Look => RigLooks.Bomber;
        public const string Idle = "move", Move = "move", ThrowGrenade = "throwGrenade";
        public static ImmutableArray<string> DieAnimationNames { get; } = ["die"];
        public const string BombReleaseBone = "bombRelease";
        public const string DefaultSkin = "";
    }

    /// <summary>The gunship (data/anim/helicopter.json): its pod glows red before each salvo.</summary>
    public static class Helicopter
    {
        public const string Path = "anim/helicopter";
        public static RigLook Look => RigLooks.Helicopter;
        public const string Idle = "idle", Move = "move", Shoot = "shoot";
        public static ImmutableArray<string> DieAnimationNames { get; } = ["die"];
        public const string FirePointBone = "firePoint";
        public const string DefaultSkin = "";
    }

    /// <summary>The tank: its shell leaves when the attack starts, so it waits for no eventShoot (its rig's "shoot" event is left unheard).</summary>
    public static class Tank
    {
        public const string Path = "anim/tank";
        public static RigLook Look => RigLooks.Tank;
        public const string Idle = "idle", Move = "move", MoveFast = "", Shoot = "shoot";
        public static ImmutableArray<string> DieAnimationNames { get; } = ["die"];
        public const string EventShoot = "";
        public const string MuzzleBone = "muzzle";
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The cannon tank (data/anim/cannontank.json): a howitzer raised over the tank's hull.</summary>
    public static class CannonTank
    {
        public const string Path = "anim/cannontank";
        public static RigLook Look => RigLooks.CannonTank;
        public const string Idle = "idle", Move = "move", MoveFast = "", Shoot = "shoot";
        public static ImmutableArray<string> DieAnimationNames { get; } = ["die"];
        public const string EventShoot = "";
        public const string MuzzleBone = "muzzle";
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The marine: a diver with a knife who leaps out of the water.</summary>
    public static class Marine
    {
        public const string Path = SoldierPath;
        public static RigLook Look { get; } = RigLooks.EnemySoldier(SoldierLook.Marine, GunKind.Rifle);
        public const string Idle = Soldier.IdleKnife, Move = Soldier.WalkKnife, MoveFast = Soldier.RunKnife, JumpForward = Soldier.JumpForward, MeleeAttack = Soldier.Knife;
        public static ImmutableArray<string> DieAnimationNames { get; } = ["die", "dieForward"];
        public const string EventMeleeAttack = Soldier.EventMeleeAttack;
        public const string DefaultSkin = "", SkinMap1 = Soldier.SkinMap1, SkinMap2 = Soldier.SkinMap2, SkinMap3 = Soldier.SkinMap3;
    }

    /// <summary>The fifteen regular kinds' name tables (for tools and tests).</summary>
    public static IReadOnlyList<Type> Kinds { get; } =
    [
        typeof(Rifleman), typeof(Bazooka), typeof(General), typeof(Sniper), typeof(Spider), typeof(Grenadier), typeof(Knife), typeof(Ape),
        typeof(Flamer), typeof(Paratrooper), typeof(Bomber), typeof(Helicopter), typeof(Tank), typeof(CannonTank), typeof(Marine),
    ];
}
