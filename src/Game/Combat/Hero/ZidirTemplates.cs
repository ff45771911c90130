/*
 * Builds the hero's game object in code and hands the builder to the template registry under the
 * hero's path. EnsureRegistered forces a lazy value, which runs Register, which in turn stores
 * Build, so it has to be called before the path is looked up in Templates. Build hangs what stays
 * put on the root and what must turn with the hero's facing (weapons, aim points, melee sensor) on
 * the flip group, then wires these children into the hero component's fields. The public constants
 * supply its movement, throw, aim and sensor values.
 */
using System.Numerics;
using global::Zidir.Art;
using global::Zidir.Engine.Animation;
using global::Zidir.Engine.Audio;
using global::Zidir.Engine.Core;
using global::Zidir.Engine.Physics;
using global::Zidir.Engine.Rendering;
using global::Zidir.Foundation;
using Zidir.Combat.Effects;
using static Zidir.Combat.Units.TemplateBuilder;

namespace Zidir.Combat.Hero;

/// <summary>
/// The hero's template "Zidir/zidir_0": the rig drawn in the hero's look, the body, the standing
/// collider, the ground probe, the flip group and the aim points, on layer "Zidir". Registered once per process.
/// </summary>
public static class ZidirTemplates
{
    public const int ZidirId = 0;
    public const string LayerName = "Zidir";

    /// <summary>
    /// Being lazy, Register waits for the first read of Value, by which time the static vectors
    /// declared further down are set. If Register throws, the exception is kept and thrown again on
    /// later reads.
    /// </summary>
    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    /// <summary>
    /// The id is not checked: 0 gives the prefix plus "zidir_0", the one path Register fills.
    /// </summary>
    public static string ZidirPath(int id) => StaticValue.PATH_ZIDIR_PREFAB + "zidir_" + id;

    static bool Register()
    {
        string path = ZidirPath(ZidirId);
        // A template already stored under this path is kept, and Build is then not registered.
        if (!Templates.Exists(path)) Templates.Register(path, Build);
        return true;
    }

    static GameObject Build()
    {
        var obj = new GameObject("Zidir") { tag = "Player" };
        obj.layer = Layers.Default.NameToLayer(LayerName);
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.constraints = RigidbodyConstraints2D.FreezeRotation;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        // StandColliderOffsetSize packs two vertical measures: X is the height of the box's
        // centre, Y the box's full height.
        box.offset = new Vector2(0f, Zidir.StandColliderOffsetSize.X);
        box.size = new Vector2(0.5f, Zidir.StandColliderOffsetSize.Y);
        obj.AddComponent<AudioSource>();

        Transform flip = Child(obj.transform, "Flip", Vector3.Zero);
        // The rig mirrors itself through the skeleton's flip; under the flip group it would be mirrored twice.
        var rig = new GameObject("Rig");
        rig.transform.SetParent(obj.transform, false);
        SkeletonAnimator animator = RigRenderer.AddRig(rig, HeroRig.Path, RigLooks.Hero);

        Zidir_0 hero = obj.AddComponent<Zidir_0>();
        // Dress runs before the assignments below, so a field set in both places ends with the
        // value given here.
        Zidir_0Templates.Dress(hero);
        hero.skeletonAnimation = animator;
        hero.colliderBody = box;
        hero.groupTransformFlip = flip;
        // CheckGrounded casts its line down to this point, so ground up to 0.1 below the root
        // still counts as standing.
        hero.groundCheck = Child(obj.transform, "Ground Check", new Vector3(0f, -0.1f, 0f));
        hero.groupWeapon = Child(flip, "Weapons", new Vector3(0.2f, 0.7f, 0f));
        hero.bodyCenterPoint = Child(obj.transform, "Body Center", new Vector3(0f, 0.6f, 0f));
        hero.showDamagePoint = Child(obj.transform, "Damage Text", new Vector3(0f, 1.3f, 0f));
        // Both fields share one transform, so moving either point moves the other.
        hero.aimPoint = hero.bodyCenterPoint;
        hero.straightAimPoint = Child(flip, "Aim Straight", new Vector3(8f, AimHeight, 0f));
        hero.upAimPoint = Child(flip, "Aim Up", new Vector3(0f, 8f, 0f));
        hero.downAimPoint = Child(flip, "Aim Down", new Vector3(0f, -6f, 0f));
        // Five ahead and five above AimHeight, which makes the diagonal 45 degrees seen from x 0
        // at that height.
        hero.crossAimPoint = Child(flip, "Aim Cross", new Vector3(5f, AimHeight + 5f, 0f));
        hero.crouchAimPoint = Child(flip, "Aim Crouch", new Vector3(8f, CrouchAimHeight, 0f));
        hero.spawnCrossBulletPoint = Child(flip, "Cross Bullet", new Vector3(0.4f, 1f, 0f));
        hero.throwGrenadePoint = Child(flip, "Throw Grenade", new Vector3(0.3f, 1f, 0f));
        // One bit per layer: the ground probe's line can hit these two layers only.
        hero.layerMaskCheckObstacle = (1 << StaticValue.LAYER_GROUND) | (1 << StaticValue.LAYER_OBSTACLE);
        // The spread makes a new list for each hero, so changing it leaves the rig's shared names
        // alone.
        hero.dieAnimationNames = [.. HeroRig.DieAnimationNames];
        body.gravityScale = GravityScale;
        hero.moveForce = MoveForce;
        hero.jumpForce = JumpForce;
        hero.fallForceValue = FallForce;
        hero.throwGrenadeDirection = ThrowDirection;
        hero.throwForceValue = ThrowForce;

        AddMeleeSensor(flip);
        hero.effectStun = Marker(obj.transform, "Stun", ArtNames.StunMarker, new Vector3(0f, 1.6f, 0f));
        hero.effectImmortal = Marker(obj.transform, "Immortal", ArtNames.ImmortalMarker, new Vector3(0f, 0.65f, 0f));
        var sparkle = new GameObject("Restore HP");
        sparkle.transform.SetParent(obj.transform, false);
        sparkle.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        hero.effectRestoreHP = FxPresets.HealSparkle(sparkle.AddComponent<ParticleSystem>());
        var dust = new GameObject("Dust Ground");
        dust.transform.SetParent(obj.transform, false);
        // No offset is set, so the dust rises from the root's origin at the feet, unlike the
        // sparkle at body height.
        hero.effectDustGround = EffectPresets.Apply(dust.AddComponent<ParticleSystem>(), EffectObjectName.GroundSmoke);

        hero.soundGetItemDrop = CombatSounds.Get(CombatSounds.GetItemDrop);
        hero.soundMoveUnderWater = CombatSounds.Get(CombatSounds.MoveUnderWater);
        hero.soundRevive = CombatSounds.Get(CombatSounds.Revive);
        hero.soundChangeWeapon = CombatSounds.Get(CombatSounds.ChangeWeapon);
        hero.soundLowHp = CombatSounds.Get(CombatSounds.LowHp);
        hero.soundKnifeKill = CombatSounds.Get(CombatSounds.KnifeKill);
        hero.soundGrenadeKill = CombatSounds.Get(CombatSounds.GrenadeKill);
        return obj;
    }

