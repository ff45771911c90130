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
/// <param name="TargetIsBoss">The target is a boss (one that jumps and comes down on the hero).</param>
/// <param name="FireWasted">The hero has been firing at the target a while without hurting it (his shots pass over or under it).</param>
public readonly record struct PilotView(
    Vector2 Hero, bool FacingRight, bool Grounded, float GoalX, Vector2? Target,
    int EnemiesAhead, bool BlockedAhead, bool GapAhead, bool Stuck, bool GrenadeReady, bool TargetInSight = true,
    bool FireWasted = false, bool TargetIsBoss = false);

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
/// one below the line of fire. Where the fire has missed a while: walk up close (off the crate or
/// sandbags whose height lifts it over a tank), walk on off a tank or a ledge he stands on over the
/// enemy, walk under a higher one, and under one that aiming up misses too, jump and fire level.
/// Step out from under a boss in the air. Jump over walls, obstacles and gaps and when stuck,
/// backing off a corner he hangs on; throw a grenade at a group in front.
/// </summary>
public static class AutoplayPilot
{
    /// <summary>How far (in x) an enemy draws the hero's fire.</summary>
    public const float EngageRange = 9f;

    /// <summary>Closer than this (in x), the hero stands and fires.</summary>
    public const float HoldRange = 5.5f;

    /// <summary>An enemy this much higher is shot by aiming up from within this in x; the hero walks under it.</summary>
    public const float AimUpHeight = 1.3f, AimUpReach = 1.2f;

    /// <summary>How close (in x) the hero walks under a higher enemy before he stands and aims up.</summary>
    public const float UnderReach = 0.4f;

    /// <summary>An enemy this much lower is under the line of fire: the hero walks down to it.</summary>
    public const float LowBand = 1.2f;

    /// <summary>
    /// Where the fire misses, the hero closes in to this (in x) and fires crouched from the floor:
    /// the height of a crate or sandbags under him lifts his fire over a tank.
    /// </summary>
    public const float CloseReach = 1.6f;

    /// <summary>An enemy this much lower, within <see cref="WalkOffReach"/> and not hit, is under what the hero stands on.</summary>
    public const float StandsOnIt = 0.5f, WalkOffReach = 2.6f;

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
            bool unhit = v.FireWasted || !v.TargetInSight;
            // A higher enemy the straight fire keeps missing is shot from under it too.
            bool above = dy > AimUpHeight || (v.FireWasted && dy > LowBand), below = dy < -LowBand;
            // Cover stops the hero's fire too: he goes up to it and over it.
            bool covered = !v.TargetInSight || (inFront && v.BlockedAhead);
            if (v.TargetIsBoss && dy > AimUpHeight)
                // A boss in the air comes down where the hero is: out from under it, never toward it.
                move = dx > 0f ? -1f : 1f;
            else if (unhit && dy < -StandsOnIt && MathF.Abs(dx) < WalkOffReach)
                // On top of it (a tank, a ledge over it): walk on and off the edge, then turn to it.
                move = v.FacingRight ? 1f : -1f;
            else
            {
                float reach = above ? UnderReach : below || covered ? 0.5f : v.FireWasted ? CloseReach : HoldRange;
                if (!inFront || MathF.Abs(dx) > reach) move = MathF.Sign(dx);
            }
            bool underIt = above && MathF.Abs(dx) < AimUpReach && !v.TargetIsBoss;
            // Up where it misses, he jumps and fires level from the top of the jump instead.
            if (underIt && v.FireWasted) keys |= v.Grounded ? PilotKeys.Jump : PilotKeys.None;
            else if (underIt) keys |= PilotKeys.Up;
            // Holding the ground, he fires crouched: low enemies are hit too and he is a smaller target.
            else if (move == 0f && inFront && v.Grounded && !above) keys |= PilotKeys.Down;
            if (v.GrenadeReady && inFront && v.EnemiesAhead >= GrenadeGroup) keys |= PilotKeys.Grenade;
        }
        else if (MathF.Abs(v.GoalX - v.Hero.X) > GoalReach) move = MathF.Sign(v.GoalX - v.Hero.X);

        // Caught on a corner (not standing, not moving): back off it to the floor, then on again.
        if (move != 0f && v.Stuck && !v.Grounded) move = v.FacingRight ? -1f : 1f;
        if (move > 0f) keys |= PilotKeys.Right;
        else if (move < 0f) keys |= PilotKeys.Left;
        bool walkingOn = move != 0f && move > 0f == v.FacingRight;
        if (walkingOn && v.Grounded && (v.BlockedAhead || v.GapAhead || v.Stuck)) keys |= PilotKeys.Jump;
        return keys;
    }
}
