using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Audio;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Stages.Map.Triggers;

/// <summary>
/// The transport jet's template: the painted jet on its rig (data/anim/transport_jet.json) drawn
/// behind the hero, its engine's own audio source, and the point on its back where the hero is
/// created. Registered once per process.
/// </summary>
public static class TransportJetTemplate
{
    public const string Path = "Objects/transport_jet";

    /// <summary>Where the hero is created, on the cargo deck (the stand bone's rest place).</summary>
    public static readonly Vector2 StandPoint = new(0.1f, 0.5f);

    /// <summary>The jet is drawn behind the hero's rig (0).</summary>
    public const int SortingOrder = -5;

    static readonly Lazy<bool> registration = new(() =>
    {
        Templates.Register(Path, Build);
        return true;
    });

    public static void EnsureRegistered() => _ = registration.Value;

    /// <summary>A new jet at <paramref name="position"/>, turned by <paramref name="rotation"/>.</summary>
    public static TransportJet? Create(Vector3 position, Quaternion rotation)
    {
        EnsureRegistered();
        return GameObject.Instantiate(Templates.Get(Path)!, position, rotation).GetComponent<TransportJet>();
    }

    static GameObject Build()
    {
        var obj = new GameObject("Transport Jet");
        obj.AddComponent<AudioSource>();
        var rig = new GameObject("Skeleton");
        rig.transform.SetParent(obj.transform, false);
        SkeletonAnimator skeleton = RigRenderer.AddRig(rig, JetRig.Path, JetRig.Look, SortingOrder);
        var stand = new GameObject("Player Stand Point");
        stand.transform.SetParent(obj.transform, false);
        stand.transform.localPosition = new Vector3(StandPoint, 0f);
        TransportJet jet = obj.AddComponent<TransportJet>();
        jet.skeletonAnimation = skeleton;
        jet.playerStandPoint = stand.transform;
        jet.move = JetRig.Move;
        jet.boneStand = JetRig.StandBone;
        return obj;
    }
}
