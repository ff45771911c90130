using Zidir.Combat.Effects;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Weapons;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Combat.Grenades;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Weapons;

/// <summary>
/// The charge, flame, fireball, rocket and shotgun guns in a headless battle (the grenade rig's
/// root, pools, sounds and dying enemies): guns held by the hero stand-in, whose current attack
/// deals <see cref="HeroDamage"/>, and the shoot button pressed and released as the HUD posts it.
/// </summary>
sealed class BlastGunRig : IDisposable
{
    public const float HeroDamage = 20f;

    public GrenadeRig Battle { get; } = new();
    readonly Probe button;

    public BlastGunRig()
    {
        Hero.stats.damage = HeroDamage;
        Probe probe = null!;
        Units.Build(() => probe = new GameObject("Shoot Button").AddComponent<Probe>());
        button = probe;
    }

    public WeaponRig Weapons => Battle.Weapons;
    public UnitRig Units => Battle.Units;
    public TestUnit Hero => Weapons.Hero;
    public List<EventID> Events => Weapons.Events;
    public RecordingEffects Effects => Weapons.Effects;

    /// <summary>A gun from its battle template in the hero's hand (the hero is its root), at the origin facing right.</summary>
    public T Held<T>(int id) where T : BaseGun
    {
        T gun = null!;
        Units.Build(() =>
        {
            gun = Component.Instantiate(Templates.Get(WeaponTemplates.GunPath(id))!).GetComponent<T>()!;
            gun.transform.SetParent(Hero.transform, false);
        });
        Units.Frame();
        return gun;
    }

    /// <summary>A stat asset of kind <typeparamref name="T"/> from JSON, as the data folder would give it.</summary>
    public static T Stats<T>(string json) where T : SO_GunStats => Json.Deserialize<T>(json)!;

    public void Press() => button.Post(EventID.ClickButtonShoot, true);

    public void Release() => button.Post(EventID.ClickButtonShoot, false);

    /// <summary>A registered enemy at (x, y) with a 1×1 body box that records each hit's damage.</summary>
    public BlastTarget Enemy(float x, float y = 0f, float hp = 1000f) => Battle.Enemy(x, y, hp);

    public AttackData Shot(float damage = 10f, float radius = 0f) =>
        new(Hero, damage, radius, false, WeaponType.SpecialGun, 0, null);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Dispose() => Battle.Dispose();
}
