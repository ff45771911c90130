using System.Collections.Immutable;

namespace Zidir.Art;

/// <summary>
/// The names in the regular enemies' rigs, as each kind's template sets them: per kind its rig, its
/// look, its animations, the events that release its attacks, the bones its weapon parts follow and
/// its skin per map. The nine kinds on the soldier rig are rows of <see cref="SoldierKind"/>; the
/// six with rigs of their own have a table each. An empty name is one the kind leaves empty on purpose (a moveFast that falls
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

        /// <summary>The deaths of the kinds with the knife in hand.</summary>
        public static ImmutableArray<string> DieKnifeAnimationNames { get; } = ["die", "dieForward"];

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

    /// <summary>
    /// The nine kinds on the soldier rig, each a row of <see cref="SoldierKind"/>: a gun soldier
    /// reads the rig's walk, run, shot and aim with the gun and aim bones unless its row says otherwise.
    /// </summary>
    public static SoldierKind Rifleman { get; } = new(nameof(Rifleman), RigLooks.EnemySoldier(SoldierLook.Rifleman, GunKind.Rifle));

    /// <summary>The rocket soldier: the heavy gunner's build with a launcher on the shoulder.</summary>
    public static SoldierKind Bazooka { get; } = new(nameof(Bazooka), RigLooks.EnemySoldier(SoldierLook.Heavy, GunKind.RocketLauncher));

    /// <summary>The officer: a pistol and grenades.</summary>
    public static SoldierKind General { get; } = new(nameof(General), RigLooks.EnemySoldier(SoldierLook.General, GunKind.Pistol))
    {
        ThrowGrenade = Soldier.ThrowGrenade, EventThrowGrenade = Soldier.EventThrowGrenade, ThrowStartBone = Soldier.ThrowStartBone,
    };

    /// <summary>The sniper: a scoped rifle whose laser starts at the sight bone, and a knife for close range.</summary>
    public static SoldierKind Sniper { get; } = new(nameof(Sniper), RigLooks.EnemySoldier(SoldierLook.Sniper, GunKind.Sniper))
    {
        MeleeAttack = Soldier.Knife, EventMeleeAttack = Soldier.EventMeleeAttack, KnifeBone = Soldier.KnifeBone, SightBone = Soldier.SightBone,
    };

    /// <summary>The grenadier: two grenades, then three rifle shots, in turns.</summary>
    public static SoldierKind Grenadier { get; } = new(nameof(Grenadier), RigLooks.EnemySoldier(SoldierLook.Grenadier, GunKind.Rifle))
    {
        IdleNade = Soldier.IdleNade, IdleGun = Soldier.Idle,
        ThrowGrenade = Soldier.ThrowGrenade, EventThrowGrenade = Soldier.EventThrowGrenade, ThrowStartBone = Soldier.ThrowStartBone,
    };

    /// <summary>The knife fighter; on map 2 (its <see cref="SoldierKind.SkinMap2"/>) the shielded variant with its own animations.</summary>
    public static SoldierKind Knife { get; } = new(nameof(Knife), RigLooks.EnemySoldier(SoldierLook.Knife, GunKind.Rifle))
    {
        Idle = Soldier.IdleKnife, Move = Soldier.WalkKnife, MoveFast = Soldier.RunKnife, Shoot = "", Aim = "", MeleeAttack = Soldier.Knife,
        DieAnimationNames = Soldier.DieKnifeAnimationNames,
        IdleShield = Soldier.IdleShield, MeleeAttackShield = Soldier.KnifeShield, WalkShield = Soldier.WalkShield, RunShield = Soldier.RunShield,
        DieShieldAnimationNames = Soldier.DieShieldAnimationNames,
        EventShoot = "", EventMeleeAttack = Soldier.EventMeleeAttack, GunBone = "", AimBone = "", KnifeBone = Soldier.KnifeBone,
    };

    /// <summary>The flamer: its flame zone burns, so its looped shot releases nothing (no eventShoot).</summary>
    public static SoldierKind Flamer { get; } = new(nameof(Flamer), RigLooks.EnemySoldier(SoldierLook.Flamer, GunKind.Flamethrower))
    {
        Aim = "", EventShoot = "", AimBone = "", MuzzleBone = Soldier.MuzzleBone,
    };

    /// <summary>The paratrooper: the rifleman under a canopy the parachute animation shows (on the parachute bone).</summary>
    public static SoldierKind Paratrooper { get; } = new(nameof(Paratrooper), RigLooks.EnemySoldier(SoldierLook.Rifleman, GunKind.Rifle, 3.6f))
    {
        Parachute = Soldier.Parachute, ParachuteBone = Soldier.ParachuteBone,
    };

    /// <summary>The marine: a diver with a knife who leaps out of the water.</summary>
    public static SoldierKind Marine { get; } = new(nameof(Marine), RigLooks.EnemySoldier(SoldierLook.Marine, GunKind.Rifle))
    {
        Idle = Soldier.IdleKnife, Move = Soldier.WalkKnife, MoveFast = Soldier.RunKnife, Shoot = "", Aim = "",
        JumpForward = Soldier.JumpForward, MeleeAttack = Soldier.Knife, DieAnimationNames = Soldier.DieKnifeAnimationNames,
        EventShoot = "", EventMeleeAttack = Soldier.EventMeleeAttack, GunBone = "", AimBone = "",
    };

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

    /// <summary>The name tables of the six kinds with rigs of their own (for tools and tests).</summary>
    public static IReadOnlyList<Type> Kinds { get; } =
        [typeof(Spider), typeof(Ape), typeof(Bomber), typeof(Helicopter), typeof(Tank), typeof(CannonTank)];

    /// <summary>The nine kinds on the soldier rig (for tools and tests).</summary>
    public static IReadOnlyList<SoldierKind> SoldierKinds { get; } =
        [Rifleman, Bazooka, General, Sniper, Grenadier, Knife, Flamer, Paratrooper, Marine];
}

