using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies;

/// <summary>
/// The values an enemy kind's object template carries besides its stat assets: the body and its
/// probes, the walking and jumping impulses, the sensor radii, the layer masks, the rig's bone,
/// animation, event and skin names, and the kind's own part (<see cref="kindData"/>). One file per
/// kind, "Enemy Template/{kind}" (see <see cref="EnemyKinds"/>), written by tools/DataGen and read
/// with <see cref="EnemyTemplateFiles"/>. Points are local to the enemy's root (between the feet,
/// facing right, y up); masks are lists of layer names of data/physics.json. A radius of 0 means
/// the template has no such sensor.
/// </summary>
public sealed record EnemyTemplateData : ICheckedData
{
    /// <summary>The kind's id (the map files' enemy id).</summary>
    [Range(0, TemplateLimits.Id)] public int id;
    /// <summary>The kind's file name, "enemy_rifle" and so on.</summary>
    public string kind = "";

    // ---- body ----
    /// <summary>Mass of the rigid body in kilograms; the impulses below act on it.</summary>
    [Range(TemplateLimits.MinMass, TemplateLimits.MaxMass)] public float mass = 1f;
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 bodyOffset;
    [Range(0, TemplateLimits.Reach)] public Vector2 bodySize;
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 footOffset;
    [Range(0, TemplateLimits.Reach)] public Vector2 footSize;
    /// <summary>Where aimed shots leave for and the aim bone rests.</summary>
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 aimPoint;
    /// <summary>The health bar's centre.</summary>
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 healthBarPoint;

    // ---- walking ----
    /// <summary>Impulse added each frame while walking, toward the facing side.</summary>
    [Range(-TemplateLimits.Force, TemplateLimits.Force)] public Vector2 moveForce;
    /// <summary>Impulse of one obstacle jump (not mirrored).</summary>
    [Range(-TemplateLimits.Force, TemplateLimits.Force)] public Vector2 jumpForce;
    /// <summary>Probe in front of the feet, under the turning group of check points.</summary>
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 frontCheckPoint;
    /// <summary>Probe below and ahead of the front probe.</summary>
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 groundCheckPoint;
    /// <summary>Bounds of the idle time between patrol legs, in seconds.</summary>
    [Range(0, TemplateLimits.Seconds)] public float minTimeMove = 1f;
    [Range(0, TemplateLimits.Seconds)] public float maxTimeMove = 2f;
    /// <summary>Layer names of what counts as a low obstacle to jump over.</summary>
    public List<string> layerMaskCheckJump = [];
    /// <summary>Layer names of the walls and ground for the patrol checks and the line of fire.</summary>
    public List<string> layerMaskCheckObstacle = [];

    // ---- sensing ----
    /// <summary>Radius of the far sensor: the sight range.</summary>
    [Range(0, TemplateLimits.Sight)] public float farSensorRadius;
    /// <summary>Radius of the near sensor: bounds the first close-range draw.</summary>
    [Range(0, TemplateLimits.Sight)] public float nearSensorRadius;

    // ---- rig ----
    /// <summary>Bone names: the one aiming moves, and the ones the gun and the melee parts follow.</summary>
    public string aimBone = "", gunBone = "", knifeBone = "";
    /// <summary>Animation names; an empty <see cref="moveFast"/> runs with <see cref="move"/>.</summary>
    public string idle = "", move = "", moveFast = "", shoot = "", throwGrenade = "", meleeAttack = "", aim = "";
    /// <summary>The death animations; one is picked at random.</summary>
    public List<string> dieAnimationNames = [];
    /// <summary>Names of the animation events that release a strike, a throw or a shot; empty where the kind releases in code.</summary>
    public string eventMeleeAttack = "", eventThrowGrenade = "", eventShoot = "";
    /// <summary>Skeleton skins: the default and one per map (1 desert, 2 lab, 3 jungle); a map skin may be empty.</summary>
    public string defaultSkin = "", skinMap1 = "", skinMap2 = "", skinMap3 = "";

    /// <summary>The kind's own values, or none for a kind that adds none.</summary>
    public EnemyKindTemplateData? kindData;

    void ICheckedData.Check(LoadCheck check)
    {
        if (minTimeMove > maxTimeMove) check.Fault(nameof(minTimeMove), string.Create(CultureInfo.InvariantCulture, $"is {minTimeMove}, above maxTimeMove ({maxTimeMove})"));
    }
}

/// <summary>The ranges of the template files' numbers: metres from the root, impulses, seconds, sight ranges.</summary>
public static class TemplateLimits
{
    public const double Id = 10_000;
    /// <summary>How far from the root (or how large) a body part, probe or point may be, in metres.</summary>
    public const double Reach = 10;
    public const double MinMass = 0.1, MaxMass = 1_000;
    /// <summary>The largest walking or jumping impulse.</summary>
    public const double Force = 100;
    public const double Seconds = 60, Sight = 30, TurnSpeed = 100;
    /// <summary>The shortest wait of a repeated step (so a steering loop always waits).</summary>
    public const double MinStep = 0.001;
}

