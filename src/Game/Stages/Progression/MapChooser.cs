using Zidir.Engine.Core;

namespace Zidir.Stages.Progression;

/// <summary>How the world map opens next.</summary>
public enum WorldMapNavigation
{
    /// <summary>On the map of the player's progress.</summary>
    None = 0,

    /// <summary>On the stage after the one just played (<c>MapUtils.GetNextStage(GameData.currentStage)</c>), with its information popup.</summary>
    NextStageFromGame = 1,
}

/// <summary>
/// The world map's panel. For now only its class-level <see cref="navigation"/>, which the win and
/// lose screens write; the world map reads it and resets it to <see cref="WorldMapNavigation.None"/>
/// each time it is shown.
/// </summary>
public class MapChooser : Component
{
    static readonly HostSlot<WorldMapNavigation> navigationSlot = new(static () => WorldMapNavigation.None);

    public static WorldMapNavigation navigation { get => navigationSlot.Value; set => navigationSlot.Value = value; }
}
