using System.Numerics;

namespace Zidir.Scenes.Autoplay;

/// <summary>What the bot sees of the fight in one frame.</summary>
/// <param name="Hero">The hero's position.</param>
/// <param name="FacingRight">The way the hero looks.</param>
/// <param name="Grounded">The hero stands on something.</param>
/// <param name="GoalX">Where the stage ends.</param>
/// <param name="Target">The nearest enemy in reach, if any.</param>
/// <param name="EnemiesAhead">Enemies close in front of the hero.</param>
/// <param name="BlockedAhead">A wall or an obstacle stands right in front of the hero.</param>
/// <param name="GapAhead">The ground ends right in front of the hero.</param>
/// <param name="Stuck">The hero has been trying to move without getting anywhere.</param>
/// <param name="GrenadeReady">The hero holds a grenade and the last one is a while ago.</param>
/// <param name="TargetInSight">Nothing solid stands between the hero's gun and the target.</param>
public readonly record struct PilotView(
    Vector2 Hero, bool FacingRight, bool Grounded, float GoalX, Vector2? Target,
    int EnemiesAhead, bool BlockedAhead, bool GapAhead, bool Stuck, bool GrenadeReady, bool TargetInSight = true);

/// <summary>The controls the bot holds in a frame.</summary>
[Flags]
public enum PilotKeys
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 8,
    Shoot = 16,
    Jump = 32,
    Grenade = 64,
}

/// <summary>
/// The bot's rules: fire all the time; turn to the nearest enemy in reach and hold the ground while
/// it is close, walking up to one further off; with no enemy in reach, walk toward the stage's end;
/// fire crouched while holding the ground; walk under an enemy overhead and aim up, walk down to
/// one below the line of fire; jump over
/// walls, obstacles and gaps and when stuck; throw a grenade at a group in front.
/// </summary>
public static class AutoplayPilot
{
    /// <summary>How far (in x) an enemy draws the hero's fire.</summary>
    public const float EngageRange = 9f;

    /// <summary>Closer than this (in x), the hero stands and fires.</summary>
    public const float HoldRange = 5.5f;

    /// <summary>An enemy this much higher is shot by aiming up from within this in x; the hero walks under it.</summary>
    public const float AimUpHeight = 2.2f, AimUpReach = 2.5f;

    /// <summary>An enemy this much lower is under the line of fire: the hero walks down to it.</summary>
    public const float LowBand = 1.2f;

    /// <summary>How many enemies in front are worth a grenade.</summary>
    public const int GrenadeGroup = 3;

    /// <summary>Within this of the goal the hero stops walking.</summary>
    public const float GoalReach = 0.5f;

    public static PilotKeys Decide(in PilotView v)
    {
        PilotKeys keys = PilotKeys.Shoot;
        float move = 0f; // -1 left, +1 right
        if (v.Target is { } target)
        {
            float dx = target.X - v.Hero.X, dy = target.Y - v.Hero.Y;
            bool inFront = dx >= 0f == v.FacingRight;
            bool above = dy > AimUpHeight, below = dy < -LowBand;
            // Cover stops the hero's fire too: he goes up to it and over it.
            bool covered = !v.TargetInSight || (inFront && v.BlockedAhead);
            float reach = above ? AimUpReach : below || covered ? 0.5f : HoldRange;
            if (!inFront || MathF.Abs(dx) > reach) move = MathF.Sign(dx);
            if (above && MathF.Abs(dx) < AimUpReach) keys |= PilotKeys.Up;
            // Holding the ground, he fires crouched: low enemies are hit too and he is a smaller target.
            else if (move == 0f && inFront && v.Grounded && !above) keys |= PilotKeys.Down;
            if (v.GrenadeReady && inFront && v.EnemiesAhead >= GrenadeGroup) keys |= PilotKeys.Grenade;
        }
        else if (MathF.Abs(v.GoalX - v.Hero.X) > GoalReach) move = MathF.Sign(v.GoalX - v.Hero.X);

        if (move > 0f) keys |= PilotKeys.Right;
        else if (move < 0f) keys |= PilotKeys.Left;
        bool walkingOn = move != 0f && move > 0f == v.FacingRight;
        if (walkingOn && v.Grounded && (v.BlockedAhead || v.GapAhead || v.Stuck)) keys |= PilotKeys.Jump;
        return keys;
    }
}