/// <summary>The per-kind part of <see cref="EnemyTemplateData"/>; the key "part" names the kind of part.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = TemplateRecordFiles.PartKey)]
[JsonDerivedType(typeof(GeneralTemplateData), "general")]
[JsonDerivedType(typeof(SniperTemplateData), "sniper")]
[JsonDerivedType(typeof(GrenadierTemplateData), "grenadier")]
[JsonDerivedType(typeof(KnifeTemplateData), "knife")]
[JsonDerivedType(typeof(MonkeyTemplateData), "monkey")]
[JsonDerivedType(typeof(FireTemplateData), "fire")]
[JsonDerivedType(typeof(ParachutistTemplateData), "parachutist")]
[JsonDerivedType(typeof(BomberTemplateData), "bomber")]
[JsonDerivedType(typeof(HelicopterTemplateData), "helicopter")]
[JsonDerivedType(typeof(TankTemplateData), "tank")]
[JsonDerivedType(typeof(TankCannonTemplateData), "tankCannon")]
[JsonDerivedType(typeof(MarineTemplateData), "marine")]
public abstract record EnemyKindTemplateData : ICheckedData;

/// <summary>The officer: where his grenade leaves and along what (for facing right), and the wait between grenades.</summary>
public sealed record GeneralTemplateData : EnemyKindTemplateData
{
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 throwStartPoint;
    [Range(-1, 1)] public Vector2 throwDirection;
    [Range(0, TemplateLimits.Seconds)] public float timeSwitchGrenade = 3f;
}

/// <summary>The sniper's sight line: where it starts, its width and range, and the layers that stop it.</summary>
public sealed record SniperTemplateData : EnemyKindTemplateData
{
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 laserPoint;
    [Range(0, TemplateLimits.Reach)] public float laserWidth = 0.3f;
    [Range(0, TemplateLimits.Sight)] public float laserRange = 10f;
    public List<string> collisionMask = [];
}

/// <summary>The grenadier: its throw and the idle animation of each weapon.</summary>
public sealed record GrenadierTemplateData : EnemyKindTemplateData
{
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 throwStartPoint;
    [Range(-1, 1)] public Vector2 throwDirection;
    public string idleNade = "", idleGun = "";
}

/// <summary>The knife fighter's shielded variant (map 2): its animations.</summary>
public sealed record KnifeTemplateData : EnemyKindTemplateData
{
    public string idleShield = "", meleeAttackShield = "", walkShield = "", runShield = "";
    public List<string> dieShieldAnimationNames = [];
}

/// <summary>The ape: its arm hit box, the health bar's two anchors, its blows, idles and their events.</summary>
public sealed record MonkeyTemplateData : EnemyKindTemplateData
{
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 armOffset;
    [Range(0, TemplateLimits.Reach)] public Vector2 armSize;
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 healthBarLeft;
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 healthBarRight;
    public string punch = "", smash = "", idleNormal = "", idleRoar = "";
    public string eventPunch = "", eventSmash = "";
}

/// <summary>The flamer's flame zone: its burning box and where its flame is drawn.</summary>
public sealed record FireTemplateData : EnemyKindTemplateData
{
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 fireZoneOffset;
    [Range(0, TemplateLimits.Reach)] public Vector2 fireZoneSize;
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 fireEffectPoint;
}

/// <summary>The paratrooper: the probe below its feet that finds the ground, and its parachute animation.</summary>
public sealed record ParachutistTemplateData : EnemyKindTemplateData
{
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 groundUnderCheckPoint;
    public string parachute = "";
}

/// <summary>The bomber: where its bombs leave.</summary>
public sealed record BomberTemplateData : EnemyKindTemplateData
{
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 bombReleasePoint;
}

/// <summary>The helicopter: where its missiles leave, and its homing missile's steering.</summary>
public sealed record HelicopterTemplateData : EnemyKindTemplateData
{
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 missileReleasePoint;
    /// <summary>How far the missile's right axis moves toward the target's direction per second.</summary>
    [Range(0, TemplateLimits.TurnSpeed)] public float turnSpeed;
    /// <summary>Seconds of straight flight before the chase.</summary>
    [Range(0, TemplateLimits.Seconds)] public float delayBeforeChase;
    /// <summary>Seconds between steering steps.</summary>
    [Range(TemplateLimits.MinStep, TemplateLimits.Seconds)] public float delaySeek = 0.01f;
    /// <summary>Seconds of steering.</summary>
    [Range(0, TemplateLimits.Seconds)] public float timeOutChase = 2.5f;
}

