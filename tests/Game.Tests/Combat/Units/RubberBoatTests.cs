/*
 * Tests the rubber boat as a vehicle that carries the hero: crashes, driving, jumping, the
 * emergency stop, braking to a stop point and memory use. BoatRide builds the scene in its
 * constructor, and its State advances simulated time and holds the events that were posted. The
 * tests act on the boat through trigger objects laid over it by Touch, through button and revive
 * events posted to the dispatcher, and through direct calls such as Drive with a fixed step.
 * RubberBoatTests keeps the ride in a field so that Dispose can tear it down even after a failed
 * assertion.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat.Hero;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Combat.Units;

/// <summary>
/// The real hero riding the real boat from its template over a stretch of water, on a campaign
/// stage of the given difficulty; the boat's posts recorded and a real camera to shake.
/// </summary>
sealed class BoatRide : IDisposable
{
    public ArmedHero Armed { get; }
    public RubberBoat Boat { get; private set; } = null!;
    public CameraFollow Camera { get; private set; } = null!;

    public BoatRide(Difficulty difficulty = Difficulty.Normal, bool autoMove = true)
    {
        Armed = new ArmedHero();
        // The stage is in place before the boat is made, because the boat's crash damages follow
        // the stage's difficulty.
        GameData.currentStage = new StageData("1.1", difficulty);
        // Names the three events whose posts the tests count, before there is a boat to post them.
        Armed.State.Listen(EventID.BoatTriggerWater, EventID.BoatTriggerObstacle, EventID.BoatStop);
        Armed.State.Build(() =>
        {
            Camera = new GameObject("Main Camera").AddComponent<CameraFollow>();
            RubberBoatTemplates.LayWater(-20f, 60f, 0f);
        });
        // The Build callback above fills Camera, so this line has to come after it; the crash
        // tests then read the shake from this same camera.
        BattleCameraSeam.Current = Camera;
        Boat = RubberBoatTemplates.Ride(Armed.Root, Armed.Hero, new Vector2(0f, 0f), autoMove);
        Armed.State.Frame();
    }

    public ShooterState State => Armed.State;
    public ZidirUnit Hero => Armed.Hero;

    /// <summary>
    /// Counts from the start of the ride, not since the last call, so a second contact that posts
    /// nothing still leaves the count at 1.
    /// </summary>
    public int Posts(EventID id) => State.Events.Count(e => e.id == id);

    /// <summary>A trigger tagged <paramref name="tag"/> on <paramref name="layer"/> over the boat, touched on the next step.</summary>
    public GameObject Touch(string tag, string layer)
    {
        // Assigned inside the Build callback, which has to have run before the object is returned.
        GameObject obj = null!;
        State.Build(() =>
        {
            obj = new GameObject(tag) { tag = tag, layer = Layers.Default.NameToLayer(layer) };
            Vector3 at = Boat.transform.position;
            // For a boat at (2, 0) the 1 x 1 box is centred on (2.5, 0.5), so it spans 2 to 3
            // across and 0 to 1 upwards.
            obj.transform.position = new Vector3(at.X + 0.5f, at.Y + 0.5f, 0f);
            BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = Vector2.One;
        });
        // Contacts come from the physics step, not from creating the collider, so frames have to
        // pass before a test reads the effects. The boat goes on moving and its timers go on
        // running during these frames.
        State.Frames(3);
        return obj;
    }

    public void Dispose() => Armed.Dispose();
}

/// <summary>
/// BoatRide writes static state such as GameData.currentStage and BattleCameraSeam.Current. Classes
/// in the same xUnit collection do not run in parallel with each other, which keeps them from
/// overwriting it in the middle of a test.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class RubberBoatTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Ride. A test should call it once, since Dispose reaches only the
    /// ride stored last.
    /// </summary>
    BoatRide? ride;

    BoatRide Ride(Difficulty difficulty = Difficulty.Normal, bool autoMove = true) => ride = new BoatRide(difficulty, autoMove);

    public void Dispose() => ride?.Dispose();

    [Theory]
    [InlineData(Difficulty.Normal, 30f, 50f)]
    [InlineData(Difficulty.Hard, 50f, 80f)]
    [InlineData(Difficulty.Crazy, 70f, 100f)]
    public void The_rider_takes_the_crash_damage_of_the_stages_difficulty_from_an_enemy_and_from_an_obstacle(Difficulty difficulty, float obstacle, float enemy)
    {
        BoatRide r = Ride(difficulty);
        ZidirUnit hero = r.Hero;
        // The pair is in the order obstacle, enemy. bossCrashDamage is the figure that the contact
        // tagged as an enemy costs below.
        Assert.Equal((obstacle, enemy), (r.Boat.obstacleCrashDamage, r.Boat.bossCrashDamage));

        // Hit points are read again before each contact so that each check sees one crash only: on
        // Normal the enemy takes 50, then the rock takes another 30.
        float hp = hero.stats.hp;
        r.Touch(StaticValue.TAG_ENEMY, "Vehicle Enemy");
        Assert.Equal(hp - enemy, hero.stats.hp, 3);
        Assert.Equal(BaseUnit.DamageText(enemy), r.Armed.Effects.Free[^1].content);
        // The crash pushes the boat and it recoils, rocking back and then under way again.
        Assert.True(r.Boat.isKnocking);
        Assert.True(r.Boat.anim!.IsPlaying(r.Boat.knockBackAnimName));

        hp = hero.stats.hp;
        GameObject rock = r.Touch(StaticValue.TAG_DESTRUCTIBLE_OBSTACLE, "Obstacle");
        Assert.Equal(hp - obstacle, hero.stats.hp, 3);
        Assert.False(rock.activeSelf);
        Assert.Equal(1, r.Posts(EventID.BoatTriggerObstacle));
        // shakeDelta is the shake amount divided by its duration, the rate that would use it up in
        // that time. The amount itself is only checked to be above zero, because frames have
        // already run since the contact.
        Assert.Equal(RubberBoat.ObstacleShakeAmount / RubberBoat.ObstacleShakeSeconds, r.Camera.shakeDelta, 4);
        Assert.True(r.Camera.shakeAmount > 0f);
    }

    [Fact]
    public void During_the_emergency_stop_an_obstacle_is_hidden_but_neither_hurts_nor_shakes_nor_is_posted()
    {
        BoatRide r = Ride(Difficulty.Crazy);
        // The stop has to begin before the contact. Crazy has the largest crash damages, 70 and
        // 100, so one that got through would show clearly in the hit points.
        r.Boat.EmergencyStop();
        float hp = r.Hero.stats.hp;

        GameObject rock = r.Touch(StaticValue.TAG_DESTRUCTIBLE_OBSTACLE, "Obstacle");
        // A direct hit of 500 on the boat is added to the crash, so the unchanged hit points show
        // that the stop also holds back damage passed on through TakeDamage.
        r.Boat.TakeDamage(new AttackData(null, 500f, 0f, false, WeaponType.NormalGun, -1, null));

        Assert.False(rock.activeSelf);
        Assert.Equal(hp, r.Hero.stats.hp);
        Assert.Equal(0, r.Posts(EventID.BoatTriggerObstacle));
        Assert.Equal(0f, r.Camera.shakeAmount);
        // No recoil either: an enemy's push is ignored while stopped.
        r.Touch(StaticValue.TAG_ENEMY, "Vehicle Enemy");
        Assert.False(r.Boat.isKnocking);
        Assert.Equal(hp, r.Hero.stats.hp);
    }

    [Fact]
    public void Seating_hands_the_hero_to_the_boat_and_getting_out_gives_him_back()
    {
        BoatRide r = Ride();
        ZidirUnit hero = r.Hero;
        RubberBoat boat = r.Boat;

        // While he is seated, the root's player and the unit found for the boat's object are both
        // the boat, so code that asks the root for the player gets the vehicle and reaches the
        // hero through boat.Player.
        Assert.Same(boat, r.Armed.Root.Player);
        Assert.Same(boat, r.Armed.Root.GetUnit(boat.gameObject));
        Assert.Same(hero, boat.Player);
        Assert.Equal(StaticValue.TAG_PLAYER, boat.gameObject.tag);
        Assert.Same(boat.spawnHeroPosition, hero.transform.parent);
        // A zero local position under the seat puts him exactly on it, and a kinematic body that
        // is not simulated keeps physics from moving him off.
        Assert.Equal(Vector3.Zero, hero.transform.localPosition);
        Assert.Equal((RigidbodyType2D.Kinematic, false), (hero.Rigid!.bodyType, hero.Rigid.simulated));
        Assert.Equal((false, false, false, true), (hero.enableMoving, hero.enableJumping, hero.enableFlipX, hero.isOnVehicle));
        Assert.True(hero.IsFacingRight);
        Assert.Equal(hero.HpPercent, boat.HpPercent);
        Assert.Same(boat.soundMove, boat.GetComponent<Engine.Audio.AudioSource>()!.clip);

        // Getting out has to reverse the parent, the body type, the movement flags and the sound
        // together; any one left behind would leave the hero half seated.
        boat.GetOut();

        Assert.Null(boat.Player);
        Assert.False(boat.enabled);
        Assert.Equal(StaticValue.TAG_NONE, boat.gameObject.tag);
        Assert.Null(hero.transform.parent);
        Assert.Equal((RigidbodyType2D.Dynamic, true), (hero.Rigid.bodyType, hero.Rigid.simulated));
        Assert.Equal((true, true, true, false), (hero.enableMoving, hero.enableJumping, hero.enableFlipX, hero.isOnVehicle));
        Assert.Null(boat.GetComponent<Engine.Audio.AudioSource>()!.clip);
    }

    [Fact]
    public void The_boat_sails_on_the_water_and_a_hit_meant_for_the_hero_reaches_him_through_the_boat()
    {
        BoatRide r = Ride(autoMove: true);
        float x = r.Boat.transform.position.X, y = r.Boat.transform.position.Y;
        // The speed is 180 times the step length, so with a step of 0.02 s the boat covers 3.6
        // units in this second, and the ten percent margin accepts 3.24 to 3.96.
        r.State.Seconds(1f);
        // 180 x the step a second, on the water line (it neither sinks nor climbs).
        Assert.InRange(r.Boat.transform.position.X - x, 180f * Time.fixedDeltaTime * 0.9f, 180f * Time.fixedDeltaTime * 1.1f);
        Assert.InRange(r.Boat.transform.position.Y, y - 0.05f, y + 0.05f);
        // The hero rides along in the seat.
        Assert.Equal(r.Boat.spawnHeroPosition!.position, r.Hero.transform.position);

        float hp = r.Hero.stats.hp;
        // The lookup starts from the root of the hero's transform, which is the boat while he is
        // seated. The 40 damage therefore lands on the boat, which has to pass it on in full.
        r.Armed.Root.GetUnit(r.Hero.transform.root.gameObject)!.TakeDamage(new AttackData(null, 40f, 0f, false, WeaponType.NormalGun, -1, null));
        Assert.Equal(hp - 40f, r.Hero.stats.hp, 3);
    }

    /// <summary>
    /// Outside the dead zone the stick gives 280 times its value per second of step: 0.5 gives 140,
    /// and times the 0.02 step that is a velocity of 2.8. The rows place the edge of the dead zone
    /// somewhere between 0.2 and 0.5.
    /// </summary>
    [Theory]
    // auto move, emergency stop, stick, the x velocity per second of step set (null: left at 1)
    [InlineData(true, false, 0f, 180f)]
    [InlineData(true, false, -1f, 180f)]     // the auto drive ignores the stick
    [InlineData(false, false, 0.5f, 140f)]
    [InlineData(false, false, -1f, -280f)]
    [InlineData(false, false, 0.2f, null)]   // inside the dead zone: left alone
    [InlineData(false, false, -0.15f, null)]
    [InlineData(false, true, 1f, null)]      // stopped: the stick does nothing
    public void One_step_of_driving(bool autoMove, bool stopped, float h, float? perSecond)
    {
        BoatRide r = Ride(autoMove: autoMove);
        const float dt = 0.02f;
        // The flag is set directly instead of through EmergencyStop, so Drive is checked against
        // the flag alone.
        r.Boat.isEmergencyStop = stopped;
        // Starting from 1 tells a step that leaves the velocity alone apart from one that sets it
        // to zero.
        r.Boat.Rigid!.velocity = new Vector2(1f, 0f);

        r.Boat.Drive(h, dt);

        Assert.Equal(perSecond is float v ? v * dt : 1f, r.Boat.Rigid.velocity.X, 4);
        Assert.Equal(0f, r.Boat.Rigid.velocity.Y);
    }

    [Fact]
    public void While_the_rider_is_dead_the_boat_slows_and_keeps_his_revive_point_on_the_seat_until_the_revive_ends_the_stop()
    {
        BoatRide r = Ride(autoMove: true);
        RubberBoat boat = r.Boat;
        boat.Rigid!.velocity = new Vector2(4f, 0f);
        boat.EmergencyStop();
        // The stop only marks the state; it is this step of driving that slows the boat.
        boat.Drive(0f, 0.02f);

        // One step takes a tenth off the speed, from 4 to 3.6, so the boat glides to rest instead
        // of halting at once.
        Assert.Equal(4f * (1f - 0.1f), boat.Rigid.velocity.X, 4);
        Vector3 seat = boat.spawnHeroPosition!.position;
        Assert.Equal(new Vector2(seat.X, seat.Y), r.Hero.lastDiePosition);
        Assert.True(boat.isImmortal);

        // The revive does not end the stop at once. It still holds after 0.9 s and is over by 1.1
        // s, while the immunity outlasts it and is gone by 3.1 s, so the rider is not exposed the
        // moment the boat moves again.
        EventDispatcher.Instance.PostEvent(EventID.ReviveByGem);
        r.State.Seconds(0.9f);
        Assert.Equal((true, true), (boat.isEmergencyStop, boat.isImmortal));
        r.State.Seconds(0.2f);
        Assert.Equal((false, true), (boat.isEmergencyStop, boat.isImmortal));
        r.State.Seconds(2f);
        Assert.False(boat.isImmortal);
    }

    [Fact]
    public void Jumping_twice_in_the_air_replays_the_leap_without_a_second_take_off_splash_and_the_landing_is_posted()
    {
        BoatRide r = Ride();
        RubberBoat boat = r.Boat;

        EventDispatcher.Instance.PostEvent(EventID.ClickButtonJump);
        Assert.True(boat.isJumping);
        Assert.True(boat.anim!.IsPlaying(boat.jumpAnimName));
        int splash = boat.jumpSplash!.particleCount;
        Assert.True(splash > 0);
        Assert.Equal(0, boat.moveSplash!.particleCount); // the wake stops and clears

        r.State.Seconds(0.3f);
        // Both values are taken 0.3 s into the leap. After the second press a smaller animation
        // time shows that the leap started over, and a particle count that has not grown shows
        // that no new splash was emitted.
        float into = boat.anim.time;
        int before = boat.jumpSplash.particleCount;
        EventDispatcher.Instance.PostEvent(EventID.ClickButtonJump);
        Assert.True(boat.anim.time < into);
        Assert.True(boat.jumpSplash.particleCount <= before);
        // The rider leaps with the hull: the seat is on the animated body.
        r.State.Seconds(0.2f);
        Assert.True(r.Hero.transform.position.Y > boat.transform.position.Y + 0.5f);
        Assert.Equal(0, r.Posts(EventID.BoatTriggerWater));

        // The restarted leap already has 0.2 s behind it, so waiting a whole JumpSeconds from here
        // is enough to see it land.
        r.State.Seconds(RubberBoatTemplates.JumpSeconds);
        Assert.False(boat.isJumping);
        // Two presses give one landing, because the second restarts the leap under way instead of
        // adding another.
        Assert.Equal(1, r.Posts(EventID.BoatTriggerWater));
        Assert.IsType<Vector3>(r.State.Events.Single(e => e.id == EventID.BoatTriggerWater).param);
        Assert.Contains(StaticValue.SOUND_SFX_TRIGGER_WATER, r.State.Sound.Played);
        Assert.True(boat.dropSplash!.particleCount > 0);
        Assert.True(boat.anim.IsPlaying(boat.moveAnimName));
    }

    [Fact]
    public void The_first_get_out_contact_brakes_to_the_stop_point_where_the_rider_gets_out_and_a_second_changes_nothing()
    {
        BoatRide r = Ride(autoMove: true);
        RubberBoat boat = r.Boat;
        var stop = new GameObject("Stop");
        stop.transform.position = boat.transform.position + new Vector3(3f, 0f, 0f);
        // The stop point has to be assigned before the contact, since that contact starts the
        // braking towards it.
        boat.playerStopPoint = stop.transform;

        r.Touch(StaticValue.TAG_GETOUT_VEHICLE, "Ignore Raycast");
        Assert.True(boat.breakMove);
        Assert.Equal(1, r.Posts(EventID.BoatStop));
        // The body is kinematic while the boat brakes, so forces no longer move it, and becomes
        // static once it has arrived.
        Assert.True(boat.Rigid!.isKinematic);

        r.Touch(StaticValue.TAG_GETOUT_VEHICLE, "Ignore Raycast");
        Assert.Equal(1, r.Posts(EventID.BoatStop));

        EventDispatcher.Instance.PostEvent(EventID.ClickButtonJump);
        Assert.False(boat.isJumping); // no jumping while braking

        r.State.Seconds(6f);
        // The positions are compared exactly, so braking has to end on the stop point itself and
        // not merely close to it.
        Assert.Equal(stop.transform.position, boat.transform.position);
        Assert.Equal(RigidbodyType2D.Static, boat.Rigid.bodyType);
        Assert.Null(boat.Player);
        Assert.Null(r.Hero.transform.parent);
        Assert.True(boat.anim!.IsPlaying(boat.idleAnimName));
    }

    [Fact]
    public void A_waiting_boat_ignores_the_stick_and_sets_off_when_started()
    {
        BoatRide r = Ride(autoMove: false);
        RubberBoat boat = r.Boat;
        ZidirUnit hero = r.Hero;
        boat.GetOut();
        // GetOut also disabled the boat. Enabling it again leaves the missing rider as the reason
        // why Drive ignores a full stick.
        boat.enabled = true;
        boat.Rigid!.velocity = Vector2.Zero;
        boat.Drive(1f, 0.02f);
        Assert.Equal(0f, boat.Rigid.velocity.X);

        boat.GetIn(hero);
        // The rider is seated first, then StartMove turns on the automatic drive that this ride
        // was built without.
        boat.StartMove();
        Assert.True(boat.autoMove);
        Assert.True(boat.anim!.IsPlaying(boat.moveAnimName));
        Assert.True(boat.moveSplash!.isEmitting);
    }

    [Fact]
    public void The_boats_steps_jumps_and_crashes_allocate_nothing_once_warm()
    {
        // The whole frame is not measured here: the physics library and the rest of the battle
        // allocate on their own; this is the boat's part of each step and each button press.
        BoatRide r = Ride(autoMove: true);
        RubberBoat boat = r.Boat;
        var stop = new GameObject("Stop").transform;
        boat.playerStopPoint = stop;
        // One round passes through the jump, the recoil, the automatic drive, the stick, the
        // emergency stop and the braking, and sets the flags back so that the next round can
        // start.
        void Round()
        {
            boat.Jump();
            boat.AddForce(Vector2.UnitX, RubberBoat.EnemyPushForce, ForceMode2D.Impulse);
            for (int i = 0; i < 60; i++) boat.Drive(0f, 0.02f);  // the recoil, then under way
            boat.autoMove = false;
            // The stick alternates between 0.8, outside the dead zone, and 0.1, inside it, so each
            // case runs ten times.
            for (int i = 0; i < 20; i++) boat.Drive(i % 2 == 0 ? 0.8f : 0.1f, 0.02f);
            boat.isEmergencyStop = true;
            for (int i = 0; i < 20; i++) boat.Drive(0f, 0.02f);
            boat.isEmergencyStop = false;
            boat.autoMove = true;
            // The point is moved 50 units ahead of the boat in each round, so the 0.4 s of braking
            // has a distance to cover wherever earlier rounds left the boat.
            stop.position = boat.transform.position + new Vector3(50f, 0f, 0f);
            for (int i = 0; i < 20; i++) boat.Brake(0.02f);
            boat.Idle();
        }
        Round(); // warm
        // The engine's mixer makes a voice for each one-shot (56 B), as for every other unit's sounds.
        boat.soundJump = null;

        // With two rounds in a row, the second starts from the state the first leaves behind, so
        // an allocation caused by that change is counted as well.
        long bytes = AllocationCheck.Quietest(() => { Round(); Round(); });

        Assert.Equal(0, bytes);
        // The 1 s recoil is over after 60 steps of 0.02 s.
        Assert.Equal((false, 0f), (boat.isKnocking, boat.timerKnocking));
    }
}
