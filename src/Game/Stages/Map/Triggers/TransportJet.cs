using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;

namespace Zidir.Stages.Map.Triggers;

/// <summary>The transport jet that flies the hero into a stage and drops him by parachute.</summary>
public class TransportJet : Component
{
    public Transform? playerStandPoint;
    public SkeletonAnimator? skeletonAnimation;
    public string move = "move";
    public string boneStand = "boneStand";
    public AudioSource? audioMove;
    public AudioClip? soundMove;
}
