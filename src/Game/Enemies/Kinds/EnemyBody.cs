using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The pieces of the body every enemy kind's template is built of: the tagged root with its body,
/// the drawn rig, boxes, probes and points, the trigger sensors, the health bar, and what the
/// template file gives every kind alike (forces, masks, bones, animation, event and skin names).
/// Each kind's builder lays them out in its own order and names.
/// </summary>
public static class EnemyBody
{
    /// <summary>The sensors' layer: no cast sees them.</summary>
    public const string SensorLayer = "Ignore Raycast";

    /// <summary>A root tagged "Enemy" with a dynamic body of <paramref name="mass"/>, and a sound source when <paramref name="withAudio"/>.</summary>
    public static GameObject Root(string name, float mass, bool freezeRotation, bool withAudio)
    {
        var obj = new GameObject(name) { tag = StaticValue.TAG_ENEMY };
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.mass = mass;
        if (freezeRotation) body.freezeRotation = true;
        if (withAudio) obj.AddComponent<AudioSource>();
        return obj;
    }

    /// <summary>An empty child at <paramref name="localPosition"/>.</summary>
    public static Transform Child(Transform parent, string name, Vector2 localPosition) => TemplateBuilder.Child(parent, name, localPosition);

    /// <summary>The drawn rig on a child of its own.</summary>
    public static SkeletonAnimator Rig(Transform parent, string name, string rigPath, RigLook look, int sortingOrder = 0) =>
        TemplateBuilder.Rig(parent, name, rigPath, look, sortingOrder);

    /// <summary>A box on a child of its own, on <paramref name="layer"/> when one is given.</summary>
    public static BoxCollider2D Box(Transform parent, string name, Vector2 offset, Vector2 size, int? layer = null) =>
        TemplateBuilder.Box(parent, name, offset, size, layer);

    /// <summary>A trigger circle of <paramref name="radius"/> at <paramref name="at"/> on the sensors' layer, with its sensor; none for a radius of 0.</summary>
    public static T? Sensor<T>(Transform parent, string name, Vector2 at, float radius) where T : Component, new()
    {
        if (radius <= 0f) return null;
        Transform t = Child(parent, name, at);
        t.gameObject.layer = LayerMask.NameToLayer(SensorLayer);
        CircleCollider2D circle = t.gameObject.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = radius;
        // The sensor takes the circle beside it as its own.
        return t.gameObject.AddComponent<T>();
    }

    /// <summary>A trigger box on the sensors' layer (a strike's or a zone's reach), on a child of its own.</summary>
    public static BoxCollider2D TriggerBox(Transform parent, string name, Vector2 offset, Vector2 size)
    {
        BoxCollider2D box = Box(parent, name, offset, size, LayerMask.NameToLayer(SensorLayer));
        box.isTrigger = true;
        return box;
    }

    /// <summary>A strike's slash at <paramref name="at"/>, hidden until a strike shows it.</summary>
    public static WindBlade Slash(Transform parent, Vector2 at)
    {
        Transform t = Child(parent, "Wind Blade", at);
        WindBlade blade = t.gameObject.AddComponent<WindBlade>();
        blade.skeletonAnimation = RigRenderer.AddRig(t.gameObject, WindBladeRig.Path, RigLooks.WindBlade);
        t.gameObject.SetActive(false);
        return blade;
    }

    /// <summary>A "Bar" of <paramref name="size"/> under a "Health Bar" group of its own (which the base shows and hides).</summary>
    public static SpriteRenderer HealthBar(Transform parent, Vector2 at, string spriteName, Color colour, Vector2 size)
    {
        Transform group = Child(parent, "Health Bar", at);
        Transform bar = Child(group, "Bar", Vector2.Zero);
        SpriteRenderer r = bar.gameObject.AddComponent<SpriteRenderer>();
        r.sprite = SpriteAtlas.Get(spriteName);
        r.color = colour;
        r.size = size;
        return r;
    }

    /// <summary>What the template file gives every kind alike: forces, masks, bones, animation, event and skin names.</summary>
    public static void ApplyTemplate(BaseEnemy enemy, EnemyTemplateData data)
    {
        enemy.moveForce = data.moveForce;
        enemy.jumpForce = data.jumpForce;
        enemy.minTimeMove = data.minTimeMove;
        enemy.maxTimeMove = data.maxTimeMove;
        enemy.layerMaskCheckJump = LayerMask.GetMask([.. data.layerMaskCheckJump]);
        enemy.layerMaskCheckObstacle = LayerMask.GetMask([.. data.layerMaskCheckObstacle]);
        enemy.gunBone = data.gunBone;
        enemy.knifeBone = data.knifeBone;
        enemy.idle = data.idle;
        enemy.move = data.move;
        enemy.moveFast = data.moveFast;
        enemy.shoot = data.shoot;
        enemy.throwGrenade = data.throwGrenade;
        enemy.meleeAttack = data.meleeAttack;
        enemy.aim = data.aim;
        enemy.dieAnimationNames = [.. data.dieAnimationNames];
        enemy.eventMeleeAttack = data.eventMeleeAttack;
        enemy.eventThrowGrenade = data.eventThrowGrenade;
        enemy.eventShoot = data.eventShoot;
        enemy.defaultSkin = data.defaultSkin;
        enemy.skinMap1 = data.skinMap1;
        enemy.skinMap2 = data.skinMap2;
        enemy.skinMap3 = data.skinMap3;
    }
}
