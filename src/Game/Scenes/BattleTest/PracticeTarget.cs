using System.Globalization;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Combat.Drops;

namespace Zidir.Scenes;

/// <summary>
/// A practice target of the test battle: a standing rifleman that never fights back. It is in the
/// battle root's registry while it stands, takes hits with their damage texts, can be reached by
/// the melee weapons, and stands up again at its post, at full hit points, a while after it falls.
/// </summary>
public sealed class PracticeTarget : BaseEnemy
{
    /// <summary>The stat record a target stands on: the rifleman's of its level.</summary>
    public const string StatPath = "Scriptable Object/Enemy/Enemy Rifle/enemy_rifle_lv{0}";

    /// <summary>Seconds from the fall to standing up again.</summary>
    public const float RenewSeconds = 2f;

    public const string AnimIdle = "idle", AnimHit = "hit", AnimDie = "die";

    public SkeletonAnimator? rig;

    /// <summary>Where the target stands up again.</summary>
    public Vector2 post;

    /// <summary>The coins a fall leaves.</summary>
    public const int CoinValue = 10;

    /// <summary>How many times this target has fallen: each fall also leaves the next drop gun in turn.</summary>
    public int falls;

    AttackData? lastHit;
    readonly List<ItemDropData> loot = [new(ItemDropType.Coin, CoinValue, 100f), new(ItemDropType.GunSpread, 0f, 100f)];

    public override void LoadStatAsset() =>
        baseStats = Resources.Load<SO_BaseUnitStats>(string.Format(CultureInfo.InvariantCulture, StatPath, level));

    /// <summary>Stands at <paramref name="position"/>, renewed, and joins the registry.</summary>
    public override void Active(int id, int level, Vector2 position)
    {
        post = position;
        base.Active(id, level, position);
        GameController.Instance.AddUnit(gameObject, this);
        Idle();
    }

    public override void Idle() => rig?.AnimationState.SetAnimation(0, AnimIdle, true);

    public override void TakeDamage(AttackData attackData)
    {
        if (isDead) return;
        ApplyDebuffs(attackData);
        ShowTextDamageTaken(attackData);
        lastHit = attackData;
        Hurt(attackData.damage);
    }

    public override void TakeDamage(float damage)
    {
        if (isDead) return;
        ShowTextDamageTaken(damage);
        lastHit = null;
        Hurt(damage);
    }

    void Hurt(float damage)
    {
        stats.AdjustStats(-damage, StatsType.Hp);
        if (stats.hp <= 0f) Die();
        else EffectTakeDamage();
    }

    /// <summary>A flinch, back to standing when it ends.</summary>
    public override void EffectTakeDamage()
    {
        if (rig == null) return;
        rig.AnimationState.SetAnimation(0, AnimHit, false);
        rig.AnimationState.AddAnimation(0, AnimIdle, true, 0f);
    }

    /// <summary>Falls, leaves the registry (no hit finds it), and stands up again after <see cref="RenewSeconds"/>.</summary>
    public override void Die()
    {
        base.Die();
        GameController.Instance.RemoveUnit(gameObject);
        this.Post(EventID.UnitDie, new UnitDieData(this, lastHit));
        DropLoot();
        rig?.AnimationState.SetAnimation(0, AnimDie, false);
        DelayAction(StandUp, Wait.Seconds(RenewSeconds));
    }

    void StandUp() => Active(id, level, post);

    /// <summary>Coins, and one of the drop guns in turn (the loot spawner decides whether guns drop on this stage).</summary>
    void DropLoot()
    {
        if (GameController.Instance.itemDropController is not { } drops) return;
        loot[1].type = ItemDropType.GunSpread + falls % (ItemDropType.GunFlame - ItemDropType.GunSpread + 1);
        falls++;
        Vector3 at = BodyCenterPoint.position;
        drops.Spawn(loot, at.X, at.Y, this);
    }

    public override void Deactive()
    {
        base.Deactive();
        if (GameController.Exists) GameController.Instance.RemoveUnit(gameObject);
    }
}
