using Zidir.Combat.Effects;
using Zidir.Engine.Animation;
using Zidir.Foundation;
using Zidir.Engine.Core;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

public enum MeleeWeaponType
{
    Knife = 0,
    Pan = 1,
    Guitar = 2,
}

/// <summary>
/// A melee weapon: its stat asset, the slash effect that follows a bone of the hero's skeleton and
/// the "WHAM" text of a melee kill. The hero deals the damage himself, so <see cref="BaseWeapon.Attack"/>
/// does nothing here.
/// </summary>
public class BaseMeleeWeapon : BaseWeapon
{
    public SO_MeleeWeaponStats? baseStats;
    public IWindEffect? windEffect;
    public MeleeWeaponType type;
    /// <summary>The "WHAM" text made when the effects service has none stored.</summary>
    public Template? effectTextPrefab;

    public override void Init(int level)
    {
        base.Init(level);
        if (baseStats == null) return;
        damage = baseStats.Damage;
        attackTimePerSecond = baseStats.AttackTimePerSecond;
        criticalRate = baseStats.CriticalRate;
        criticalDamageBonus = baseStats.CriticalDamageBonus;
    }

    public virtual void ActiveEffect(bool isActive) => windEffect?.Active(isActive);

    /// <summary>Lets the slash follow <paramref name="boneName"/> of <paramref name="skeleton"/> in world space.</summary>
    public virtual void InitEffect(SkeletonComponent skeleton, string boneName)
    {
        if (windEffect == null) return;
        Transform effect = windEffect.transform;
        BoneFollower follower = effect.gameObject.GetComponent<BoneFollower>() ?? effect.gameObject.AddComponent<BoneFollower>();
        follower.SetBone(skeleton, boneName);
        effect.SetParent(null);
    }

    /// <summary>The "WHAM" text at (x, y, 0) under <paramref name="parent"/>: a stored one from the effects service, else a new one.</summary>
    public virtual void SpawnEffectText(System.Numerics.Vector2 position, Transform? parent)
    {
        if (EffectsSeam.Current.SpawnTextWham(position, parent)) return;
        if (effectTextPrefab == null) return;
        GameObject text = Instantiate(effectTextPrefab, parent);
        text.transform.position = new System.Numerics.Vector3(position.X, position.Y, 0f);
        text.SetActive(true);
    }
}

/// <summary>The knife (id 600).</summary>
public sealed class Knife : BaseMeleeWeapon
{
    public override void LoadStatAsset() =>
        baseStats = StatAssets.Load<SO_MeleeWeaponStats>(StaticValue.FORMAT_PATH_BASE_STATS_KNIFE, level);
}

/// <summary>The pan (id 601).</summary>
public sealed class Pan : BaseMeleeWeapon
{
    public override void LoadStatAsset() =>
        baseStats = StatAssets.Load<SO_MeleeWeaponStats>(StaticValue.FORMAT_PATH_BASE_STATS_PAN, level);
}

/// <summary>The guitar (id 602).</summary>
public sealed class Guitar : BaseMeleeWeapon
{
    public override void LoadStatAsset() =>
        baseStats = StatAssets.Load<SO_MeleeWeaponStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUITAR, level);
}
