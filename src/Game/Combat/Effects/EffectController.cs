using System.Globalization;
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Seams;
using Zidir.Combat.Camera;

namespace Zidir.Combat.Effects;

/// <summary>
/// The battle's visual feedback, one service kept across scenes: a particle system per kind of
/// impact or explosion, moved to where it is asked for and played, and the floating texts (damage
/// numbers, free texts, the "CRIT" word), taken from the battle scene's pools or made from their
/// templates when a pool is empty. It installs itself in <see cref="EffectsSeam"/>, the battle's one
/// way to it; <see cref="Instance"/> is for the scenes that make it.
/// </summary>
public sealed class EffectController : Component, IBattleEffects
{
    static readonly ComponentSlot<EffectController> instance = new();

    /// <summary>The kept controller; null while none is live.</summary>
    public static EffectController? Instance => instance.Live;

    /// <summary>Whole numbers from 0 up to this (excluded) have their text kept once shown.</summary>
    public const int KeptNumberTexts = 10000;

    /// <summary>The camera shake of a critical hit: its strength and how long it lasts.</summary>
    public const float CritShakeAmount = 0.1f, CritShakeDuration = 0.1f;

    public const string SfxCriticalHit = "sfx_critical_hit";

    public Template? textDamageTMP;
    public Template? textCRIT;

    public ParticleSystem? fxExplosiveGas;
    public ParticleSystem? fxExplosiveBomb;
    public ParticleSystem? fxExplosiveC4;
    public ParticleSystem? fxBulletImpact;
    public ParticleSystem? fxBulletImpactExplodeSmall;
    public ParticleSystem? fxBulletImpactExplodeMedium;
    public ParticleSystem? fxBulletImpactExplodeLarge;
    public ParticleSystem? fxBulletImpactSplitGun;
    public ParticleSystem? fxBulletImpactTeslaMini;
    public ParticleSystem? fxWoodBoxBroken;
    public ParticleSystem? fxExplosiveMultiple;
    public ParticleSystem? fxStoneRainExplosion;
    public ParticleSystem? fxStoneBrokenSmall;
    public ParticleSystem? fxStoneBrokenMedium;
    public ParticleSystem? fxGroundSmoke;

    readonly string?[] numberTexts = new string?[KeptNumberTexts];

    /// <summary>Makes the service's object, kept across scenes; a second one made while one lives removes itself.</summary>
    public static EffectController Create() => new GameObject("EffectController").AddComponent<EffectController>();

