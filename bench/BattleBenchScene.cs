using System.Numerics;
using System.Reflection;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.Storage;
using Zidir.Scenes;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Effects;

namespace Zidir.Bench;

/// <summary>
/// The test battle made busy: the BattleTest scene with the hero firing his Uzi, 40 practice
/// targets in a 10 x 4 grid in view, 300 Uzi bullets kept in flight, about 100 damage texts
/// floating and 1,000 particles alive. The bullets are the hero's: each takes its packet from the
/// hero as a shot does, from a release point at the view's left edge. A share of them flies along
/// the rows of targets (each hit shows its number and an impact), the rest through the gaps
/// between the rows and out of the view at the right, so the pool gets them back. The targets are
/// given hit points that last the whole run, so the battle stays in the same state however many
/// frames run. Seeded: every run makes the same frames.
/// <para>
/// <see cref="Scale"/> multiplies the load: N times the targets (the grid's columns N times as
/// dense over the same ground), the bullets, the texts and the particles, and the bench's per-frame
/// top-ups with them, in the same view.
/// </para>
/// </summary>
sealed class BattleBenchScene
{
    /// <summary>Today's load, at a scale of 1.</summary>
    public const int BaseColumns = 10, Rows = 4, BaseBullets = 300, BaseTexts = 100, BaseParticles = 1000;
    public const float Dt = 1f / 60f;

    /// <summary>The grid of targets: its first column, the column step at a scale of 1, its bottom row (the ground) and the row step.</summary>
    const float GridLeft = -4f, BaseColumnStep = 0.85f, RowStep = 2f;

    /// <summary>Where the bench's bullets leave from: just inside the view's left edge.</summary>
    const float ReleaseX = -9.6f;

    /// <summary>At a scale of 1: hits aimed per frame when the texts are far below their count, and the most bullets released and particles emitted in one frame.</summary>
    const int BaseAimedPerFrame = 6, BaseReleasedPerFrame = 40, BaseEmittedPerFrame = 200;

    /// <summary>Hit points no run of the bench wears down.</summary>
    const float EndlessHp = 1e12f;

    readonly EngineHost host;
    readonly Random rng = new(11);
    readonly List<BulletUzi> flying = new();
    readonly Transform[] aimedLanes = new Transform[Rows * 3];
    readonly Transform[] freeLanes = new Transform[Rows * 3];
    ParticleSystem[] systems = [];
    int lane;

    public ZidirUnit Hero { get; private set; } = null!;
    public List<PracticeTarget> AllTargets { get; } = new();

    /// <summary>How many times today's load the battle carries (1 or more); set before <see cref="Build"/>.</summary>
    public int Scale = 1;

    int Columns => BaseColumns * Scale;
    float ColumnStep => BaseColumnStep / Scale;
    public int Targets => Columns * Rows;
    public int Bullets => BaseBullets * Scale;
    public int Texts => BaseTexts * Scale;
    public int Particles => BaseParticles * Scale;

    /// <summary>Switches for the breakdowns: each part of the battle can be left out (without texts no bullet is aimed at the targets).</summary>
    public bool WithBullets = true, WithTexts = true, WithParticles = true, HeroFires = true;

    /// <summary>False puts a silent ad network in the house network's place, to tell its work from the battle's.</summary>
    public bool WithHouseAds = true;

    public BattleBenchScene(EngineHost host) => this.host = host;

    public int LiveBullets
    {
        get
        {
            int n = 0;
            for (int i = 0; i < flying.Count; i++) if (flying[i].gameObject.activeSelf) n++;
            return n;
        }
    }

    public int LiveTexts => PoolingController.Instance.groupText is { } g ? g.childCount : 0;

    public int LiveParticles
    {
        get
        {
            int n = 0;
            for (int i = 0; i < systems.Length; i++) n += systems[i].particleCount;
            return n;
        }
    }

