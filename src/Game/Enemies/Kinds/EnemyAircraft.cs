using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Audio;
using Zidir.Engine.Physics;
using Zidir.Foundation.Events;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// What the bomber and the helicopter share as kinds that fly: the engine loop on their own source,
/// the packets of what they release, the body held still and kinematic at each renewal, the flying
/// kill, the blast where they are shot down and where the wreck meets the ground, and the engine
/// going off when they are put away.
/// </summary>
public abstract class EnemyAircraft : BaseEnemy
{
    public AudioSource? audioMove;
    public AudioClip? soundMove;

    /// <summary>The packets of its bombs or missiles, reused once none carries them.</summary>
    protected readonly AttackDataPool packets = new();

    protected override void Awake()
    {
        base.Awake();
        audioMove = GetComponent<AudioSource>();
        soundMove = AirSounds.PlaneMove();
    }

    /// <summary>A kinematic body, still and not turning: the craft flies by moving its transform.</summary>
    protected void HoldBody()
    {
        if (rigid == null) return;
        rigid.bodyType = RigidbodyType2D.Kinematic;
        rigid.velocity = Vector2.Zero;
        rigid.angularVelocity = 0f;
    }

    /// <summary>The base's, then the blast where it was shot down.</summary>
    public override void StartDie()
    {
        base.StartDie();
        AirCraft.Explode(transform.position);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isDead || !AirCraft.IsGround(collision)) return;
        AirCraft.Explode(transform.position);
        Deactive();
    }

    /// <summary>Engine off, then the base's handling; the kinds then store it in their pool.</summary>
    public override void Deactive()
    {
        AirCraft.MoveSound(audioMove, soundMove, false);
        base.Deactive();
    }
}
