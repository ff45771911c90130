namespace Zidir.Art;

/// <summary>
/// The names in the transport jet's rig (data/anim/transport_jet.json), its look and the parts its
/// painter paints. The jet's template sets its animation and its stand bone from these.
/// </summary>
public static class JetRig
{
    public const string Path = "anim/transport_jet";

    /// <summary>The look's name: its parts are painted in "Art/Rig/transport_jet/".</summary>
    public const string LookName = "transport_jet";

    /// <summary>The flight: the hull's slow bob and the exhaust's flicker.</summary>
    public const string Move = "move";

    /// <summary>On the jet's back: where the hero rides until he is dropped.</summary>
    public const string StandBone = "boneStand";

    /// <summary>The parts painted in the look's folder.</summary>
    public static IReadOnlyList<string> Parts { get; } = ["jet_body", "jet_wing", "jet_flame"];

    /// <summary>Every picture the jet's painter promises.</summary>
    public static IEnumerable<string> PaintedNames() => Parts.Select(p => ArtNames.Part(LookName, p));

    public static RigPartTable PartTable { get; } = new(Parts.ToDictionary(p => p, p => new[] { PartLayer.Along(p) }));

    public static RigLook Look { get; } = new(LookName, PartTable, 3.5f);
}