/// <summary>
/// What one kind on the soldier rig reads from it: its look, and the names of
/// <see cref="EnemyRigs.Soldier"/> it plays, waits for and follows. Unset, a name is the gun
/// soldier's (walk, run, shot, aim, the shot's event, the gun and aim bones, the three deaths, the
/// map skins) or empty; an empty name is one the kind leaves empty on purpose.
/// </summary>
public sealed record SoldierKind(string Name, RigLook Look)
{
    public string Path => EnemyRigs.SoldierPath;
    public string Idle { get; init; } = EnemyRigs.Soldier.Idle;
    public string Move { get; init; } = EnemyRigs.Soldier.Walk;
    public string MoveFast { get; init; } = EnemyRigs.Soldier.Run;
    public string Shoot { get; init; } = EnemyRigs.Soldier.Shoot;
    public string Aim { get; init; } = EnemyRigs.Soldier.Aim;
    public string ThrowGrenade { get; init; } = "";
    public string MeleeAttack { get; init; } = "";
    public string JumpForward { get; init; } = "";
    public string Parachute { get; init; } = "";
    public string IdleNade { get; init; } = "";
    public string IdleGun { get; init; } = "";
    public string IdleShield { get; init; } = "";
    public string MeleeAttackShield { get; init; } = "";
    public string WalkShield { get; init; } = "";
    public string RunShield { get; init; } = "";
    public ImmutableArray<string> DieAnimationNames { get; init; } = EnemyRigs.Soldier.DieAnimationNames;
    public ImmutableArray<string> DieShieldAnimationNames { get; init; } = [];
    public string EventShoot { get; init; } = EnemyRigs.Soldier.EventShoot;
    public string EventThrowGrenade { get; init; } = "";
    public string EventMeleeAttack { get; init; } = "";
    public string GunBone { get; init; } = EnemyRigs.Soldier.GunBone;
    public string AimBone { get; init; } = EnemyRigs.Soldier.AimBone;
    public string KnifeBone { get; init; } = "";
    public string SightBone { get; init; } = "";
    public string ThrowStartBone { get; init; } = "";
    public string ParachuteBone { get; init; } = "";
    public string MuzzleBone { get; init; } = "";
    public string DefaultSkin => "";
    public string SkinMap1 => EnemyRigs.Soldier.SkinMap1;
    public string SkinMap2 => EnemyRigs.Soldier.SkinMap2;
    public string SkinMap3 => EnemyRigs.Soldier.SkinMap3;
}
