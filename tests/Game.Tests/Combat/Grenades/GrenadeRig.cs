using Zidir.Engine.Audio;
using Zidir.Combat.Effects;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Grenades;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;
using Zidir.Game.Tests.Combat.Weapons;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Grenades;

/// <summary>
/// A battle with its root and pools (the weapon rig), the sounds and the blasts' kill counts
/// recorded, and enemies that lose hit points and die.
/// </summary>
sealed class GrenadeRig : IDisposable
{
    public WeaponRig Weapons { get; } = new();
    public CountingSound Sound { get; } = new();
    public List<int> KillCounts { get; } = [];

    public GrenadeRig()
    {
        SoundSeam.Current = Sound;
        Probe listener = null!;
        Units.Build(() => listener = new GameObject("Kill Listener").AddComponent<Probe>());
        listener.Listen<int>(EventID.GrenadeKillEnemyAtOnce, (_, kills) => KillCounts.Add(kills));
    }

    public UnitRig Units => Weapons.Units;
    public PoolingController Pools => PoolingController.Instance;
    public RecordingEffects Effects => Weapons.Effects;

    /// <summary>A new, hidden grenade of <paramref name="id"/> from its battle template (it serves as the template of <see cref="BaseGrenade.Create"/>).</summary>
    public BaseGrenade Template(int id = StaticValue.GRENADE_ID_F1)
    {
        BaseGrenade grenade = null!;
        Units.Build(() => grenade = Component.Instantiate(Templates.Get(WeaponTemplates.GrenadePath(id))!).GetComponent<BaseGrenade>()!);
        return grenade;
    }

    /// <summary>The hero's blast packet.</summary>
    public AttackData Blast(float damage = 100f, float radius = 3f) =>
        new(Weapons.Hero, damage, radius, false, WeaponType.Grenade, StaticValue.GRENADE_ID_F1, null);

    /// <summary>A registered enemy at (x, y) with a 1×1 body box on the enemies' body layer.</summary>
    public BlastTarget Enemy(float x, float y = 0f, float hp = 1000f, string tag = StaticValue.TAG_ENEMY)
    {
        BlastTarget enemy = Units.Unit<BlastTarget>("Enemy", tag: tag);
        enemy.hp = hp;
        Units.Build(() =>
        {
            enemy.gameObject.layer = StaticValue.LAYER_BODY_ENEMY;
            enemy.transform.position = new Vector3(x, y, 0f);
            enemy.gameObject.AddComponent<BoxCollider2D>().size = Vector2.One;
        });
        Weapons.Root.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    /// <summary>A second body box under <paramref name="enemy"/>, offset by <paramref name="offset"/>.</summary>
    public void SecondCollider(BlastTarget enemy, Vector2 offset) => Units.Build(() =>
    {
        var part = new GameObject("Second Box") { layer = StaticValue.LAYER_BODY_ENEMY };
        part.transform.SetParent(enemy.transform, false);
        part.transform.localPosition = new Vector3(offset, 0f);
        part.AddComponent<BoxCollider2D>().size = Vector2.One;
    });

    /// <summary>A static box on <paramref name="layer"/> centred at (x, y).</summary>
    public void Box(float x, float y, Vector2 size, int layer, string tag = "Untagged") => Units.Build(() =>
    {
        var box = new GameObject("Box") { layer = layer, tag = tag };
        box.transform.position = new Vector3(x, y, 0f);
        box.AddComponent<BoxCollider2D>().size = size;
    });

    /// <summary>A support bomb of kind <typeparamref name="T"/>: a falling body with a small trigger circle that hits the enemies' bodies.</summary>
    public T SupportBomb<T>() where T : SupportBomb, new()
    {
        T bomb = null!;
        Units.Build(() =>
        {
            var obj = new GameObject(typeof(T).Name);
            obj.AddComponent<Rigidbody2D>();
            CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
            circle.radius = 0.2f;
            circle.isTrigger = true;
            bomb = obj.AddComponent<T>();
            bomb.layerVictim = LayerMask.GetMask("Body Enemy");
            obj.SetActive(false);
        });
        return bomb;
    }

    public void Dispose() => Weapons.Dispose();
}

/// <summary>An enemy that records the damage of each hit as it arrives and dies when its hit points run out.</summary>
sealed class BlastTarget : BaseEnemy
{
    public float hp;
    public List<float> damages = new(16);

    public override void TakeDamage(AttackData attackData)
    {
        damages.Add(attackData.damage);
        hp -= attackData.damage;
        if (hp <= 0f) isDead = true;
    }

    public override void TakeDamage(float damage)
    {
        damages.Add(damage);
        hp -= damage;
        if (hp <= 0f) isDead = true;
    }
}

/// <summary>Counts the named sound effects asked for, and keeps the last name; clips are counted apart.</summary>
sealed class CountingSound : ISoundSeam
{
    public int played;
    public string? last;

    public void PlaySfx(string sfxName, float decibel)
    {
        played++;
        last = sfxName;
    }

    /// <summary>The clips handed over, counted apart from the named effects.</summary>
    public int clips;

    public void PlaySfx(AudioClip? clip, float decibel)
    {
        if (clip != null) clips++;
    }

    public AudioClip? GetAudioClip(string soundName) => null;
}
