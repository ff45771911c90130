using System.Numerics;
using System.Text.Json.Serialization;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The tuned values a boss's object template carries besides its stat assets: its body (mass,
/// gravity, kinematic or not), its hit box and centre, the shapes, points, directions and forces
/// of its parts, and the rig's animation, event, bone and skin names (<see cref="bossData"/>, the
/// boss's own part). One file per boss, "Boss Template/{key}" (see <see cref="BossTypes"/>),
/// written by tools/DataGen and read with <see cref="BossTemplateFiles"/>. Points are local to the
/// boss's root, in metres, for the rig as drawn (y up); an empty name is one the boss leaves unset.
/// </summary>
public sealed record BossTemplateData
{
    /// <summary>The boss's id (its <see cref="BossType"/>).</summary>
    public int id;
    /// <summary>The boss's file name, "boss_megatron" and so on.</summary>
    public string boss = "";

    // ---- body ----
    /// <summary>Mass of the rigid body in kilograms.</summary>
    public float mass = 1f;
    public float gravityScale = 1f;
    /// <summary>Moved by tweens only (kinematic), or by forces (dynamic).</summary>
    public bool kinematic;
    /// <summary>The hit box the hero's shots meet.</summary>
    public Vector2 bodyOffset, bodySize;
    /// <summary>The body centre (where shots at the boss aim, and the aim point where the boss has no other).</summary>
    public Vector2 bodyCentre;

    // ---- rig ----
    public string idle = "";
    /// <summary>The death animations; one is picked at random.</summary>
    public List<string> dieAnimationNames = [];

    /// <summary>The boss's own values.</summary>
    public BossPartTemplateData? bossData;
}

/// <summary>The per-boss part of <see cref="BossTemplateData"/>; the key "part" names the boss.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = TemplateRecordFiles.PartKey)]
[JsonDerivedType(typeof(BossMegatronTemplateData), "megatron")]
[JsonDerivedType(typeof(BossMegatankTemplateData), "megatank")]
[JsonDerivedType(typeof(BossVenomTemplateData), "venom")]
[JsonDerivedType(typeof(BossSubmarineTemplateData), "submarine")]
[JsonDerivedType(typeof(BossProfessorTemplateData), "professor")]
[JsonDerivedType(typeof(BossMonkeyTemplateData), "monkey")]
public abstract record BossPartTemplateData
{
    /// <summary>The part's own rules, each broken one added to <paramref name="problems"/> naming <paramref name="file"/> and the field.</summary>
    public virtual void Check(string file, List<string> problems) { }
}

/// <summary>The walking robot: its walk, the box it stands on, the foot's box, the fist's reach and the landing's, its names.</summary>
public sealed record BossMegatronTemplateData : BossPartTemplateData
{
    /// <summary>The impulse of each walking frame (capped at the record's move speed).</summary>
    public Vector2 moveForce;
    public Vector2 standOffset, standSize;
    public Vector2 footOffset, footSize;
    /// <summary>Where the fist's blow lands, for facing right (mirrored to the facing side at each strike).</summary>
    public Vector2 strikeOffset, strikeSize;
    public Vector2 landingOffset, landingSize;
    public Vector2 damageTextPoint;
    public string move = "", shoot = "", meleeAttack = "", idleToShoot = "", jumpAttack = "", jumpToIdle = "", landing = "";
    public string eventShoot = "", eventMeleeAttack = "", eventFootStep = "", eventActiveTrail = "", eventFly = "";
    public string defaultSkin = "", skin50 = "", skin25 = "";
    /// <summary>The cannon's tip: the aim and the muzzle follow it.</summary>
    public string muzzleBone = "";
}

/// <summary>The megatank: its charge's wheel box, the damage text's point, the rocket's throw, its names.</summary>
public sealed record BossMegatankTemplateData : BossPartTemplateData
{
    public Vector2 wheelOffset, wheelSize;
    public Vector2 damagePoint;
    /// <summary>The rocket's throw for a tank facing right (the launch does not normalise it).</summary>
    public Vector2 cannonFireDirection;
    public string move = "", cannonShoot = "", gunShoot = "", preGore = "", gore1 = "", gore2 = "", goreToIdle = "";
    public string cannonMuzzleBone = "", plasmaMuzzleBone = "";
}

/// <summary>The venom spider: its perch, the feet box it lands on, its aim, the muzzles' fan, the laser and the puddle, its names.</summary>
public sealed record BossVenomTemplateData : BossPartTemplateData
{
    /// <summary>How high above its object's origin the spider clings (the rig is drawn there).</summary>
    public float perchHeight;
    public Vector2 feetOffset, feetSize;
    /// <summary>Where the aim point rests: ahead of and below the head.</summary>
    public Vector2 aimPointRest;
    public Vector2 damagePoint;
    /// <summary>The poison muzzles' turns from the eye's axis, degrees.</summary>
    public List<float> muzzleSpread = [];
    public float laserWidth;
    /// <summary>The puddle's trigger box.</summary>
    public Vector2 puddleSize;
    public string idleToLaser = "", idleToShoot = "", shootToIdle = "", shootLaser = "", shootPoison = "";
    public string eventShootLaser = "", eventShootPoison1 = "", eventShootPoison2 = "", eventShootPoison3 = "";
    public string eyeBone = "";

