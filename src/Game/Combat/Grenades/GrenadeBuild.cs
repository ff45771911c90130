using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Grenades;

/// <summary>How the battle's grenade templates are built: a small dynamic body on the hero's bullet layer with the kind's painted look.</summary>
public static class GrenadeBuild
{
    public const float ColliderRadius = 0.15f;
    public const float Mass = 1f;
    public const float GravityScale = 1f;
    public const float LinearDrag = 0.2f;

    /// <summary>A hidden grenade of <paramref name="id"/>: it hits the enemies' bodies and vehicles and the obstacles, and shows the "BANG" when it bursts.</summary>
    public static GameObject Grenade(int id, string name, GrenadeKind look)
    {
        var obj = new GameObject(name) { tag = StaticValue.TAG_BULLET_ZIDIR, layer = StaticValue.LAYER_BULLET_ZIDIR };
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(ArtNames.Grenade(look));
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.mass = Mass;
        body.gravityScale = GravityScale;
        body.drag = LinearDrag;
        obj.AddComponent<CircleCollider2D>().radius = ColliderRadius;
        BaseGrenade grenade = obj.AddComponent<BaseGrenade>();
        grenade.id = id;
        grenade.equipmentName = name;
        grenade.effectTextPrefab = EffectTemplates.TextBANG;
        grenade.layerVictim = LayerMask.GetMask("Body Enemy", "Vehicle Enemy", "Obstacle");
        obj.SetActive(false);
        return obj;
    }
}
