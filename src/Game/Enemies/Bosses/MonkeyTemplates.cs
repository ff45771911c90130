using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using static Zidir.Combat.Units.TemplateBuilder;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The object templates of the ape boss, its minion and the arena's spike trap, registered once per
/// process; call <see cref="EnsureRegistered"/> before asking <c>Templates</c>. The boss and the
/// minion wear <see cref="MonkeyRig"/> (the minion small, in its own skin). Layout of both: the root
/// (tag "Enemy") holds the kinematic body, the unit and its audio source; its children are the rig,
/// the body box on "Body Enemy" (a trigger), the body centre, and the check points' group, which
/// turns with the facing and carries the stone's start point (and the boss's slam smoke point, the
/// minion's health bar anchors).
/// </summary>
public static class MonkeyTemplates
{
    static BossKind Kind => BossTypes.Get(BossType.Monkey);

    /// <summary>The boss template's path ("Boss/boss_monkey").</summary>
    public static string Path => Kind.TemplatePath;
    public const string MinionPath = BossTypes.TemplateFolder + "boss_monkey_minion";
    public const string SpikeTrapPath = BossTypes.TemplateFolder + "boss_monkey_spike_trap";

    /// <summary>Draw order of the rigs, and of the minion's health bar over them.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 5, HealthBarOrder = 20;