/// <summary>The tank: where its shell leaves and where its muzzle flashes.</summary>
public sealed record TankTemplateData : EnemyKindTemplateData
{
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 firePoint;
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 muzzlePoint;
}

/// <summary>The cannon tank: where its shell leaves, where its muzzle flashes, and the launch direction for facing right.</summary>
public sealed record TankCannonTemplateData : EnemyKindTemplateData
{
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 firePoint;
    [Range(-TemplateLimits.Reach, TemplateLimits.Reach)] public Vector2 muzzlePoint;
    [Range(-1, 1)] public Vector2 fireDirection;
}

/// <summary>The marine: its leap out of the water.</summary>
public sealed record MarineTemplateData : EnemyKindTemplateData
{
    public string jumpForward = "";
}

/// <summary>
/// Reads an <see cref="EnemyTemplateData"/> file by resource path. A file is refused, with one
/// line per fault naming the file and the field, when it is missing or malformed, lacks a field
/// or carries one the record does not have (a misspelt name would silently read as its default),
/// holds a number that is not finite or outside its range (<see cref="TemplateLimits"/>, checked
/// by the shared <see cref="LoadCheck"/>), an empty name in a list, or a layer name that
/// data/physics.json does not define.
/// </summary>
public static class EnemyTemplateFiles
{
    /// <summary>The data folder of the template files.</summary>
    public const string Folder = "Enemy Template";

    /// <summary>The resource path of a kind's file ("Enemy Template/enemy_rifle").</summary>
    public static string PathOf(string kind) => Folder + "/" + kind;

    /// <summary>
    /// The record of <paramref name="kind"/> from its file, or null with each fault logged as an
    /// error; besides the file's soundness, its id, its kind and the type of its part must be the kind's.
    /// </summary>
    public static EnemyTemplateData? Load(EnemyKind kind) =>
        TemplateRecordFiles.LoadOnce(kind.Key, problems => Read(kind, problems));

    /// <summary>
    /// Whether <paramref name="kind"/>'s data loaded: its template file and its stat assets at every
    /// level an enemy can have. A kind whose data did not is neither offered nor spawned; its
    /// faults are logged once, by the loaders.
    /// </summary>
    public static bool IsLoaded(EnemyKind kind) =>
        Load(kind) is not null & StatAssets.LoadAtEveryLevel(kind.StatPathFormat, kind.StatRecord, StaticValue.MAX_LEVEL_ENEMY);

    /// <summary>
    /// True when <paramref name="kind"/> may be spawned (<see cref="IsLoaded(EnemyKind)"/>); false with one
    /// log line naming the kind otherwise. What a spawner asks before it makes an enemy.
    /// </summary>
    public static bool CanSpawn(EnemyKind kind)
    {
        if (IsLoaded(kind)) return true;
        Log.Warning($"The {kind.Name} (enemy {kind.Id}) is not spawned: its template file or stat assets did not load (see the log).");
        return false;
    }

    /// <summary>The record of <paramref name="kind"/>, or null; each fault is added to <paramref name="problems"/>.</summary>
    public static EnemyTemplateData? Read(EnemyKind kind, List<string> problems)
    {
        int before = problems.Count;
        EnemyTemplateData? data = Read(kind.TemplateDataPath, problems);
        if (data is null) return null;
        string file = kind.TemplateDataPath + ".json";
        if (data.id != kind.Id) problems.Add($"{file}: field 'id' is {data.id}; the {kind.Name}'s id is {kind.Id}");
        if (data.kind != kind.Key) problems.Add($"{file}: field 'kind' is \"{data.kind}\", not \"{kind.Key}\"");
        if (data.kindData?.GetType() != kind.PartType)
            problems.Add($"{file}: field 'kindData' is {(data.kindData is null ? "null" : "a " + data.kindData.GetType().Name)}; the {kind.Name} takes {(kind.PartType is null ? "none" : "a " + kind.PartType.Name)}");
        return problems.Count > before ? null : data;
    }

    /// <summary>The record at <paramref name="path"/>, or null with each fault logged as an error.</summary>
    public static EnemyTemplateData? Load(string path)
    {
        var problems = new List<string>();
        EnemyTemplateData? data = Read(path, problems);
        foreach (string problem in problems) Log.Error(problem);
        return problems.Count == 0 ? data : null;
    }

    /// <summary>The record at <paramref name="path"/>, or null; each fault is added to <paramref name="problems"/>.</summary>
    public static EnemyTemplateData? Read(string path, List<string> problems) =>
        TemplateRecordFiles.Read<EnemyTemplateData>(path, nameof(EnemyTemplateData.kindData), problems);

    /// <summary>The stored fields of a template record, base class first.</summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type record) => TemplateRecordFiles.FieldsOf(record);
}
