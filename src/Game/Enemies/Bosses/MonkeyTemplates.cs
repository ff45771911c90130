using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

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
    public const string PATH_BOSS = BossTypes.TemplateFolder + "boss_monkey";
    public const string PATH_MINION = BossTypes.TemplateFolder + "boss_monkey_minion";
    public const string PATH_SPIKE_TRAP = BossTypes.TemplateFolder + "boss_monkey_spike_trap";

    /// <summary>Draw order of the rigs, and of the minion's health bar over them.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 5, HealthBarOrder = 20;

    /// <summary>How large the minions' rig is drawn beside the boss's (about 1 m to its 3.4 m).</summary>
    public const float MinionRigScale = 0.3f;

    /// <summary>The boss's throw: up and toward the left, where the hero stands (not mirrored).</summary>
    public static readonly Vector2 BossStoneDirection = new(-0.6f, 0.8f);

    /// <summary>The minion's throw, for a minion facing right (mirrored when it faces left).</summary>
    public static readonly Vector2 MinionStoneDirection = new(0.6f, 0.8f);

    // The boss's figure: body box, centre, the stone's start (forward, at the raised fist), the slam's smoke.
    static readonly Vector2 BossBodyOffset = new(0f, 1.6f), BossBodySize = new(2.2f, 3.1f);
    static readonly Vector2 BossStoneStart = new(0.7f, 3.2f), BossSlamSmoke = new(1.3f, 0.1f);
    // The minion's.
    static readonly Vector2 MinionBodyOffset = new(0f, 0.5f), MinionBodySize = new(0.6f, 0.95f);
    static readonly Vector2 MinionStoneStart = new(0.3f, 0.9f);
    static readonly Vector2 MinionBarLeft = new(0.12f, 1.2f), MinionBarRight = new(-0.12f, 1.2f);
    static readonly Vector2 MinionBarSize = new(0.6f, 0.08f);
    static readonly Color HealthBarColour = new(0.9f, 0.15f, 0.15f, 1f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    public static Template? Boss => Get(PATH_BOSS);
    public static Template? Minion => Get(PATH_MINION);
    public static Template? SpikeTrap => Get(PATH_SPIKE_TRAP);

    static Template? Get(string path)
    {
        EnsureRegistered();
        return Templates.Get(path);
    }

    static bool Register()
    {
        BossFrameTemplates.EnsureRegistered();
        Add(PATH_MINION, BuildMinion);
        Add(PATH_BOSS, BuildBoss);
        Add(PATH_SPIKE_TRAP, BuildSpikeTrap);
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
        (GameObject obj, BossMonkey boss, Transform group) = Unit<BossMonkey>("Boss Monkey", StaticValue.ID_BOSS_MONKEY, 1f, BossBodyOffset, BossBodySize);
        boss.minionPrefab = Templates.Get(PATH_MINION);
        boss.stonePrefab = Templates.Get(BossFrameTemplates.PATH_STONE_BOSS_MONKEY);
        boss.stoneStartPoint = Child("Stone Start Point", group, BossStoneStart);
        boss.stoneDirection = BossStoneDirection;
        boss.spawnSlamSmokePoint = Child("Slam Smoke Point", group, BossSlamSmoke);
        boss.throwStone = MonkeyRig.ThrowStone;
        boss.groundSlam = MonkeyRig.GroundSlam;
        boss.roar1 = MonkeyRig.Roar1;
        boss.roar2 = MonkeyRig.Roar2;
        boss.appear = MonkeyRig.Appear;
        boss.eventThrowStone = MonkeyRig.EventThrowStone;
        boss.eventSlam = MonkeyRig.EventSlam;
        boss.soundAppear = BossMonkeySounds.Get(BossMonkeySounds.Appear);
        boss.soundIdle = BossMonkeySounds.Get(BossMonkeySounds.Idle);
        boss.soundSpawn = BossMonkeySounds.Get(BossMonkeySounds.Spawn);
        boss.soundThrowStone = BossMonkeySounds.Get(BossMonkeySounds.ThrowStone);
        return obj;
    }

    // ---- the minion ----

    static GameObject BuildMinion()
    {
        (GameObject obj, BossMonkeyMinion minion, Transform group) = Unit<BossMonkeyMinion>("Boss Monkey Minion", BossMonkeyMinion.Id, MinionRigScale, MinionBodyOffset, MinionBodySize);
        minion.defaultSkin = MonkeyRig.MinionSkin;
        minion.move = MonkeyRig.Move;
        minion.stonePrefab = Templates.Get(BossFrameTemplates.PATH_STONE_BOSS_MONKEY_MINION);
        minion.stoneStartPoint = Child("Stone Start Point", group, MinionStoneStart);
        minion.stoneDirection = MinionStoneDirection;
        minion.healthBarLeft = Child("Health Bar Left", group, MinionBarLeft);
        minion.healthBarRight = Child("Health Bar Right", group, MinionBarRight);
        Transform barGroup = Child("Health Bar", obj.transform, new Vector2(0f, MinionBarLeft.Y));
        Transform bar = Child("Bar", barGroup, Vector2.Zero);
        SpriteRenderer renderer = bar.gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(ArtNames.Tracer);
        renderer.color = HealthBarColour;
        renderer.sortingOrder = HealthBarOrder;
        renderer.size = MinionBarSize;
        minion.healthBar = renderer;
        minion.throwStone = MonkeyRig.ThrowStone;
        minion.eventThrowStone = MonkeyRig.EventThrowStone;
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
        trap.mostLeftPoint = Child("Most Left Point", obj.transform, Vector2.Zero);
        trap.mostRightPoint = Child("Most Right Point", obj.transform, Vector2.Zero);
        trap.spikePrefab = Templates.Get(BossFrameTemplates.PATH_SPIKE);
        return obj;
    }

    // ---- what both figures share ----

    static (GameObject obj, T unit, Transform group) Unit<T>(string name, int id, float rigScale, Vector2 bodyOffset, Vector2 bodySize)
        where T : Combat.Units.BaseEnemy, new()
    {
        var obj = new GameObject(name) { tag = StaticValue.TAG_ENEMY };
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        body.freezeRotation = true;
        obj.AddComponent<AudioSource>();

        var rig = new GameObject("Rig");
        rig.transform.SetParent(obj.transform, false);
        rig.transform.localScale = new Vector3(rigScale, rigScale, 1f);
        SkeletonAnimator skeleton = RigRenderer.AddRig(rig, MonkeyRig.Path, MonkeyRig.Look, RigOrder);

        Transform boxObject = Child("Body", obj.transform, Vector2.Zero);
        boxObject.gameObject.layer = StaticValue.LAYER_BODY_ENEMY;
        BoxCollider2D box = boxObject.gameObject.AddComponent<BoxCollider2D>();
        box.offset = bodyOffset;
        box.size = bodySize;
        box.isTrigger = true;

        var group = new GameObject("Check Points");
        group.transform.SetParent(obj.transform, false);

        T unit = obj.AddComponent<T>();
        unit.id = id;
        unit.skeletonAnimation = skeleton;
        unit.bodyCollider = box;
        unit.bodyCenterPoint = Child("Body Centre", obj.transform, bodyOffset);
        unit.aimPoint = Child("Aim Point", obj.transform, bodyOffset);
        unit.groupTransformPoints = group.transform;
        unit.idle = MonkeyRig.Idle;
        unit.dieAnimationNames = [.. MonkeyRig.DieAnimationNames];
        return (obj, unit, group.transform);
    }

    static Transform Child(string name, Transform parent, Vector2 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = new Vector3(at.X, at.Y, 0f);
        return child.transform;
    }
}