    /// <summary>
    /// The heights of the rig's aim bone standing and crouching: the aim points lie far out at these
    /// heights, so a straight shot leaves level.
    /// </summary>
    public const float AimHeight = 1.32f, CrouchAimHeight = 0.95f;

    public const float GravityScale = 2.5f;
    public static readonly Vector2 MoveForce = new(1.5f, 0f);
    public static readonly Vector2 JumpForce = new(0f, 11f);
    public const float FallForce = 3f;
    /// <summary>
    /// Length 1 (0.36 + 0.64), so scaling by ThrowForce gives (4.8, 6.4), exactly 8 long.
    /// </summary>
    public static readonly Vector2 ThrowDirection = new(0.6f, 0.8f);
    public const float ThrowForce = 8f;

    /// <summary>The size of the melee sensor in front of the hero, and its centre.</summary>
    public static readonly Vector2 MeleeSensorSize = new(2.1f, 1.3f), MeleeSensorOffset = new(0.8f, 0.65f);

    /// <summary>The trigger in front of the hero that tells which enemies a strike reaches (it turns with him).</summary>
    static void AddMeleeSensor(Transform flip)
    {
        var sensor = new GameObject("Nearby Enemies");
        sensor.layer = Layers.Default.NameToLayer(SensorLayerName);
        sensor.transform.SetParent(flip, false);
        BoxCollider2D box = sensor.AddComponent<BoxCollider2D>();
        // A trigger reports overlaps without pushing the enemies it touches.
        box.isTrigger = true;
        // With its offset the box spans x from -0.25 to 1.85 and y from 0 to 1.3, so its back edge
        // lines up with the back of the 0.5 wide body.
        box.size = MeleeSensorSize;
        box.offset = MeleeSensorOffset;
        sensor.AddComponent<ColliderDetectNearbyEnemies>();
    }

    public const string SensorLayerName = "Ignore Raycast";

    static GameObject Marker(Transform parent, string name, string sprite, Vector3 localPosition)
    {
        var marker = new GameObject(name);
        marker.transform.SetParent(parent, false);
        marker.transform.localPosition = localPosition;
        marker.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(sprite);
        // Starts hidden; the effect's own code switches it on, as the reflect shield does with the
        // immortal marker.
        marker.SetActive(false);
        return marker;
    }
}
