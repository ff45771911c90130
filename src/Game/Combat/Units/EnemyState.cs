namespace Zidir.Combat.Units;

/// <summary>The states of an enemy; <see cref="None"/> until its first renewal.</summary>
public enum EnemyState
{
    None = 0,
    Idle = 1,
    Patrol = 2,
    Attack = 3,
    Die = 4,
}
