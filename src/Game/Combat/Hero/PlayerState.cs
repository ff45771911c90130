namespace Zidir.Combat.Hero;

/// <summary>The hero's body state.</summary>
public enum PlayerState
{
    Idle = 0,
    Move = 1,
    Crouch = 2,
    Jump = 3,
    Die = 4,
}
