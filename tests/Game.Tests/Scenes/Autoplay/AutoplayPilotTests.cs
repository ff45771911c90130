/*
 * Checks the autoplay pilot's decisions as a table: each row gives a reason, a view of the fight
 * and the exact set of keys to hold. View builds a quiet default situation, so a row names only
 * what differs from it. The single theory passes each view to AutoplayPilot.Decide and compares
 * the result, with no scene, host or physics involved.
 */
using System.Numerics;
using Zidir.Scenes.Autoplay;
using static Zidir.Scenes.Autoplay.PilotKeys;

namespace Zidir.Game.Tests.Scenes.Autoplay;

public sealed class AutoplayPilotTests
{
    /// <summary>
    /// By default the hero stands on the ground at the origin, facing right, with the goal at x =
    /// 50 and no enemy. The arguments go to PilotView by position and in another order than here
    /// (grounded comes third there). Many are neighbouring bools, so a changed order in PilotView
    /// would still compile and quietly test other situations. Rows with a target leave the hero at
    /// the origin, so a target of (3, 0) also reads as three ahead of him.
    /// </summary>
    static PilotView View(float heroX = 0f, bool right = true, float goal = 50f, Vector2? target = null, int ahead = 0,
        bool blocked = false, bool gap = false, bool stuck = false, bool grenade = false, bool grounded = true, float heroY = 0f,
        bool inSight = true, bool wasted = false, bool boss = false) =>
        new(new Vector2(heroX, heroY), right, grounded, goal, target, ahead, blocked, gap, stuck, grenade, inSight, wasted, boss);

    /// <summary>
    /// MemberData needs this public and static. Many rows come in pairs that differ in one value
    /// and so fix a limit: an enemy in sight at x = 3 is fought crouched, one at x = 8 is walked up
    /// to; a target at (3, 1.25) is held when hit but approached when fire is wasted. A grenade
    /// needs three ahead, one ready and the target in front; two ahead, none ready or a group
    /// behind gives no throw. Stuck means a jump on the ground but a step back in the air. Shoot
    /// belongs to every expected value.
    /// </summary>
    public static TheoryData<string, PilotView, PilotKeys> Rows => new()
    {
        { "no enemy: walk to the goal, firing", View(), Right | Shoot },
        { "no enemy, goal behind: walk back", View(heroX: 60f), Left | Shoot },
        { "at the goal: stand", View(heroX: 49.8f), Shoot },
        { "enemy close in front: hold the ground, crouched", View(target: new Vector2(3f, 0f)), Down | Shoot },
        { "enemy close in front, in the air: no crouch", View(target: new Vector2(3f, 0f), grounded: false), Shoot },
        { "enemy further in front: walk up to it", View(target: new Vector2(8f, 0f)), Right | Shoot },
        { "enemy behind: turn to it", View(target: new Vector2(-2f, 0f)), Left | Shoot },
        { "enemy overhead: aim up", View(target: new Vector2(0.2f, 3f)), Up | Shoot },
        { "enemy nearly overhead: aim up and step right under it", View(target: new Vector2(1f, 3f)), Right | Up | Shoot },
        { "a helicopter low over the hero's step: aim up", View(target: new Vector2(0.2f, 1.4f)), Up | Shoot },
        { "one on the high step: no aim up, crouched fire", View(target: new Vector2(3f, 1.2f)), Down | Shoot },
        { "high and further in x: walk under it", View(target: new Vector2(4f, 3f)), Right | Shoot },
        { "below the line of fire: walk down to it", View(target: new Vector2(2f, -1.7f)), Right | Shoot },
        { "below and right under: crouch", View(target: new Vector2(0.3f, -1.7f)), Down | Shoot },
        { "wall ahead while walking: jump", View(blocked: true), Right | Shoot | Jump },
        { "gap ahead while walking: jump", View(gap: true), Right | Shoot | Jump },
        { "stuck while walking: jump", View(stuck: true), Right | Shoot | Jump },
        { "in the air: no second jump", View(blocked: true, grounded: false), Right | Shoot },
        { "an enemy out of sight behind cover: walk up to it", View(target: new Vector2(4f, 0f), inSight: false), Right | Shoot },
        { "cover between the hero and an enemy: over it", View(target: new Vector2(3f, 0f), blocked: true), Right | Shoot | Jump },
        { "fire missing a tank from the sandbags: walk up close", View(target: new Vector2(5f, -0.6f), wasted: true), Right | Shoot },
        { "fire missing, close in: crouched on the floor", View(target: new Vector2(1.5f, 0f), wasted: true), Down | Shoot },
        { "fire missing one up on crates, under it: jump to fire level", View(target: new Vector2(0.2f, 1.6f), wasted: true), Shoot | Jump },
        { "fire missing one up on crates, in the air: fire level", View(target: new Vector2(0.2f, 1.6f), wasted: true, grounded: false), Shoot },
        { "higher, hit, not overhead: walk on, fire level", View(target: new Vector2(3f, 1.25f)), Down | Shoot },
        { "higher and missed: walk under it", View(target: new Vector2(3f, 1.25f), wasted: true), Right | Shoot },
        { "standing on the tank he misses: walk on off it", View(target: new Vector2(0.1f, -1f), wasted: true), Right | Shoot },
        { "standing on it, facing left: walk on left", View(right: false, target: new Vector2(0.1f, -1f), wasted: true), Left | Shoot },
        { "on a ledge over one out of sight: walk on off the edge", View(right: false, target: new Vector2(1.5f, -1.7f), inSight: false), Left | Shoot },
        { "off the ledge's reach: turn and walk down to it", View(right: false, target: new Vector2(2.8f, -1.7f), inSight: false), Right | Shoot },
        { "a boss in the air over the hero: step out from under it", View(target: new Vector2(0.5f, 8f), boss: true), Left | Shoot },
        { "a boss in the air behind: step away, no aim up", View(target: new Vector2(-1f, 8f), boss: true), Right | Shoot },
        { "a boss on the ground close: hold the ground like any enemy", View(target: new Vector2(2f, 0f), boss: true), Down | Shoot },
        { "caught on a corner while walking: back off it", View(stuck: true, grounded: false), Left | Shoot },
        { "caught on a corner facing left: back off right", View(heroX: 60f, right: false, stuck: true, grounded: false), Right | Shoot },
        { "turning: no jump on the turn", View(right: false, blocked: true), Right | Shoot },
        { "a group in front with a grenade: throw", View(target: new Vector2(3f, 0f), ahead: 3, grenade: true), Down | Shoot | Grenade },
        { "a group without a grenade ready: no throw", View(target: new Vector2(3f, 0f), ahead: 3), Down | Shoot },
        { "two in front: no throw", View(target: new Vector2(3f, 0f), ahead: 2, grenade: true), Down | Shoot },
        { "a group behind: turn, no throw", View(target: new Vector2(-3f, 0f), ahead: 3, grenade: true), Left | Shoot },
    };

    /// <summary>
    /// The comparison covers all the flags, so one key too many fails like one missing. The message
    /// calls Decide again, even when the row passes, so it shows the tested result only as long as
    /// Decide depends on nothing but the view.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void The_pilot_holds_what_the_fight_asks(string why, PilotView view, PilotKeys expected) =>
        Assert.True(AutoplayPilot.Decide(view) == expected, $"{why}: {AutoplayPilot.Decide(view)} instead of {expected}");
}
