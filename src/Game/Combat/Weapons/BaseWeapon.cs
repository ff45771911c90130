using Zidir.Combat.Units;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Foundation.Seams;

namespace Zidir.Combat.Weapons;

/// <summary>
/// A weapon that lends its damage, attack rate and critical figures to the unit holding it. The
/// figures are copied from the stat asset by <see cref="BaseEquipment.Init"/>; the asset is loaded
/// the first time only, so a later <c>Init</c> with another level keeps the first asset's figures.
/// </summary>
public abstract class BaseWeapon : BaseEquipment
{
    public AudioClip?[] attackSounds = [];
    public float damage;
    public float attackTimePerSecond;
    public float criticalRate;
    public float criticalDamageBonus;

    public override void Init(int level)
    {
        this.level = level;
        if (!isStatAssetLoaded)
        {
            isStatAssetLoaded = true;
            LoadStatAsset();
        }
    }

    /// <summary>Sets the weapon up again at its level and adds its figures to the unit's stats.</summary>
    public override void ApplyOptions(BaseUnit unit)
    {
        Init(level);
        unit.stats.AdjustStats(damage, StatsType.Damage);
        unit.stats.AdjustStats(attackTimePerSecond, StatsType.AttackTimePerSecond);
        unit.stats.AdjustStats(criticalRate, StatsType.CriticalRate);
        unit.stats.AdjustStats(criticalDamageBonus, StatsType.CriticalDamageBonus);
    }

    public virtual void Attack(AttackData attackData) { }

    /// <summary>A random attack clip through the sound manager; none with no clips.</summary>
    public virtual void PlaySoundAttack()
    {
        if (RandomAttackSound() is { } clip) SoundSeam.Current.PlaySfx(clip, 0f);
    }

    protected AudioClip? RandomAttackSound() =>
        attackSounds.Length == 0 ? null : attackSounds[Rng.Shared.Range(0, attackSounds.Length)];
}