    /// <summary>Loads the scene, lets the hero land, adds the targets and fills the battle up to its counts.</summary>
    public void Build(Action<float> step)
    {
        if (Scale < 1) throw new ArgumentOutOfRangeException(nameof(Scale), Scale, "the scale is 1 or more");
        flying.Capacity = Bullets + BaseReleasedPerFrame * Scale;
        UserStorage.Current ??= UserStorage.InMemory();
        if (!WithHouseAds) Zidir.Engine.Platform.PlatformServices.Of(host).Ads = new Zidir.Engine.Platform.Fakes.FakeAdNetwork();
        SceneRegistry.RegisterAll(host.Scenes);
        host.Scenes.Load(BattleTestScene.Name);
        for (int i = 0; i < 90; i++) step(Dt); // the hero lands and the run starts
        Hero = ZidirUnit.instance ?? throw new InvalidOperationException("the test battle made no hero");

        var mode = (BattleTestMode)GameController.Instance.campaignModeController!;
        MethodInfo make = typeof(BattleTestScene).GetMethod("Target", BindingFlags.NonPublic | BindingFlags.Static)
            ?? throw new InvalidOperationException("BattleTestScene no longer makes its targets with Target(int, float)");
        AllTargets.AddRange(mode.targets);
        while (AllTargets.Count < Targets)
            AllTargets.Add((PracticeTarget)make.Invoke(null, [AllTargets.Count, 0f])!);
        for (int i = 0; i < Targets; i++)
        {
            PracticeTarget t = AllTargets[i];
            var post = new Vector2(GridLeft + (i % Columns) * ColumnStep, BattleTestScene.GroundY + (i / Columns) * RowStep);
            t.Active(0, BattleTestMode.TargetLevel, post);
            t.transform.position = new Vector3(post, 0f);
            t.stats.maxHp = t.stats.hp = EndlessHp;
        }

        for (int r = 0; r < Rows; r++)
        {
            float row = BattleTestScene.GroundY + r * RowStep;
            for (int k = 0; k < 3; k++)
            {
                // Across the targets' bodies (0 to 1.26 above their feet), and across the gap above them.
                aimedLanes[r * 3 + k] = Lane(row + 0.3f + 0.33f * k);
                freeLanes[r * 3 + k] = Lane(row + 1.5f + 0.12f * k);
            }
        }
        systems = EffectController.Instance!.GetComponentsInChildren<ParticleSystem>(true);
        // The impacts' system holds a few bursts; here it holds the whole battle's sparks.
        EffectController.Instance.fxBulletImpact!.maxParticles = Particles;

        Hero.isFiring = HeroFires;
        for (int i = 0; i < 600; i++) Frame(step);
    }

    static Transform Lane(float y)
    {
        var go = new GameObject("Bench Lane");
        go.transform.position = new Vector3(ReleaseX, y, 0f);
        return go.transform;
    }

    /// <summary>One frame of the battle: the bench tops its counts up, then the host steps.</summary>
    public void Frame(Action<float> step)
    {
        Hero.isFiring = HeroFires;
        if (WithBullets) TopUpBullets();
        if (WithParticles) TopUpParticles();
        step(Dt);
    }

    void TopUpBullets()
    {
        int live = 0;
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            if (flying[i].gameObject.activeSelf) live++;
            else
            {
                flying[i] = flying[^1];
                flying.RemoveAt(flying.Count - 1);
            }
        }
        int texts = WithTexts ? LiveTexts : Texts;
        int aimed = texts >= Texts ? 0 : Math.Min(BaseAimedPerFrame * Scale, 1 + (Texts - texts) / 15);
        int missing = Math.Min(BaseReleasedPerFrame * Scale, Bullets - live);
        for (int i = 0; i < missing; i++)
            Release(i < aimed ? aimedLanes[rng.Next(aimedLanes.Length)] : freeLanes[lane++ % freeLanes.Length]);
    }

    void Release(Transform at)
    {
        PoolingController pools = PoolingController.Instance;
        BulletUzi bullet = pools.poolBulletUzi.New()
            ?? Component.Instantiate(Templates.Get(Zidir.Combat.Weapons.WeaponTemplates.PATH_BULLET_UZI)!).GetComponent<BulletUzi>()!;
        bullet.Active(Hero.GetGunAttackData(), at, Speed, pools.groupBullet);
        flying.Add(bullet);
    }

    /// <summary>The bullets' speed: the Uzi's own.</summary>
    float Speed => Hero.normalGun?.bulletSpeed is > 0f and var s ? s : 15f;

    void TopUpParticles()
    {
        int missing = Particles - LiveParticles;
        if (missing <= 0) return;
        ParticleSystem impacts = EffectController.Instance!.fxBulletImpact!;
        impacts.transform.position = new Vector3(GridLeft + (float)rng.NextDouble() * Columns * ColumnStep, (float)rng.NextDouble() * 6f - 2f, 0f);
        impacts.Emit(Math.Min(missing, BaseEmittedPerFrame * Scale));
    }
}
