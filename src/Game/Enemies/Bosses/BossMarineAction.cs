namespace Zidir.Enemies.Bosses;

/// <summary>What the submarine boss does after its next ram check.</summary>
public enum BossMarineAction
{
    None = 0,
    Rocket = 1,
    Torpedo = 2,
    SpawnMarine = 3,
    Gore = 4,
}
