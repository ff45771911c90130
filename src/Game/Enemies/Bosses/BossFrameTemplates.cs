using System.Numerics;
using Zidir.Art;
using Zidir.Art.Painters;
using Zidir.Combat.Projectiles;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The templates of the six boss projectiles, built in code: the megatank's big red rocket (thrown
/// on an arc under gravity), the submarine's navy rocket and dark torpedo (kinematic, flown by
/// their own step), the monkey's boulder and its minion's smaller stone (thrown under gravity,
/// rumbling as they fly), and the falling spike (kinematic). Rockets and torpedo are the shared
/// rocket picture tinted and scaled; the stone and the spike are painted by
/// <see cref="BossShotPainter"/>. Registered once per process; call <see cref="EnsureRegistered"/>
/// before asking <c>Templates</c>.
/// </summary>
public static class BossFrameTemplates
{
    public const string PATH_ROCKET_BOSS_MEGATANK = "Boss Projectile/rocket_boss_megatank";
    public const string PATH_ROCKET_BOSS_SUBMARINE = "Boss Projectile/rocket_boss_submarine";
    public const string PATH_TORPEDO = "Boss Projectile/torpedo";
    public const string PATH_STONE_BOSS_MONKEY = "Boss Projectile/stone_boss_monkey";
    public const string PATH_STONE_BOSS_MONKEY_MINION = "Boss Projectile/stone_boss_monkey_minion";
    public const string PATH_SPIKE = "Boss Projectile/spike";

    public static IReadOnlyList<string> Paths { get; } =
        [PATH_ROCKET_BOSS_MEGATANK, PATH_ROCKET_BOSS_SUBMARINE, PATH_TORPEDO, PATH_STONE_BOSS_MONKEY, PATH_STONE_BOSS_MONKEY_MINION, PATH_SPIKE];

    /// <summary>The thrown shots' own flight speed, added along their nose to the arc of their body.</summary>
    public const float RocketMegatankMoveSpeed = 2f, StoneMoveSpeed = 1f;
    /// <summary>How much smaller the minion's stone is than the boss's.</summary>
    public const float MinionStoneScale = 0.6f;

    static readonly Color MegatankTint = new(1f, 0.45f, 0.3f, 1f);
    static readonly Color SubmarineTint = new(0.55f, 0.7f, 0.95f, 1f);
    static readonly Color TorpedoTint = new(0.45f, 0.5f, 0.58f, 1f);
    static readonly Color StoneTint = new(0.8f, 0.68f, 0.52f, 1f);
    static readonly Color MinionStoneTint = new(0.9f, 0.82f, 0.68f, 1f);
    static readonly Color SpikeTint = new(0.78f, 0.74f, 0.7f, 1f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    static bool Register()
    {
        Add(PATH_ROCKET_BOSS_MEGATANK, BuildRocketMegatank);
        Add(PATH_ROCKET_BOSS_SUBMARINE, BuildRocketSubmarine);
        Add(PATH_TORPEDO, BuildTorpedo);
        Add(PATH_STONE_BOSS_MONKEY, static () => Stone<StoneBossMonkey>("Stone Boss Monkey", StoneTint, 1f));
        Add(PATH_STONE_BOSS_MONKEY_MINION, static () => Stone<StoneBossMonkeyMinion>("Stone Boss Monkey Minion", MinionStoneTint, MinionStoneScale));
        Add(PATH_SPIKE, BuildSpike);
        return true;
    }

    static void Add(string path, Func<GameObject> build)
    {
        if (!Templates.Exists(path)) Templates.Register(path, build);
    }

    /// <summary>A picture, a body (falling or kinematic) and a trigger collider; tag and layer come from the shooter at launch.</summary>
    static GameObject Shot<T>(string name, string sprite, Color tint, Vector2 scale, bool falls) where T : BaseBullet, new()
    {
        var obj = new GameObject(name);
        obj.transform.localScale = new Vector3(scale.X, scale.Y, 1f);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(sprite);
        renderer.color = tint;
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = falls ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic;
        body.gravityScale = falls ? 1f : 0f;
        obj.AddComponent<T>();
        return obj;
    }

    static void Box(GameObject obj, float width, float height)
    {
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, height);
        box.isTrigger = true;
    }

    static void Circle(GameObject obj, float radius)
    {
        CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = true;
    }

    static GameObject BuildRocketMegatank()
    {
        GameObject obj = Shot<RocketBossMegatank>("Rocket Boss Megatank", ArtNames.Rocket, MegatankTint, new Vector2(1.6f, 1.6f), falls: true);
        Box(obj, 0.4f, 0.14f);
        RocketBossMegatank rocket = obj.GetComponent<RocketBossMegatank>()!;
        rocket.moveSpeed = RocketMegatankMoveSpeed;
        rocket.soundExplode = BossShotSounds.Get(BossShotSounds.RocketMegatankExplode);
        return obj;
    }

    static GameObject BuildRocketSubmarine()
    {
        GameObject obj = Shot<RocketBossSubmarine>("Rocket Boss Submarine", ArtNames.Rocket, SubmarineTint, new Vector2(1.3f, 1.3f), falls: false);
        Box(obj, 0.4f, 0.14f);
        RocketBossSubmarine rocket = obj.GetComponent<RocketBossSubmarine>()!;
        rocket.soundExplode = BossShotSounds.Get(BossShotSounds.RocketSubmarineExplode);
        rocket.soundMoving = BossShotSounds.Get(BossShotSounds.RocketSubmarineMoving);
        return obj;
    }

    static GameObject BuildTorpedo()
    {
        GameObject obj = Shot<Torpedo>("Torpedo", ArtNames.Rocket, TorpedoTint, new Vector2(2f, 1.2f), falls: false);
        Box(obj, 0.4f, 0.14f);
        return obj;
    }

    static GameObject Stone<T>(string name, Color tint, float scale) where T : BaseStoneBoss, new()
    {
        GameObject obj = Shot<T>(name, BossShotArt.Stone, tint, new Vector2(scale, scale), falls: true);
        Circle(obj, 0.22f);
        obj.AddComponent<AudioSource>();
        T stone = obj.GetComponent<T>()!;
        stone.moveSpeed = StoneMoveSpeed;
        stone.soundMoving = BossShotSounds.Get(BossShotSounds.StoneMoving);
        if (stone is StoneBossMonkey boulder) boulder.soundBreak = BossShotSounds.Get(BossShotSounds.StoneBreak);
        return obj;
    }

    static GameObject BuildSpike()
    {
        GameObject obj = Shot<Spike>("Spike", BossShotArt.Spike, SpikeTint, Vector2.One, falls: false);
        Box(obj, 0.2f, 0.8f);
        return obj;
    }
}