    /// <summary>One turn for each of the boss's poison muzzles, no more and no fewer.</summary>
    public override void Check(string file, List<string> problems)
    {
        if (muzzleSpread.Count != BossVenom.PoisonMuzzles)
            problems.Add($"{file}: field 'bossData.muzzleSpread' has {muzzleSpread.Count} entries; the venom spider has {BossVenom.PoisonMuzzles} poison muzzles");
    }
}

/// <summary>The submarine: where its shots leave and its marines appear (facing right), the ram's box, its names.</summary>
public sealed record BossSubmarineTemplateData : BossPartTemplateData
{
    public Vector2 rocketFirePoint, torpedoFirePoint, marineSpawnPoint;
    public float rocketLaunchDegrees;
    public Vector2 goreOffset, goreSize;
    public string idleToRocket = "", shootRocket = "", shootTorpedo = "", spawn = "", goreTell = "";
    public string eventShootRocket = "", eventShootTorpedo = "", eventSink = "";
}

/// <summary>The professor: the satellite ring, the energy pulse's beam, its names (the satellites' own rig names stay with <c>ProfessorRig</c>).</summary>
public sealed record BossProfessorTemplateData : BossPartTemplateData
{
    public int satelliteCount;
    public float ringRadius, satelliteRadius;
    /// <summary>Where the beam leaves the belly, how far down it reaches and how wide it hurts.</summary>
    public float beamTopY, beamLength, beamWidth;
    public string pulse = "", extendSub = "", narrowSub = "", idleToImmortal = "", immortal = "", laugh = "";
}

/// <summary>The ape boss and its minion: the throws, the slam's smoke, the minion's figure and bar, their names.</summary>
public sealed record BossMonkeyTemplateData : BossPartTemplateData
{
    /// <summary>The boss's stone: where it leaves (forward, at the raised fist) and along what (not mirrored).</summary>
    public Vector2 stoneStartPoint, stoneDirection;
    public Vector2 slamSmokePoint;
    /// <summary>How large the minion's rig is drawn beside the boss's.</summary>
    public float minionRigScale;
    public Vector2 minionBodyOffset, minionBodySize;
    /// <summary>The minion's stone, for a minion facing right (mirrored when it faces left).</summary>
    public Vector2 minionStoneStartPoint, minionStoneDirection;
    public Vector2 minionHealthBarLeft, minionHealthBarRight, minionHealthBarSize;
    public string move = "", appear = "", throwStone = "", groundSlam = "", roar1 = "", roar2 = "";
    public string eventThrowStone = "", eventSlam = "";
    public string minionSkin = "";
}

/// <summary>
/// Reads a boss's <see cref="BossTemplateData"/> file; a file is refused, with one line per fault
/// naming the file and the field, on the faults <see cref="TemplateRecordFiles"/> lists, or when
/// its id, its name or the kind of its part is not its boss's.
/// </summary>
public static class BossTemplateFiles
{
    /// <summary>The data folder of the boss template files.</summary>
    public const string Folder = "Boss Template";

    /// <summary>The resource path of a boss's file ("Boss Template/boss_megatron").</summary>
    public static string PathOf(string key) => Folder + "/" + key;

    /// <summary>The record of <paramref name="kind"/>'s file, or null with each fault logged as an error (once per data folder).</summary>
    public static BossTemplateData? Load(BossKind kind) =>
        TemplateRecordFiles.LoadOnce(kind.Key, problems => Read(kind, problems));

    /// <summary>
    /// The record of <paramref name="kind"/> and its part, for a template builder: throws, naming
    /// the file, when the file is missing or faulty (the faults are logged).
    /// </summary>
    public static (BossTemplateData data, T part) Require<T>(BossKind kind) where T : BossPartTemplateData =>
        Load(kind) is { bossData: T part } data
            ? (data, part)
            : throw new InvalidOperationException($"The {kind.Name}'s template file {kind.TemplateDataPath} is missing or faulty (see the log).");

    /// <summary>The record of <paramref name="kind"/>, or null; each fault is added to <paramref name="problems"/>.</summary>
    public static BossTemplateData? Read(BossKind kind, List<string> problems)
    {
        int before = problems.Count;
        BossTemplateData? data = TemplateRecordFiles.Read<BossTemplateData>(kind.TemplateDataPath, nameof(BossTemplateData.bossData), problems);
        if (data is null) return null;
        string file = kind.TemplateDataPath + ".json";
        if (data.id != kind.Id) problems.Add($"{file}: field 'id' is {data.id}; the {kind.Name}'s id is {kind.Id}");
        if (data.boss != kind.Key) problems.Add($"{file}: field 'boss' is \"{data.boss}\", not \"{kind.Key}\"");
        if (data.bossData?.GetType() != kind.PartType)
            problems.Add($"{file}: field 'bossData' is {(data.bossData is null ? "null" : "a " + data.bossData.GetType().Name)}; the {kind.Name} takes a {kind.PartType.Name}");
        else data.bossData.Check(file, problems);
        return problems.Count > before ? null : data;
    }
}
