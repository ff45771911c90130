using System.Numerics;
using Zidir.Enemies.Bosses;
using Zidir.Stages.Map;

namespace Zidir.Scenes;

/// <summary>
/// The span of the test battle a boss fight is held in, laid as a stage's boss arena is: ahead of
/// the hero within the map, as wide as the view between its lock walls (the camera, held between
/// the walls' middles, frames the whole fight and cannot move), its left lock wall <see cref="Lead"/> ahead of
/// him, the trigger's sensor and the hero's stand <see cref="SensorInset"/> inside it (clear of the HUD's stick), the boss's
/// base <see cref="BossInset"/> inside its right end. Where the map leaves no room ahead, the arena
/// ends at the map's right end and its sensor stands at the hero, already inside it.
/// <see cref="Trigger"/> writes it as a level's boss trigger, which the level builder makes.
/// </summary>
public sealed class BattleTestArena
{
    /// <summary>How far ahead of the hero the arena begins; how far inside its left end the sensor and the hero's stand lie, and the boss's base inside its right end.</summary>
    public const float Lead = 1f, SensorInset = 4f, BossInset = 3.5f;

    /// <summary>The arena's width when no camera gives one.</summary>
    public const float FallbackWidth = 13.5f;

    /// <summary>The lock walls: as thick and tall as a stage's, on the layer that holds the hero only (a boss drives or drops in through them).</summary>
    public const float WallThickness = 0.5f, WallHeight = 16f, SensorWidth = 1f;
    public const string WallLayer = "Default";

    /// <summary>The arena's two ends in world x, and the sensor's x.</summary>
    public float left, right, sensorX;

    /// <summary>The boss's base x: <see cref="BossInset"/> inside the right end.</summary>
    public float BaseX => right - BossInset;

    /// <summary>
    /// Lays the arena for a hero at <paramref name="heroX"/> with a view <paramref name="viewWidth"/>
    /// wide (a view that is not finite, too narrow for the walls or wider than the map takes <see cref="FallbackWidth"/>).
    /// </summary>
    public void Lay(float heroX, float viewWidth)
    {
        float mapWidth = BattleTestScene.MapRight - BattleTestScene.MapLeft, width = viewWidth - WallThickness;
        if (!float.IsFinite(width) || width <= 2f * SensorInset || width > mapWidth) width = FallbackWidth;
        left = Math.Clamp(heroX + Lead, BattleTestScene.MapLeft, BattleTestScene.MapRight - width);
        right = left + width;
        sensorX = left + SensorInset;
        // No room ahead: the hero is inside the arena already, and its sensor stands on him.
        if (heroX > sensorX - SensorWidth) sensorX = Math.Clamp(heroX, left + SensorWidth, right - SensorWidth);
    }

    /// <summary>
    /// The arena as a level's boss trigger of <paramref name="type"/> at <paramref name="level"/>:
    /// its sensor column, lock walls at both ends from the ground up, the hero's stand, the boss's
    /// entrance and base, and the boss's own <paramref name="points"/>.
    /// </summary>
    public LevelBossTrigger Trigger(BossType type, int level, Vector2 basePosition, Vector2 spawnPosition, Dictionary<string, Vector2> points)
    {
        float ground = BattleTestScene.GroundY, wallY = ground + WallHeight / 2f - 1f;
        return new LevelBossTrigger
        {
            bossId = (int)type,
            levelInNormal = level,
            box = new LevelBox(new Vector2(sensorX, wallY), new Vector2(SensorWidth, WallHeight)),
            lockWallLeft = new LevelBox(new Vector2(left - WallThickness / 2f, wallY), new Vector2(WallThickness, WallHeight)),
            lockWallRight = new LevelBox(new Vector2(right + WallThickness / 2f, wallY), new Vector2(WallThickness, WallHeight)),
            wallLayer = WallLayer,
            playerStandPosition = new Vector2(sensorX, ground),
            spawnPosition = spawnPosition,
            basePosition = basePosition,
            points = points,
        };
    }
}
