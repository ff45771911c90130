using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Effects;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Seams;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// What the bomber and the helicopter share as kinds that fly: the engine loop on their own source,
/// the packets of what they release, the body held still and kinematic at each renewal, the wreck
/// that tumbles down once its death animation has played, the blast where they are shot down and
/// where the wreck meets the ground, and the engine going off when they are put away. (Their
/// flying kill is their rows'.)
/// </summary>
public abstract class EnemyAircraft : BaseEnemy
{
    /// <summary>The push along a random direction and the spin that send a wreck tumbling.</summary>
    public const float WreckForce = 10_000f, WreckTorque = 30_000f;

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
        Explode(transform.position);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isDead || !IsGround(collision)) return;
        Explode(transform.position);
        Deactive();
    }

    /// <summary>Engine off, then the base's handling (back into the kind's pool).</summary>
    public override void Deactive()
    {
        MoveSound(false);
        base.Deactive();
    }

    /// <summary>On: the engine source gets <see cref="soundMove"/> looped when it has no clip, and plays. Off: its clip cleared, stopped.</summary>
    protected void MoveSound(bool isOn)
    {
        if (audioMove == null) return;
        if (isOn)
        {
            if (audioMove.clip == null)
            {
                audioMove.clip = soundMove;
                audioMove.loop = true;
            }
            audioMove.Play();
            return;
        }
        audioMove.clip = null;
        audioMove.Stop();
    }

    /// <summary>The wreck: the body made dynamic, pushed along the x and y of a random unit 3D vector and spun.</summary>
    protected void Tumble()
    {
        if (rigid == null) return;
        rigid.bodyType = RigidbodyType2D.Dynamic;
        Vector3 direction = Random.OnUnitSphere;
        rigid.AddForce(new Vector2(direction.X, direction.Y) * WreckForce);
        rigid.AddTorque(WreckTorque);
    }

    /// <summary>The bomb explosion at <paramref name="position"/> and "sfx_explosive".</summary>
    static void Explode(Vector3 position)
    {
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.ExplosionBomb, position);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_EXPLOSIVE, 0f);
    }

    /// <summary>True for a solid contact (not a trigger) with an object on the ground layer.</summary>
    static bool IsGround(Collision2D collision) =>
        !collision.collider.isTrigger && collision.gameObject.layer == StaticValue.LAYER_GROUND;
}