    static readonly Color HealthBarColour = new(0.9f, 0.15f, 0.15f, 1f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    public static Template? Minion => Get(MinionPath);
    public static Template? SpikeTrap => Get(SpikeTrapPath);

    static Template? Get(string path)
    {
        EnsureRegistered();
        return Templates.Get(path);
    }

    static bool Register()
    {
        BossFrameTemplates.EnsureRegistered();
        Add(MinionPath, BuildMinion);
        Add(Path, BuildBoss);
        Add(SpikeTrapPath, BuildSpikeTrap);
        return true;
    }

    static void Add(string path, Func<GameObject> build)
    {
        if (!Templates.Exists(path)) Templates.Register(path, build);
    }

    /// <summary>
    /// The arena's spike trap, with its span from <paramref name="left"/> to <paramref name="right"/>
    /// (spikes appear at the left point's height), as a boss trigger places it before the fight.
    /// </summary>
    public static BossMonkeySpikeTrap? PlaceSpikeTrap(Vector2 left, Vector2 right)
    {
        if (SpikeTrap is not { } template) return null;
        BossMonkeySpikeTrap? trap = GameObject.Instantiate(template).GetComponent<BossMonkeySpikeTrap>();
        if (trap == null) return null;
        trap.mostLeftPoint!.position = new Vector3(left.X, left.Y, 0f);
        trap.mostRightPoint!.position = new Vector3(right.X, right.Y, 0f);
        return trap;
    }

    // ---- the boss ----

    static GameObject BuildBoss()
    {
        (BossTemplateData data, BossMonkeyTemplateData part) = BossTemplateFiles.Require<BossMonkeyTemplateData>(Kind);
        (GameObject obj, BossMonkey boss, Transform group) = Unit<BossMonkey>("Boss Monkey", Kind.Id, data, 1f, data.bodyOffset, data.bodySize);
        boss.minionPrefab = Templates.Get(MinionPath);
        boss.stonePrefab = Templates.Get(BossFrameTemplates.PATH_STONE_BOSS_MONKEY);
        boss.stoneStartPoint = Child(group, "Stone Start Point", part.stoneStartPoint);
        boss.stoneDirection = part.stoneDirection;
        boss.spawnSlamSmokePoint = Child(group, "Slam Smoke Point", part.slamSmokePoint);
        boss.throwStone = part.throwStone;
        boss.groundSlam = part.groundSlam;
        boss.roar1 = part.roar1;
        boss.roar2 = part.roar2;
        boss.appear = part.appear;
        boss.eventThrowStone = part.eventThrowStone;
        boss.eventSlam = part.eventSlam;
        boss.soundAppear = BossMonkeySounds.Get(BossMonkeySounds.Appear);
        boss.soundIdle = BossMonkeySounds.Get(BossMonkeySounds.Idle);
        boss.soundSpawn = BossMonkeySounds.Get(BossMonkeySounds.Spawn);
        boss.soundThrowStone = BossMonkeySounds.Get(BossMonkeySounds.ThrowStone);
        return obj;
    }

    // ---- the minion ----

    static GameObject BuildMinion()
    {
        (BossTemplateData data, BossMonkeyTemplateData part) = BossTemplateFiles.Require<BossMonkeyTemplateData>(Kind);
        (GameObject obj, BossMonkeyMinion minion, Transform group) = Unit<BossMonkeyMinion>("Boss Monkey Minion", BossMonkeyMinion.Id, data, part.minionRigScale, part.minionBodyOffset, part.minionBodySize);
        minion.defaultSkin = part.minionSkin;
        minion.move = part.move;
        minion.stonePrefab = Templates.Get(BossFrameTemplates.PATH_STONE_BOSS_MONKEY_MINION);
        minion.stoneStartPoint = Child(group, "Stone Start Point", part.minionStoneStartPoint);
        minion.stoneDirection = part.minionStoneDirection;
        minion.healthBarLeft = Child(group, "Health Bar Left", part.minionHealthBarLeft);
        minion.healthBarRight = Child(group, "Health Bar Right", part.minionHealthBarRight);
        Transform barGroup = Child(obj.transform, "Health Bar", new Vector2(0f, part.minionHealthBarLeft.Y));
        Transform bar = Child(barGroup, "Bar", Vector2.Zero);
        SpriteRenderer renderer = bar.gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(ArtNames.Tracer);
        renderer.color = HealthBarColour;
        renderer.sortingOrder = HealthBarOrder;
        renderer.size = part.minionHealthBarSize;
        minion.healthBar = renderer;
        minion.throwStone = part.throwStone;
        minion.eventThrowStone = part.eventThrowStone;
        minion.soundAppear = BossMonkeySounds.Get(BossMonkeySounds.MinionAppear);
        minion.soundAttack = BossMonkeySounds.Get(BossMonkeySounds.MinionThrow);
        minion.soundDie = [BossMonkeySounds.Get(BossMonkeySounds.MinionDie)];
        return obj;
    }

    // ---- the spike trap ----

    static GameObject BuildSpikeTrap()
    {
        var obj = new GameObject("Boss Monkey Spike Trap");
        BossMonkeySpikeTrap trap = obj.AddComponent<BossMonkeySpikeTrap>();
        trap.mostLeftPoint = Child(obj.transform, "Most Left Point", Vector2.Zero);
        trap.mostRightPoint = Child(obj.transform, "Most Right Point", Vector2.Zero);
        trap.spikePrefab = Templates.Get(BossFrameTemplates.PATH_SPIKE);
        return obj;
    }

    // ---- what both figures share ----

    static (GameObject obj, T unit, Transform group) Unit<T>(string name, int id, BossTemplateData data, float rigScale, Vector2 bodyOffset, Vector2 bodySize)
        where T : Combat.Units.BaseEnemy, new()
    {
        GameObject obj = BossBody.Root(name, data);
        SkeletonAnimator skeleton = BossBody.Rig(obj, Kind, RigOrder);
        skeleton.transform.localScale = new Vector3(rigScale, rigScale, 1f);

        BoxCollider2D box = Box(obj.transform, "Body", bodyOffset, bodySize, StaticValue.LAYER_BODY_ENEMY, trigger: true);

        var group = new GameObject("Check Points");
        group.transform.SetParent(obj.transform, false);

        T unit = obj.AddComponent<T>();
        unit.id = id;
        unit.skeletonAnimation = skeleton;
        unit.bodyCollider = box;
        unit.bodyCenterPoint = Child(obj.transform, "Body Centre", bodyOffset);
        unit.aimPoint = Child(obj.transform, "Aim Point", bodyOffset);
        unit.groupTransformPoints = group.transform;
        unit.idle = data.idle;
        unit.dieAnimationNames = [.. data.dieAnimationNames];
        return (obj, unit, group.transform);
    }
}
