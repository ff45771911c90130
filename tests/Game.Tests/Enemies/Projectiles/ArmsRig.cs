using Zidir.Combat.Effects;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Combat.Grenades;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Game.Tests.Combat.Weapons;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Projectiles;

/// <summary>
/// A battle for the enemies' weapons: the enemy rig's host and root, the impacts and sounds
/// recorded, <c>EnemyShootHitPlayer</c> posts counted, the enemy weapon templates registered, a
/// shooter enemy (damage 7, bullet speed 12) and a hero stand-in that records what reaches him.
/// </summary>
sealed class ArmsRig : IDisposable
{
    public const float ShooterDamage = 7f, ShooterBulletSpeed = 12f;

    public EnemyRig Enemies { get; } = new();
    public CountingSound Sound { get; } = new();
    public List<AttackData> HitPosts { get; } = [];

    public ArmsRig()
    {
        GameData.mode = GameMode.Campaign;
        SoundSeam.Current = Sound;
        EnemyWeaponTemplates.EnsureRegistered();
        Probe listener = new GameObject("Hit Listener").AddComponent<Probe>();
        listener.Listen<AttackData>(EventID.EnemyShootHitPlayer, (_, p) => HitPosts.Add(p));
    }

    public UnitRig Units => Enemies.Units;
    public RecordingEffects Effects => Units.Effects;
    public GameController Root => Enemies.Battle;
    public EnemyPools Pools => EnemyPools.Instance;

    public static SO_BaseUnitStats ShooterRecord() => Json.Deserialize<SO_BaseUnitStats>(
        $$"""{ "damage": {{ShooterDamage}}, "bulletSpeed": {{ShooterBulletSpeed}}, "hp": 100 }""")!;

    /// <summary>A live enemy (tagged "Enemy") at (x, y), with its record loaded and registered.</summary>
    public RigEnemy Shooter(float x = -20f, float y = 0f)
    {
        RigEnemy enemy = Enemies.Enemy<RigEnemy>(setUp: e => e.record = ShooterRecord());
        enemy.transform.position = new Vector3(x, y, 0f);
        return enemy;
    }

    /// <summary>The hero stand-in at (x, y): a 1×1 box on the hero's layer, his body centre at his position, registered.</summary>
    public HeroTarget Hero(float x, float y = 0f, float boxSize = 1f)
    {
        HeroTarget hero = null!;
        Units.Build(() =>
        {
            var obj = new GameObject("Zidir") { tag = StaticValue.TAG_PLAYER, layer = LayerMask.NameToLayer("Zidir") };
            obj.transform.position = new Vector3(x, y, 0f);
            obj.AddComponent<BoxCollider2D>().size = new Vector2(boxSize, boxSize);
            hero = obj.AddComponent<HeroTarget>();
        });
        Root.AddUnit(hero.gameObject, hero);
        return hero;
    }

    /// <summary>A static box on <paramref name="layer"/> centred at (x, y), under a root tagged <paramref name="tag"/>.</summary>
    public GameObject Box(float x, float y, Vector2 size, int layer, string tag = "Untagged")
    {
        GameObject box = null!;
        Units.Build(() =>
        {
            box = new GameObject("Box") { layer = layer, tag = tag };
            box.transform.position = new Vector3(x, y, 0f);
            box.AddComponent<BoxCollider2D>().size = size;
        });
        return box;
    }

    /// <summary>A copy of the template at <paramref name="path"/>, with its component of kind <typeparamref name="T"/>.</summary>
    public T Make<T>(string path) where T : Component
    {
        T made = null!;
        Units.Build(() => made = Component.Instantiate(Templates.Get(path)!).GetComponent<T>()!);
        return made;
    }

    /// <summary>A release point at (x, y) turned <paramref name="degrees"/> about z.</summary>
    public static Transform Point(float x, float y, float degrees = 0f)
    {
        var t = new GameObject("Point").transform;
        t.position = new Vector3(x, y, 0f);
        t.eulerAngles = new Vector3(0f, 0f, degrees);
        return t;
    }

    public void Dispose() => Enemies.Dispose();
}

/// <summary>The hero as the enemies' shots see him: he records each packet and the damage it carried on arrival.</summary>
sealed class HeroTarget : BaseUnit
{
    public List<AttackData> hits = new(8);
    public List<float> damages = new(8);

    public override void TakeDamage(AttackData attackData)
    {
        hits.Add(attackData);
        damages.Add(attackData.damage);
    }
}
