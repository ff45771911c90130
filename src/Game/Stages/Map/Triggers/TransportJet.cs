using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;

namespace Zidir.Stages.Map.Triggers;

/// <summary>
/// The transport jet that flies the hero into a stage: it flies to its destination in
/// <see cref="FlightSeconds"/>, posts <see cref="EventID.TransportJetDone"/> there (the campaign
/// controller drops the hero), and <see cref="EscapeDelay"/> later climbs away and is destroyed.
/// </summary>
public class TransportJet : Component
{
    public const float FlightSeconds = 4f, EscapeDelay = 1f, EscapeRise = 5f, EscapeSeconds = 4f;

    public Transform? playerStandPoint;
    public SkeletonAnimator? skeletonAnimation;
    public string move = "move";
    public string boneStand = "boneStand";
    public AudioSource? audioMove;
    public AudioClip? soundMove;

    protected override void Awake()
    {
        audioMove = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        soundMove = SoundSeam.Current.GetAudioClip(StaticValue.SOUND_SFX_PLANE_MOVE);
    }

    /// <summary>Flies to (<paramref name="destination"/>, 0) with its engine running; on arrival it hands the hero over, then leaves.</summary>
    public void Active(Vector2 destination)
    {
        skeletonAnimation?.AnimationState.SetAnimation(0, move, true);
        if (audioMove != null)
        {
            if (audioMove.clip == null)
            {
                audioMove.clip = soundMove;
                audioMove.loop = true;
            }
            audioMove.Play();
        }
        transform.Move(new Vector3(destination, 0f), FlightSeconds).OnComplete(Arrive);
    }

    void Arrive()
    {
        this.Post(EventID.TransportJetDone);
        StartRoutine(EscapeLater());
    }

    IEnumerator<Wait> EscapeLater()
    {
        yield return Wait.Seconds(EscapeDelay);
        Escape();
    }

    /// <summary>Climbs away, then goes silent and is destroyed.</summary>
    public void Escape() =>
        transform.MoveY(transform.position.Y + EscapeRise, EscapeSeconds).OnComplete(() =>
        {
            if (audioMove != null)
            {
                audioMove.Stop();
                audioMove.clip = null;
            }
            Destroy(gameObject);
        });
}
