using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Grenades;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Stats;
using Zidir.Combat.Camera;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The bomber: it crosses the screen from the side its spawner chose (<see cref="isFromLeft"/>) at
/// its move speed, whatever its state, opening its bay (the throw animation, its tell) and dropping
/// a bomb at each attack interval. Shot down, it explodes, plays its death and then tumbles down as
/// a wreck that explodes again on the ground; it is put away once it is 2 units past the far edge
/// of the view, wreck or not.
/// </summary>
public sealed class EnemyBomber : EnemyAircraft
{
    /// <summary>How far past the far edge of the view the bomber is put away.</summary>
    public const float OffScreenDistance = 2f;

    /// <summary>The bay's animation runs at three times its speed.</summary>
    public const float ThrowTimeScale = 3f;

    const float ReturnMix = 0.5f, ReturnDelay = 0.1f;

    public Template? bombPrefab;
    public Transform? bombReleasePoint;
    /// <summary>Set by the spawner before activation: it enters at the left edge and flies right.</summary>
    public bool isFromLeft;

    SO_EnemyHasProjectileStats? Record => baseStats as SO_EnemyHasProjectileStats;

    /// <summary>The base's renewal; a kinematic body, facing the way it flies, level, engine on.</summary>
    public override void Renew()
    {
        base.Renew();
        HoldBody();
        if (skeletonAnimation != null) skeletonAnimation.Skeleton.FlipX = !isFromLeft;
        transform.rotation = Quaternion.Identity;
        UpdateTransformPoints();
        MoveSound(true);
    }

    /// <summary>The off-screen test (the wreck too), then, alive, the flight and the drops.</summary>
    protected override void Update()
    {
        IBattleCamera view = BattleCameraSeam.Current;
        float x = transform.position.X;
        if (isFromLeft ? x - OffScreenDistance > view.RightEdgeX : x + OffScreenDistance < view.LeftEdgeX)
        {
            Deactive();
            return;
        }
        if (!isDead) Attack();
    }

    /// <summary>Every frame, whatever the state: flies on, and opens the bay at each attack interval.</summary>
    public override void Attack()
    {
        float step = stats.moveSpeed * Time.deltaTime;
        transform.Translate(new Vector3(isFromLeft ? step : -step, 0f, 0f));
        if (Time.time - lastTimeAttack <= stats.AttackRate) return;
        lastTimeAttack = Time.time;
        PlayAnimationThrow();
    }

    /// <summary>The bay opens (<see cref="BaseEnemy.throwGrenade"/>) at triple speed on the upper track, which then eases back to empty.</summary>
    public override void PlayAnimationThrow()
    {
        if (skeletonAnimation == null || string.IsNullOrEmpty(throwGrenade)) return;
        SkeletonState s = skeletonAnimation.AnimationState;
        TrackEntry entry = s.SetAnimation(TrackUpper, throwGrenade, false);
        entry.TimeScale = ThrowTimeScale;
        entry.AttachmentThreshold = 1f;
        entry.MixDuration = 0f;
        s.AddEmptyAnimation(TrackUpper, ReturnMix, ReturnDelay);
    }

    /// <summary>The open bay drops a bomb; the played death sends the wreck tumbling (the base's handling does not run).</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        string name = trackEntry.Animation.Name;
        if (name == throwGrenade)
        {
            PlaySound(soundAttack);
            ReleaseBomb();
        }
        else if (dieAnimationNames.Contains(name)) Tumble();
    }

    /// <summary>A bomb with the record's projectile damage and radius, released with no speed of its own under the bullet group.</summary>
    public void ReleaseBomb()
    {
        if (bombReleasePoint == null || !PoolingController.Exists) return;
        PoolingController pools = PoolingController.Instance;
        Bomb? bomb = pools.poolBulletBomb.Take(bombPrefab);
        if (bomb == null) return;
        AttackData packet = packets.Take(this, Record?.ProjectileDamage ?? 0f, Record?.ProjectileDamageRadius ?? 0f, false, WeaponType.NormalGun, -1, null);
        bomb.Active(packet, bombReleasePoint, 0f, pools.groupBullet);
    }
}
