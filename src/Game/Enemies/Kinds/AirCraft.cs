using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Seams;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// What the bomber and the helicopter share as aircraft: the engine loop on the craft's own source,
/// the wreck that tumbles down once its death animation has played, and the blast where it is shot
/// down and where its wreck meets the ground.
/// </summary>
public static class AirCraft
{
    /// <summary>The push along a random direction and the spin that send a wreck tumbling.</summary>
    public const float WreckForce = 10_000f, WreckTorque = 30_000f;

    /// <summary>On: the source gets <paramref name="soundMove"/> looped when it has no clip, and plays. Off: its clip cleared, stopped.</summary>
    public static void MoveSound(AudioSource? audioMove, AudioClip? soundMove, bool isOn)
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

    /// <summary>The body made dynamic, pushed along the x and y of a random unit 3D vector and spun.</summary>
    public static void Tumble(Rigidbody2D? body, Rng random)
    {
        if (body == null) return;
        body.bodyType = RigidbodyType2D.Dynamic;
        Vector3 direction = random.OnUnitSphere;
        body.AddForce(new Vector2(direction.X, direction.Y) * WreckForce);
        body.AddTorque(WreckTorque);
    }

    /// <summary>The bomb explosion at <paramref name="position"/> and "sfx_explosive".</summary>
    public static void Explode(Vector3 position)
    {
        ImpactSeam.Current.SpawnParticleEffect(EffectObjectName.ExplosionBomb, position);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_EXPLOSIVE, 0f);
    }

    /// <summary>True for a solid contact (not a trigger) with an object on the ground layer.</summary>
    public static bool IsGround(Collision2D collision) =>
        !collision.collider.isTrigger && collision.gameObject.layer == StaticValue.LAYER_GROUND;
}
