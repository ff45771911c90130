using Zidir.Engine.Core;

namespace Zidir.Engine.Physics;

/// <summary>
/// A set of physics layers as a bit mask (bit n is layer n), convertible to and from int. The
/// static members look layers up by name in the running host's layer table
/// (<see cref="Physics2D.layers"/>, by default <see cref="Layers.Default"/>).
/// </summary>
public readonly record struct LayerMask(int value)
{
    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; unknown names are logged once and left out.</summary>
    public static int GetMask(params string[] layerNames) => PhysicsSystem.CurrentLayers.GetMask(layerNames);

    /// <summary>The number of the named layer, or -1 (logged once per name).</summary>
    public static int NameToLayer(string layerName) => PhysicsSystem.CurrentLayers.NameToLayer(layerName);

    /// <summary>The name of a layer number, or "" when no layer has it.</summary>
    public static string LayerToName(int layer) => PhysicsSystem.CurrentLayers.LayerToName(layer);
}