    protected override void Awake()
    {
        if (instance.Live is { } live && live != this)
        {
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        instance.Set(this);
        DontDestroyOnLoad(gameObject);
        EffectsSeam.Current = this;
        textDamageTMP ??= EffectTemplates.TextDamage;
        textCRIT ??= EffectTemplates.TextCRIT;
        fxExplosiveGas ??= MakeSystem(EffectObjectName.ExplosionGas);
        fxExplosiveBomb ??= MakeSystem(EffectObjectName.ExplosionBomb);
        fxExplosiveC4 ??= MakeSystem(EffectObjectName.ExplosionC4);
        fxBulletImpact ??= MakeSystem(EffectObjectName.BulletImpactNormal);
        fxBulletImpactExplodeSmall ??= MakeSystem(EffectObjectName.BulletImpactExplodeSmall);
        fxBulletImpactExplodeMedium ??= MakeSystem(EffectObjectName.BulletImpactExplodeMedium);
        fxBulletImpactExplodeLarge ??= MakeSystem(EffectObjectName.BulletImpactExplodeLarge);
        fxBulletImpactSplitGun ??= MakeSystem(EffectObjectName.BulletImpactSplitGun);
        fxBulletImpactTeslaMini ??= MakeSystem(EffectObjectName.BulletImpactTeslaMini);
        fxWoodBoxBroken ??= MakeSystem(EffectObjectName.WoodBoxBroken);
        fxExplosiveMultiple ??= MakeSystem(EffectObjectName.ExplosionMultiple);
        fxStoneRainExplosion ??= MakeSystem(EffectObjectName.StoneRainExplosion);
        fxStoneBrokenSmall ??= MakeSystem(EffectObjectName.StoneBrokenSmall);
        fxStoneBrokenMedium ??= MakeSystem(EffectObjectName.StoneBrokenMedium);
        fxGroundSmoke ??= MakeSystem(EffectObjectName.GroundSmoke);
    }

    protected override void OnDestroy()
    {
        if (instance.Held != this) return;
        instance.Release(this);
        if (EffectsSeam.Current == this) EffectsSeam.Current = EffectsSeam.StandIn;
    }

    /// <summary>The particle system that plays <paramref name="name"/>; null for <see cref="EffectObjectName.None"/> or an unknown kind.</summary>
    public ParticleSystem? SystemOf(EffectObjectName name) => name switch
    {
        EffectObjectName.BulletImpactNormal => fxBulletImpact,
        EffectObjectName.BulletImpactExplodeSmall => fxBulletImpactExplodeSmall,
        EffectObjectName.BulletImpactExplodeMedium => fxBulletImpactExplodeMedium,
        EffectObjectName.ExplosionBomb => fxExplosiveBomb,
        EffectObjectName.ExplosionGas => fxExplosiveGas,
        EffectObjectName.WoodBoxBroken => fxWoodBoxBroken,
        EffectObjectName.BulletImpactExplodeLarge => fxBulletImpactExplodeLarge,
        EffectObjectName.ExplosionC4 => fxExplosiveC4,
        EffectObjectName.ExplosionMultiple => fxExplosiveMultiple,
        EffectObjectName.StoneRainExplosion => fxStoneRainExplosion,
        EffectObjectName.StoneBrokenSmall => fxStoneBrokenSmall,
        EffectObjectName.StoneBrokenMedium => fxStoneBrokenMedium,
        EffectObjectName.GroundSmoke => fxGroundSmoke,
        EffectObjectName.BulletImpactSplitGun => fxBulletImpactSplitGun,
        EffectObjectName.BulletImpactTeslaMini => fxBulletImpactTeslaMini,
        _ => null,
    };

    /// <summary>Moves the kind's system to <paramref name="position"/> and plays it; <see cref="EffectObjectName.None"/> plays nothing.</summary>
    public void SpawnParticleEffect(EffectObjectName name, Vector3 position)
    {
        ParticleSystem? ps = SystemOf(name);
        if (ps == null) return;
        ps.transform.position = position;
        ps.Play();
    }

    /// <summary>The damage number of a hit at (x, y) under <paramref name="parent"/>.</summary>
    public void SpawnTextDamageTMP(float x, float y, AttackData attackData, Transform? parent) =>
        TakeText().Active(x, y, attackData, parent, true);

    /// <summary>A free text at (x, y) under <paramref name="parent"/>; the colour's components are clamped to 0..1 and kept in 8 bits.</summary>
    public void SpawnTextTMP(float x, float y, Color color, string content, float fontSize, Transform? parent) =>
        TakeText().Active(x, y, content, Color32.From(color), fontSize, parent, true);

    /// <summary>The "CRIT" word at (x, y) under <paramref name="parent"/>, with a small camera shake and its sound.</summary>
    public void SpawnTextCRIT(float x, float y, Transform? parent)
    {
        EffectTextCRIT? crit = PoolingController.Exists ? PoolingController.Instance.poolTextCRIT.New() : null;
        crit ??= Instantiate(textCRIT ?? EffectTemplates.TextCRIT).GetComponent<EffectTextCRIT>()!;
        crit.Active(new Vector3(x, y, 0f), parent);
        BattleCameraSeam.Current.AddShake(CritShakeAmount, CritShakeDuration);
        SoundSeam.Current.PlaySfx(SfxCriticalHit, 0f);
    }

    /// <summary>A stored "WHAM" word at (x, y, 0) under <paramref name="parent"/>; false when the pool holds none.</summary>
    public bool SpawnTextWham(Vector2 position, Transform? parent)
    {
        EffectTextWHAM? wham = PoolingController.Exists ? PoolingController.Instance.poolTextWHAM.New() : null;
        if (wham == null) return false;
        wham.Active(new Vector3(position, 0f), parent);
        return true;
    }

    /// <summary>The text of <paramref name="number"/>; numbers from 0 below <see cref="KeptNumberTexts"/> are made once.</summary>
    public string NumberText(int number)
    {
        if ((uint)number >= KeptNumberTexts) return number.ToString(CultureInfo.InvariantCulture);
        return numberTexts[number] ??= number.ToString(CultureInfo.InvariantCulture);
    }

    TextDamage TakeText() =>
        (PoolingController.Exists ? PoolingController.Instance.poolTextDamageTMP.New() : null)
        ?? Instantiate(textDamageTMP ?? EffectTemplates.TextDamage).GetComponent<TextDamage>()!;

    ParticleSystem MakeSystem(EffectObjectName name)
    {
        var go = new GameObject(name.ToString());
        go.transform.SetParent(transform, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.randomSeed = (uint)name * 7919u + 1u;
        EffectPresets.Apply(ps, name);
        // A system made outside a scene's build wakes at once and may have started: it waits for its first request.
        ps.Stop(clear: true);
        return ps;
    }
}
