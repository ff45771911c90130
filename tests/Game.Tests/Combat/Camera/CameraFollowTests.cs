/*
 * Drives the battle camera frame by frame through a CameraRig and checks where it ends up:
 * following a target inside margins, shaking, panning to a new zone, and placing its edge markers
 * and spawn points. Each test moves the rig's target or hero, runs frames of a chosen length and
 * reads the camera's position and state back. The order of precedence shows across the tests: a
 * shake overrides the easing of the follow, and a zone pan holds both back until it arrives.
 * Time.timeScale is set in some tests to tell game time from frame time. Vector2Within, at the
 * end, lets positions be compared with a tolerance.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Tests.Shared;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Combat.Camera;

public sealed class CameraFollowTests : IDisposable
{
    const float Size = 4f;
    /// <summary>
    /// The camera's size is half the view's height, so times the aspect it gives half the width.
    /// </summary>
    static readonly float HalfWidth = Size * CameraRig.Aspect;

    readonly CameraRig rig = new();

    /// <summary>
    /// Fixes the size before each test, since the expected margins and spawn points are worked out
    /// from it.
    /// </summary>
    public CameraFollowTests() => rig.Camera.SetCameraSize(Size);

    public void Dispose() => rig.Dispose();

    void Place(float x, float y) => rig.Target.position = new Vector3(x, y, 0f);

    [Fact]
    public void The_camera_is_the_battle_roots_camera_while_it_lives()
    {
        IBattleCamera seam = BattleCameraSeam.Current;
        Assert.Same(rig.Camera, seam);
        Assert.Equal(rig.Camera.left.position.X, seam.LeftEdgeX);
        Assert.Equal(rig.Camera.top.position.Y, seam.TopEdgeY);
        Assert.False(seam.IsSlowMotionShowing);
        rig.SlowMotion.Show(1f, null);
        Assert.True(seam.IsSlowMotionShowing);

        Component.Destroy(rig.Camera.gameObject);
        rig.Frame();
        Assert.Same(BattleCameraSeam.StandIn, BattleCameraSeam.Current);
    }

    // ---- follow ----

    public static TheoryData<string, Vector2, Vector2, Vector4, Vector2> MarginCases()
    {
        // The margins bound the view's edges, not its centre, so an expected centre lies half a
        // view inside them. With the top margin at 6 and a half-height of 4, a target at y = 20
        // leaves the centre at 6 - 4 = 2. When both sides bind, the last case gives y = -1 + 4 =
        // 3, from the bottom margin.
        float w = Size * CameraRig.Aspect;
        // target, padding, margins (left, right, top, bottom), expected centre
        return new()
        {
            { "open bounds", new(3f, 2f), Vector2.Zero, new(-1000f, 1000f, 1000f, -1000f), new(3f, 2f) },
            { "padding offsets the centre", new(3f, 2f), new(1.5f, -0.5f), new(-1000f, 1000f, 1000f, -1000f), new(4.5f, 1.5f) },
            { "left margin", new(-20f, 0f), Vector2.Zero, new(-10f, 1000f, 1000f, -1000f), new(-10f + w, 0f) },
            { "right margin", new(20f, 0f), Vector2.Zero, new(-1000f, 10f, 1000f, -1000f), new(10f - w, 0f) },
            { "top margin", new(0f, 20f), Vector2.Zero, new(-1000f, 1000f, 6f, -1000f), new(0f, 6f - Size) },
            { "bottom margin", new(0f, -20f), Vector2.Zero, new(-1000f, 1000f, 1000f, -3f), new(0f, -3f + Size) },
            { "padding pushed past a margin", new(6f, 0f), new(3f, 0f), new(-1000f, 12f, 1000f, -1000f), new(12f - w, 0f) },
            // Bounds narrower than the view: the right and the bottom margins win.
            { "narrower than the view", new(0f, 0f), Vector2.Zero, new(-2f, 2f, 1f, -1f), new(2f - w, -1f + Size) },
        };
    }

    [Theory]
    [MemberData(nameof(MarginCases))]
    public void The_view_centres_on_the_target_inside_the_margins(string name, Vector2 target, Vector2 padding, Vector4 margins, Vector2 expected)
    {
        CameraFollow cam = rig.Camera;
        (cam.paddingHorizontal, cam.paddingVertical) = (padding.X, padding.Y);
        (cam.marginLeft, cam.marginRight, cam.marginTop, cam.marginBottom) = (margins.X, margins.Y, margins.Z, margins.W);
        Place(target.X, target.Y);

        rig.Seconds(2f); // a follow of 20 per second has long arrived

        Assert.True(Vector2.Distance(expected, rig.Position) < 1e-3f, $"{name}: centred at {rig.Position}, expected {expected}");
        // The target lies at z = 0; the follow must leave the camera's own depth alone.
        Assert.Equal(-10f, cam.transform.position.Z);
    }

    /// <summary>
    /// From (0, 0), a fifth of (6, -3) is (1.2, -0.6). The second frame's factor would be 20 × 1 =
    /// 20; unclamped, it would throw x to 1.2 + 20 × 4.8 = 97.2 instead of stopping at 6.
    /// </summary>
    [Fact]
    public void The_follow_covers_its_rate_times_the_frame_of_the_remaining_distance()
    {
        Place(6f, -3f);

        rig.Frame(0.01f); // 20 per second over 0.01 s: a fifth of the way
        Assert.Equal(new Vector2(1.2f, -0.6f), rig.Position, new Vector2Within(1e-4f));

        rig.Frame(1f); // the rate times the frame is clamped to all of it
        Assert.Equal(new Vector2(6f, -3f), rig.Position, new Vector2Within(1e-4f));
    }

    [Fact]
    public void Nothing_follows_without_a_target()
    {
        // The rig's own transform still exists and is moved next, so a camera that kept hold of it
        // would show up as having moved.
        rig.Camera.target = null;
        Place(5f, 5f);
        rig.Seconds(1f);
        Assert.Equal(Vector2.Zero, rig.Position);
    }

    // ---- shake ----

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_shake_falls_evenly_to_nothing_over_its_game_time_and_keeps_the_camera_on_its_target(float timeScale)
    {
        Place(2f, 1f);
        // Lets the follow arrive at normal speed first, so that any distance from the target
        // afterwards comes from the shake.
        rig.Seconds(2f);
        Time.timeScale = timeScale;
        // Dividing by the scale keeps the game time per frame the same: at 0.5 a frame lasts 0.07
        // s and still counts for 0.035 s. Both rows therefore expect the same numbers.
        float frame = 0.035f / timeScale; // 0.035 s of game time per frame
        rig.Camera.AddShake(0.15f, 0.35f);

        rig.Frames(5, frame); // 0.175 s of game time
        // Half of the 0.35 s is gone, so half of 0.15 is left.
        Assert.Equal(0.075f, rig.Camera.shakeAmount, 5);
        // The offset may reach the current strength on each axis, hence the square root of 2 for
        // the diagonal: about 0.106 here.
        Assert.True(Vector2.Distance(new Vector2(2f, 1f), rig.Position) <= 0.075f * MathF.Sqrt(2f) + 1e-5f, $"shaken to {rig.Position}");

        // At the end both the strength and the position are compared exactly, so no remnant of the
        // shake may stay behind.
        rig.Frames(5, frame); // 0.35 s
        Assert.Equal(0f, rig.Camera.shakeAmount);
        Assert.Equal(new Vector2(2f, 1f), rig.Position);
    }

    [Fact]
    public void A_shake_sits_on_the_target_at_once_rather_than_easing_toward_it()
    {
        Place(8f, 0f);
        rig.Camera.AddShake(0.1f, 1f);
        rig.Frame();
        // An eased step from x = 0 would have to cover all but 0.14 of the 8 units in one frame to
        // pass.
        Assert.True(Vector2.Distance(new Vector2(8f, 0f), rig.Position) <= 0.1f * MathF.Sqrt(2f), $"at {rig.Position}");
    }

    /// <summary>
    /// The first shake loses 0.6 a second, the second 0.1. Half a second after the second one
    /// starts, 0.1 - 0.05 = 0.05 is left; with the old decay it would already be at zero, and with
    /// the strengths added it would be higher.
    /// </summary>
    [Fact]
    public void A_second_shake_replaces_the_first_strength_and_decay()
    {
        rig.Camera.AddShake(0.3f, 0.5f);
        rig.Frames(2, 0.05f);
        rig.Camera.AddShake(0.1f, 1f);

        rig.Frames(10, 0.05f); // half of the second shake's second

        Assert.Equal(0.05f, rig.Camera.shakeAmount, 5);
    }

    [Fact]
    public void At_time_scale_zero_nothing_moves()
    {
        Place(2f, 1f);
        rig.Frames(3);
        rig.Camera.AddShake(0.15f, 0.35f);
        rig.Frames(3);
        // Taken in the middle of a shake, so the exact comparison below also fails if a paused
        // frame picks a new shake offset.
        Vector3 before = rig.Camera.transform.position;
        float shake = rig.Camera.shakeAmount;

        Time.timeScale = 0f;
        Place(9f, -4f);
        rig.Frames(30);

        Assert.Equal(before, rig.Camera.transform.position);
        Assert.Equal(shake, rig.Camera.shakeAmount);
    }

    // ---- zone pan ----

    [Fact]
    public void A_zone_pan_moves_ten_units_a_second_to_the_hero_then_clears_the_zone()
    {
        // Must come before the zone is posted and reached, or the clearing would go unrecorded.
        rig.ListenForClearedZones();
        // There is no battle root here, so the pan takes its goal from this target's x.
        Place(5f, 3f);
        rig.PostMoveToNewZone(3);

        rig.Frames(10, 0.025f); // 0.25 s
        Assert.Equal(new Vector2(2.5f, 0f), rig.Position, new Vector2Within(1e-4f)); // no follow in y meanwhile
        Assert.Empty(rig.ClearedZones);

        // At 0.25 units a frame, 20 frames cover the 5 units; the 21st leaves room for the arrival
        // to be handled.
        rig.Frames(11, 0.025f);
        Assert.Equal(5f, rig.Position.X);
        Assert.Equal([3], rig.ClearedZones);
        Assert.False(rig.Camera.flagMoveToNewZone);

        rig.Seconds(1f); // following again, and the zone is cleared once
        Assert.Equal(new Vector2(5f, 3f), rig.Position, new Vector2Within(1e-3f));
        Assert.Equal([3], rig.ClearedZones);
    }

    /// <summary>
    /// The hero stands at -4 and the target at 5, on opposite sides of the start, so the direction
    /// of the pan tells which of them it aims at.
    /// </summary>
    [Fact]
    public void A_zone_pan_aims_at_the_battle_roots_hero_stands_still_in_a_pause_and_holds_a_shake_back()
    {
        rig.ListenForClearedZones();
        rig.BattleRootWithHero(-4f, out _);
        Place(5f, 0f);
        rig.PostMoveToNewZone(7);
        Assert.Equal(-4f, rig.Camera.nextZoneX);

        rig.Frames(2, 0.1f); // 2 units of 4
        // This shake would lose 0.05 a second. Had it run during the last 0.2 s of the pan, its
        // strength would read 0.49 rather than exactly 0.5.
        rig.Camera.AddShake(0.5f, 10f);
        Time.timeScale = 0f;
        rig.Frames(20, 0.1f);
        Assert.Equal(new Vector2(-2f, 0f), rig.Position, new Vector2Within(1e-4f));
        Assert.Equal(0.5f, rig.Camera.shakeAmount);

        Time.timeScale = 1f;
        // Two frames of one unit cover what was left, so the zone is cleared on arrival.
        rig.Frames(2, 0.1f);
        Assert.Equal([7], rig.ClearedZones);
        Assert.Equal(0.5f, rig.Camera.shakeAmount); // the shake waited for the pan
    }

    // ---- size, markers, spawn points ----

    [Theory]
    [InlineData(CameraFollow.CampaignSize, 0f, 0f)]
    [InlineData(CameraFollow.SurvivalSize, 0f, 0f)]
    [InlineData(CameraFollow.CampaignSize, 10f, -3f)]
    public void The_size_places_the_markers_on_the_views_edges_and_the_air_points_outside_it(float size, float x, float y)
    {
        // The camera is moved before the size is set, so the third case shows that the markers are
        // placed relative to it and not to the world's origin.
        rig.Camera.transform.position = new Vector3(x, y, -10f);
        rig.Camera.SetCameraSize(size);
        float half = size * CameraRig.Aspect;

        Assert.Equal(size, rig.Camera.GetCameraSize());
        Assert.Equal(half, rig.Camera.horzExtent, 5);
        Assert.Equal(size, rig.Camera.vertExtent);
        AssertAt(x - half, y, rig.Camera.left);
        AssertAt(x + half, y, rig.Camera.right);
        AssertAt(x, y + size, rig.Camera.top);
        AssertAt(x, y - size, rig.Camera.bottom);
        // The air points lie 2 units outside the side edges and 2 units below the top one.
        AssertAt(x - half - 2f, y + size - 2f, rig.Camera.pointAirSpawnLeft);
        AssertAt(x + half + 2f, y + size - 2f, rig.Camera.pointAirSpawnRight);

        // The markers travel with the camera.
        rig.Camera.transform.position += new Vector3(1f, 1f, 0f);
        AssertAt(x + half + 1f, y + 1f, rig.Camera.right);
    }

    /// <summary>
    /// Compares x and y only; a marker's depth is not checked.
    /// </summary>
    static void AssertAt(float x, float y, Transform marker)
    {
        Vector3 p = marker.position;
        Assert.True(MathF.Abs(p.X - x) < 1e-4f && MathF.Abs(p.Y - y) < 1e-4f, $"{marker.name} at ({p.X}, {p.Y}), expected ({x}, {y})");
    }

    [Fact]
    public void Resetting_to_the_player_follows_the_battle_roots_hero_at_the_campaign_size()
    {
        rig.Camera.SetCameraSize(CameraFollow.SurvivalSize);
        rig.SlowMotion.Reset(); // no battle root, no hero: the target stays
        Assert.Same(rig.Target, rig.Camera.target);

        GameController root = rig.BattleRootWithHero(3f, out Transform hero);
        root.Player = null;
        rig.Camera.ResetCameraToPlayer(); // a battle root without a hero: the target stays
        Assert.Same(rig.Target, rig.Camera.target);

        root.Player = hero.gameObject.GetComponent<TestUnit>();
        // Set again so that the campaign size found below can come only from the reset that
        // follows.
        rig.Camera.SetCameraSize(CameraFollow.SurvivalSize);
        rig.Camera.ResetCameraToPlayer();
        Assert.Same(hero, rig.Camera.target);
        Assert.Equal(CameraFollow.CampaignSize, rig.Camera.GetCameraSize());
        // The markers must have moved with the size; no frame has run, so the camera is still at
        // the origin.
        AssertAt(0f, CameraFollow.CampaignSize, rig.Camera.top);
    }

    [Fact]
    public void Helicopters_cycle_through_the_patrol_points()
    {
        rig.Camera.patrolPoints = Enumerable.Range(0, 3).Select(i =>
        {
            var point = new GameObject($"Patrol {i}").transform;
            point.position = new Vector3(i, 10f + i, 0f);
            return point;
        }).ToArray();
        var helicopter = new Helicopter();

        // The tuple is evaluated from left to right, so indexMove is read after the call has
        // advanced it. The index moves on before the point is picked: starting from 0, the first
        // stop is point 1, then 2, then back to 0.
        var visited = Enumerable.Range(0, 4).Select(_ => (rig.Camera.GetNextDestination(helicopter), helicopter.indexMove)).ToList();

        Assert.Equal([(new Vector2(1f, 11f), 1), (new Vector2(2f, 12f), 2), (new Vector2(0f, 10f), 0), (new Vector2(1f, 11f), 1)], visited);
    }

    [Fact]
    public void Without_patrol_points_a_helicopter_is_sent_to_the_views_centre()
    {
        rig.Camera.transform.position = new Vector3(3f, 2f, -10f);
        var helicopter = new Helicopter { indexMove = 0 };
        Assert.Equal(new Vector2(3f, 2f), rig.Camera.GetNextDestination(helicopter));
        // With nothing to cycle through, the index must stay as it was.
        Assert.Equal(0, helicopter.indexMove);
    }

    // Left edge at -w, right edge at +w (y 0); the spawn points lie 2 units outside them.
    public static TheoryData<string, bool, string?, bool> SpawnCases() => new()
    {
        // what stands there, from the left?, the ground's layer (null: none), can spawn
        { "ground under the point", true, "Ground", true },
        { "ground under the point", false, "Ground", true },
        { "an obstacle as the floor", true, "Obstacle", true },
        { "no ground", true, null, false },
        { "no ground", false, null, false },
        { "ground on a layer not looked at", true, "Default", false },
        { "a wall between the point and the edge", true, "Ground+wall", false },
        { "a wall between the point and the edge", false, "Ground+wall", false },
    };

    [Theory]
    [MemberData(nameof(SpawnCases))]
    public void Ground_enemies_spawn_beside_the_view_on_free_ground(string name, bool fromLeft, string? ground, bool expected)
    {
        // Mirrors the whole layout, so one set of numbers serves both sides.
        float side = fromLeft ? -1f : 1f;
        float spawnX = side * (HalfWidth + 2f);
        if (ground != null)
        {
            string layer = ground.Replace("+wall", "");
            Solid("Floor", spawnX, -1.5f, 2f, 1f, layer); // top at -1: within 3 units below the point
            // The wall stands halfway between the view's edge and the spawn point and spans y from
            // -1.5 to 1.5, so it crosses the straight line between them at y = 0.
            if (ground.EndsWith("+wall")) Solid("Wall", side * (HalfWidth + 1f), 0f, 0.2f, 3f, "Obstacle");
        }
        rig.Frame();

        bool can = fromLeft ? rig.Camera.IsCanSpawnGroundEnemyFromLeft() : rig.Camera.IsCanSpawnGroundEnemyFromRight();

        Assert.True(expected == can, $"{name} ({(fromLeft ? "left" : "right")}): {can}");
        // Checked after refusals as well: the spawn point is worked out even when nothing can
        // spawn there.
        Assert.Equal(new Vector2(spawnX, 0f), fromLeft ? rig.Camera.pointGroundSpawnLeft : rig.Camera.pointGroundSpawnRight, new Vector2Within(1e-4f));
    }

    static void Solid(string name, float x, float y, float width, float height, string layer)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, height);
    }

    [Fact]
    public void Following_and_shaking_allocate_nothing()
    {
        Place(3f, 1f);
        // With 100 s to fall, the shake is still running when the measured frames begin.
        rig.Camera.AddShake(0.15f, 100f);
        // Runs the same path beforehand, so that what is allocated only on first use is not
        // counted.
        rig.Frames(30);
        Assert.Equal(0, AllocationCheck.Quietest(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                // A new place each frame keeps the camera moving instead of resting on its target.
                rig.Target.position = new Vector3(i * 0.1f, 1f, 0f);
                rig.Frame();
            }
        }));
    }
}

/// <summary>Compares points to within a distance.</summary>
sealed class Vector2Within(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Points that count as equal must share a hash code, and closeness does not carry over from
    /// pair to pair, so one constant for every point is what keeps that rule.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
