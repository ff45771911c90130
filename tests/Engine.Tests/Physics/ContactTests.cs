/*
 * Checks which contact events colliders report, to whom and in what order, by running a small
 * physics scene step by step and comparing text logs. The tests build objects with the kit's
 * static helpers, attach a ContactLog to the parties of interest, advance time with kit.Steps and
 * then compare Events with an exact list, so a duplicate or missing event fails as surely as a
 * wrong one. A step lasts 0.02 s, which is how the step counts turn into distances. Some tests
 * also act from inside a log's callback, to pin down what happens when the scene changes while
 * events are being delivered.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using static Zidir.Engine.Tests.Physics.PhysicsKit;

namespace Zidir.Engine.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a kit is never shared
    /// between cases and logs or bodies do not carry over.
    /// </summary>
    readonly PhysicsKit kit = new();

    /// <summary>
    /// xUnit calls this after each case, whether it passed or failed, so the kit is torn down
    /// before the next case builds its own.
    /// </summary>
    public void Dispose() => kit.Dispose();

    /// <summary>A 2x2 trigger zone at the origin, and a mover left of it heading right at 10 m/s, without gravity.</summary>
    (ContactLog zone, ContactLog mover, Rigidbody2D body) ZoneAndMover(RigidbodyType2D type, bool moverIsTrigger, string moverLayer = "Default")
    {
        var zone = Object("Zone", 0f, 0f);
        // The zone gets no rigidbody; the mover's body is what makes this pair report at all.
        Box(zone, 2f, 2f, trigger: true);
        var mover = Object("Mover", -3f, 0f, moverLayer);
        Circle(mover, 0.25f, moverIsTrigger);
        var rb = Body(mover, type, gravityScale: 0f);
        rb.velocity = new Vector2(10f, 0f);
        // The velocity is set but no step has run, so callers can still change layers or contact
        // groups before the first contact.
        return (Log(zone), Log(mover), rb);
    }

    /// <summary>
    /// The four rows cover both body types, and a mover that is solid or itself a trigger; since
    /// the zone is a trigger, the events are trigger events in all of them.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, false)]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Kinematic, false)]
    [InlineData(RigidbodyType2D.Kinematic, true)]
    public void Passing_through_a_trigger_reports_one_enter_and_one_exit_on_both_sides(RigidbodyType2D type, bool moverIsTrigger)
    {
        var (zone, mover, rb) = ZoneAndMover(type, moverIsTrigger);

        kit.Steps(15); // 0.3 s: from x = -3 to 0, inside the zone
        Assert.Equal(["TriggerEnter:Mover"], zone.Events);
        Assert.Equal(["TriggerEnter:Zone"], mover.Events);

        // 35 steps are 0.7 s, so the mover travels another 7 m to about x = 7. Zone and circle
        // part at x = 1 + 0.25 = 1.25.
        kit.Steps(35); // well past the zone
        Assert.Equal(["TriggerEnter:Mover", "TriggerExit:Mover"], zone.Events);
        Assert.Equal(["TriggerEnter:Zone", "TriggerExit:Zone"], mover.Events);
        Assert.True(rb.position.X > 5f);
    }

    [Fact]
    public void Colliders_without_bodies_never_report_to_each_other_even_when_moved_by_hand()
    {
        // None of the three objects gets a rigidbody, which is the condition under test. A covers
        // x from -1 to 1, and B and C start clear of it at x = 5.
        var a = Object("A", 0f, 0f);
        Box(a, 2f, 2f, trigger: true);
        var b = Object("B", 5f, 0f);
        Box(b, 1f, 1f);
        var c = Object("C", 5f, 3f);
        Circle(c, 0.5f, trigger: true);
        var logs = new[] { Log(a), Log(b), Log(c) };

        // These steps run before the move, so that the later overlap arises from moving existing
        // colliders and not from creating them in place.
        kit.Steps(2);
        b.transform.position = Vector3.Zero; // solid box moved into the trigger
        c.transform.position = new Vector3(0.5f, 0f, 0f); // trigger moved into the trigger
        kit.Steps(5);

        Assert.All(logs, l => Assert.Empty(l.Events));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_layer_the_matrix_excludes_reports_nothing_and_collides_with_nothing(bool moverIsTrigger)
    {
        var (zone, mover, _) = ZoneAndMover(RigidbodyType2D.Dynamic, moverIsTrigger, moverLayer: "Ghost");
        // The top at y = -1 lies under the mover's straight path at y = 0, so only the faller
        // could reach the ground.
        var ground = Ground(top: -1f);
        var groundLog = Log(ground);
        var faller = Object("Faller", 3f, 0f, "Ghost");
        Circle(faller, 0.25f);
        var fallerBody = Body(faller);

        kit.Steps(60);

        Assert.Empty(zone.Events);
        Assert.Empty(mover.Events);
        Assert.Empty(groundLog.Events);
        // Had the ground held it, the circle would rest with its centre at -1 + 0.25 = -0.75, so a
        // centre below -3 cannot be a resting position.
        Assert.True(fallerBody.position.Y < -3f, "the ghost fell through the ground");
    }

    [Theory]
    [InlineData(1, 1, false)] // one group: never touch, the upper box falls through the lower
    [InlineData(1, 2, true)]
    [InlineData(0, 0, true)] // no group
    public void Colliders_of_one_contact_group_never_touch_each_other(int lowerGroup, int upperGroup, bool touch)
    {
        // The lower box spans y = -1 to 0 and so starts resting on the ground; the upper one
        // starts with its underside at 0.5 and has half a metre to fall.
        Ground(top: -1f);
        var lower = Object("Lower", 0f, -0.5f);
        Box(lower, 1f, 1f).contactGroup = lowerGroup;
        Body(lower);
        var upper = Object("Upper", 0f, 1f);
        Box(upper, 1f, 1f).contactGroup = upperGroup;
        Body(upper);
        var lowerLog = Log(lower);

        kit.Steps(60);

        Assert.Equal(touch, lowerLog.Events.Contains("CollisionEnter:Upper"));
        // Stopped by the lower box, the upper one rests with its centre at 0 + 0.5 = 0.5. Passing
        // through, it lands on the ground at -1 + 0.5 = -0.5. Each range allows 0.1 either way, so
        // the two outcomes cannot be confused.
        Assert.InRange(upper.transform.position.Y, touch ? 0.4f : -0.6f, touch ? 0.6f : -0.4f);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Dynamic)]
    public void A_trigger_and_a_mover_of_one_contact_group_never_meet(RigidbodyType2D type)
    {
        var (zone, mover, _) = ZoneAndMover(type, moverIsTrigger: true);
        // Both parties need the same non-zero group, set before the first step so that no contact
        // exists yet. The log is a component on the object, which is why the collider can be
        // fetched through it.
        zone.GetComponent<Collider2D>()!.contactGroup = 3;
        mover.GetComponent<Collider2D>()!.contactGroup = 3;

        // One second at 10 m/s takes the mover from x = -3 to 7, so it crosses the whole zone and
        // an enter at any point would show.
        kit.Steps(50);

        Assert.Empty(zone.Events);
        Assert.Empty(mover.Events);
    }

    [Fact]
    public void Moving_an_object_to_an_excluded_layer_ends_its_contacts()
    {
        var (zone, mover, rb) = ZoneAndMover(RigidbodyType2D.Dynamic, moverIsTrigger: false);
        kit.Steps(15);
        // Stopping the mover inside the zone leaves the layer changes as the only cause of later
        // events; at 10 m/s it would soon leave by itself.
        rb.velocity = Vector2.Zero;
        Assert.Equal(["TriggerEnter:Mover"], zone.Events);

        // The position stays the same, so the exit comes from the layer alone, and going back to
        // the first layer must give a fresh enter without any movement.
        mover.gameObject.layer = Layer("Ghost");
        kit.Steps(2);
        Assert.Equal(["TriggerEnter:Mover", "TriggerExit:Mover"], zone.Events);

        mover.gameObject.layer = Layer("Default");
        kit.Steps(2);
        Assert.Equal(["TriggerEnter:Mover", "TriggerExit:Mover", "TriggerEnter:Mover"], zone.Events);
    }

    /// <summary>
    /// Names the part that is switched off in the test below. It has to be public because a public
    /// test method takes it as a parameter.
    /// </summary>
    public enum SwitchOff { MoverObject, ZoneObject, MoverCollider, MoverNotSimulated }

    [Theory]
    [InlineData(SwitchOff.MoverObject)]
    [InlineData(SwitchOff.ZoneObject)]
    [InlineData(SwitchOff.MoverCollider)]
    [InlineData(SwitchOff.MoverNotSimulated)]
    public void Switching_a_party_off_inside_a_trigger_sends_the_other_its_exit_and_switching_on_a_fresh_enter(SwitchOff what)
    {
        var zone = Object("Zone", 0f, 0f);
        Box(zone, 2f, 2f, trigger: true);
        var zoneLog = Log(zone);
        // The mover sits at the centre of the zone without gravity or velocity, so it remains
        // inside and only the switch can end the contact.
        var mover = Object("Mover", 0f, 0f);
        var collider = Circle(mover, 0.25f);
        var rb = Body(mover, gravityScale: 0f);
        var moverLog = Log(mover);
        kit.Steps(2);
        Assert.Equal(["TriggerEnter:Mover"], zoneLog.Events);
        Assert.Equal(["TriggerEnter:Zone"], moverLog.Events);

        // Reduces the four ways of switching off to one action, so the same off and on sequence
        // and the same checks serve all cases.
        Action<bool> set = what switch
        {
            SwitchOff.MoverObject => on => mover.SetActive(on),
            SwitchOff.ZoneObject => on => zone.SetActive(on),
            SwitchOff.MoverCollider => on => collider.enabled = on,
            _ => on => rb.simulated = on,
        };
        // The other party gets the exit. A deactivated object hears nothing; an object that is still
        // active (only its collider or body switched off) hears its own exit too.
        bool moverSideOff = what != SwitchOff.ZoneObject;
        bool objectStaysActive = what is SwitchOff.MoverCollider or SwitchOff.MoverNotSimulated;
        // `stays` is the log of the party left on and `leaves` that of the one switched off. Both
        // are picked before the switch and read again after later steps.
        List<string> stays = moverSideOff ? zoneLog.Events : moverLog.Events;
        List<string> leaves = moverSideOff ? moverLog.Events : zoneLog.Events;
        // These are the names as they appear in the logs: `other` is what the staying party reads,
        // `self` what the leaving one reads. With the mover off, the zone logs "Mover" and the
        // mover logs "Zone"; with the zone off, the two swap.
        string other = moverSideOff ? "Mover" : "Zone", self = moverSideOff ? "Zone" : "Mover";
        // The leaver's own exit is expected only if its object stayed active. With MoverCollider
        // the mover hears enter and exit, with MoverObject just the first enter.
        List<string> leaverHeard = objectStaysActive ? [$"TriggerEnter:{self}", $"TriggerExit:{self}"] : [$"TriggerEnter:{self}"];

        set(false);
        kit.Steps(3);
        Assert.Equal([$"TriggerEnter:{other}", $"TriggerExit:{other}"], stays);
        Assert.Equal(leaverHeard, leaves);

        set(true);
        // One step must be enough for the fresh enter, although nothing has moved.
        kit.Steps(1);
        Assert.Equal([$"TriggerEnter:{other}", $"TriggerExit:{other}", $"TriggerEnter:{other}"], stays);
        Assert.Equal([.. leaverHeard, $"TriggerEnter:{self}"], leaves);
    }

    [Fact]
    public void A_body_that_destroys_itself_in_its_callback_reports_nothing_further()
    {
        // Two zones overlap where the bullet starts, so both pairs begin in the same step.
        var zones = new[] { Object("ZoneA", 0f, 0f), Object("ZoneB", 0.5f, 0f) };
        var zoneLogs = zones.Select(z => { Box(z, 2f, 2f, trigger: true); return Log(z); }).ToArray();
        // The circle spans x = 0 to 0.4, inside both ZoneA (-1 to 1) and ZoneB (-0.5 to 1.5).
        var bullet = Object("Bullet", 0.2f, 0f);
        Circle(bullet, 0.2f, trigger: true);
        Body(bullet, RigidbodyType2D.Kinematic);
        var bulletLog = Log(bullet);
        bulletLog.OnTriggerEnter = (self, _) => GameObject.Destroy(self.gameObject);

        kit.Steps(1);
        Assert.Single(bulletLog.Events);
        Assert.False(bullet.IsAlive);
        // Summing over both zones avoids relying on which pair is delivered first. The count of 1
        // also shows that the exit caused by the destruction has not arrived yet; it comes during
        // the steps below.
        Assert.Equal(1, zoneLogs.Sum(l => l.Events.Count)); // only the pair delivered first

        kit.Steps(10);
        Assert.Single(bulletLog.Events);
        var hit = zoneLogs.Single(l => l.Events.Count > 0);
        Assert.Equal(["TriggerEnter:Bullet", "TriggerExit:Bullet"], hit.Events); // destroying ended the one reported contact
        Assert.Empty(zoneLogs.Single(l => l != hit).Events);
    }

    [Fact]
    public void Deactivating_the_other_party_from_a_callback_delivers_its_exit_in_the_same_pass()
    {
        var zone = Object("Zone", 0f, 0f);
        Box(zone, 2f, 2f, trigger: true);
        var zoneLog = Log(zone);
        var mover = Object("Mover", 0f, 0f);
        Circle(mover, 0.25f);
        Body(mover, gravityScale: 0f);
        var moverLog = Log(mover);
        // Runs while the step is still delivering events, so the mover goes inactive between the
        // zone's side of the enter and its own.
        zoneLog.OnTriggerEnter = (_, other) => other.gameObject.SetActive(false);

        kit.Steps(1);

        Assert.Equal(["TriggerEnter:Mover", "TriggerExit:Mover"], zoneLog.Events);
        Assert.Empty(moverLog.Events); // deactivated before its side was delivered
    }

    [Fact]
    public void Hiding_and_showing_an_object_from_a_callback_reports_it_afresh_once_to_each_trigger_it_is_in()
    {
        // The mover enters both zones in one step; the zone that hears it first re-arms it (hide,
        // show). The other zone's enter, still waiting, must not be delivered as well as the fresh one.
        var zones = new[] { Object("ZoneA", 0f, 0f), Object("ZoneB", 0.5f, 0f) };
        var logs = zones.Select(z => { Box(z, 2f, 2f, trigger: true); return Log(z); }).ToArray();
        var mover = Object("Mover", 0.2f, 0f);
        Circle(mover, 0.2f);
        Body(mover, gravityScale: 0f);
        // Shared by the callbacks of both zones. Without it the fresh enter would hide and show
        // the mover again, and each round would cause another.
        bool rearmed = false;
        foreach (var log in logs)
            log.OnTriggerEnter = (_, other) =>
            {
                if (rearmed) return;
                rearmed = true;
                other.gameObject.SetActive(false);
                other.gameObject.SetActive(true);
            };

        kit.Steps(3);

        // Which zone hears the mover first is not assumed: it is recognised by its three events,
        // and Single fails if neither or both have that many.
        var first = logs.Single(l => l.Events.Count == 3);
        Assert.Equal(["TriggerEnter:Mover", "TriggerExit:Mover", "TriggerEnter:Mover"], first.Events);
        Assert.Equal(["TriggerEnter:Mover"], logs.Single(l => l != first).Events);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_pooled_bullet_switched_back_on_inside_a_target_reports_a_fresh_enter(bool bulletIsTrigger, bool sameFrame)
    {
        var target = Object("Target", 0f, 0f);
        // Exactly one of the two is a trigger in each row, so the pair always reports trigger
        // events. The target spans x = -2 to 2, which holds the bullet both at -1 and at 1.
        Box(target, 4f, 2f, trigger: !bulletIsTrigger);
        var targetLog = Log(target);
        var bullet = Object("Bullet", -1f, 0f);
        Rigidbody2D rb = Body(bullet, RigidbodyType2D.Kinematic, gravityScale: 0f);
        Box(bullet, 0.6f, 0.12f, trigger: bulletIsTrigger);
        var bulletLog = Log(bullet);
        kit.Steps(2);
        Assert.Equal(["TriggerEnter:Bullet"], targetLog.Events);

        bullet.SetActive(false);
        // In the same-frame rows no step runs between off and on, so the engine must notice the
        // interruption even though the bullet overlaps the target at both steps around it.
        if (!sameFrame) kit.Steps(2);
        bullet.transform.position = new Vector3(1f, 0f, 0f); // taken from the pool at another spot inside
        bullet.SetActive(true);
        kit.Steps(2);

        Assert.Equal(["TriggerEnter:Bullet", "TriggerExit:Bullet", "TriggerEnter:Bullet"], targetLog.Events);
        // The bullet's log is checked more loosely than the target's: two enters, the last event
        // being one. Only when steps ran while it was off is the exact list required, with no
        // exit, since an inactive object hears nothing.
        Assert.Equal(2, bulletLog.Events.Count(e => e == "TriggerEnter:Target"));
        Assert.Equal("TriggerEnter:Target", bulletLog.Events[^1]);
        if (!sameFrame) Assert.Equal(["TriggerEnter:Target", "TriggerEnter:Target"], bulletLog.Events);
        // The body must have taken over the position given to the transform while the object was
        // inactive, instead of returning to -1.
        Assert.Equal(1f, rb.position.X, 4);
    }

    [Fact]
    public void Collision_enter_names_the_other_collider_its_root_the_normal_and_the_contact_point()
    {
        var ground = Ground(top: 0f);
        var groundLog = Log(ground);
        var crate = Object("Crate", 0f, 2f);
        var crateLog = Log(crate);
        Body(crate);
        // The only collider sits on the child while the body sits on the parent, which lets the
        // test tell the collider's name from the root object.
        var hull = Object("Hull", 0f, 0f, parent: crate.transform);
        Box(hull, 1f, 1f);

        kit.Steps(50);

        Assert.Equal(["CollisionEnter:Hull"], groundLog.Events);
        // The event text names the collider's object, Hull, whereas the root is the object that
        // owns the body.
        Assert.Same(crate, groundLog.LastRoot);
        Assert.Equal(0f, groundLog.LastNormal.X, 3);
        Assert.Equal(-1f, groundLog.LastNormal.Y, 3); // from the crate towards the ground

        // The crate's own object hears of its child's collision, normal pointing up at it.
        Assert.Equal(["CollisionEnter:Ground"], crateLog.Events);
        Assert.Same(ground, crateLog.LastRoot);
        Assert.Equal(1f, crateLog.LastNormal.Y, 3);
        // A box landing flat touches along an edge, which gives two contact points; landing
        // slightly tilted it may give one.
        Assert.InRange(crateLog.LastContactCount, 1, 2);
        Assert.Equal(0f, crateLog.LastPoint.Y, 1);
        Assert.True(crateLog.LastRelativeVelocity.Y > 1f, "the ground comes up at the falling crate");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_hears_the_enters_and_exits_of_its_child_colliders_even_when_a_child_is_switched_off(bool destroyChild)
    {
        var zone = Object("Zone", 0f, 0f);
        Box(zone, 2f, 2f, trigger: true);
        var hero = Object("Hero", 0f, 0f);
        Body(hero, gravityScale: 0f);
        // The log is on the hero, which has the body but no collider of its own, so whatever it
        // hears comes from the foot.
        var heroLog = Log(hero);
        var foot = Object("Foot", 0f, -0.3f, parent: hero.transform);
        var footCollider = Circle(foot, 0.2f);
        kit.Steps(1);
        Assert.Equal(["TriggerEnter:Zone"], heroLog.Events);

        // Destroys only the collider component, not the foot object. Both branches take the
        // collider away inside the zone and must give the same single exit.
        if (destroyChild) GameObject.Destroy(footCollider);
        else footCollider.enabled = false;
        kit.Steps(2);

        Assert.Equal(["TriggerEnter:Zone", "TriggerExit:Zone"], heroLog.Events);
    }

    [Fact]
    public void Switching_a_body_between_kinematic_and_dynamic_keeps_its_contacts_without_reporting_them_again()
    {
        var zone = Object("Zone", 0f, 0f);
        Box(zone, 4f, 4f, trigger: true);
        var zoneLog = Log(zone);
        var mover = Object("Mover", 0f, 0f);
        Circle(mover, 0.25f);
        var rb = Body(mover, RigidbodyType2D.Kinematic);
        kit.Steps(2);

        rb.bodyType = RigidbodyType2D.Dynamic; // now it falls, still inside for a while
        // 0.1 s of falling is far too short to leave a zone that reaches 2 m below the centre.
        kit.Steps(5);
        rb.isKinematic = true;
        // A kinematic body goes on moving at its velocity, so the speed gained in the fall has to
        // be cleared to keep the mover inside.
        rb.velocity = Vector2.Zero;
        kit.Steps(5);

        Assert.Equal(["TriggerEnter:Mover"], zoneLog.Events);
    }

    [Fact]
    public void Changing_a_trigger_radius_at_run_time_reaches_and_leaves_colliders()
    {
        // The centres are 3 apart. With radius 0.5 the two circles reach 1 and stay clear, with 3
        // they reach 3.5 and overlap, and with 1 they reach 1.5 and part again.
        var sensor = Object("Sensor", 0f, 0f);
        var circle = Circle(sensor, 0.5f, trigger: true);
        var sensorLog = Log(sensor);
        var target = Object("Target", 3f, 0f);
        Circle(target, 0.5f);
        Body(target, gravityScale: 0f);
        kit.Steps(2);
        Assert.Empty(sensorLog.Events);

        circle.radius = 3f;
        kit.Steps(1);
        circle.radius = 1f;
        kit.Steps(1);

        Assert.Equal(["TriggerEnter:Target", "TriggerExit:Target"], sensorLog.Events);
    }

    [Fact]
    public void A_trigger_moved_by_hand_onto_a_sleeping_body_wakes_it_and_reports()
    {
        Ground();
        var ball = Object("Ball", 0f, 0.5f);
        Circle(ball, 0.5f);
        Body(ball);
        // The zone starts well away from the ball, so it cannot touch it while the ball settles.
        var zone = Object("Zone", 10f, 5f);
        Box(zone, 2f, 2f, trigger: true);
        var zoneLog = Log(zone);
        kit.Steps(150); // 3 s: the ball has come to rest and fallen asleep

        // The zone has no body and the ball is asleep, so nothing in the scene moves by
        // simulation; changing the transform alone must bring the pair to life.
        zone.transform.position = new Vector3(0f, 0.5f, 0f);
        kit.Steps(2);

        Assert.Equal(["TriggerEnter:Ball"], zoneLog.Events);
    }

    [Fact]
    public void An_exception_in_one_callback_is_reported_and_the_others_still_run()
    {
        var zone = Object("Zone", 0f, 0f);
        Box(zone, 2f, 2f, trigger: true);
        var thrower = Log(zone);
        thrower.OnTriggerEnter = (_, _) => throw new InvalidOperationException("boom in a trigger");
        // A second log on the same object as the throwing one shows that the other listeners of
        // that object are still called; the mover's log shows the same for the other party.
        var second = Log(zone);
        var mover = Object("Mover", 0f, 0f);
        Circle(mover, 0.25f);
        Body(mover, gravityScale: 0f);
        var moverLog = Log(mover);

        kit.Steps(1);

        // The exception is counted by the host and does not escape from Steps, which would have
        // ended the test at the call above.
        Assert.Equal(1, kit.Host.ExceptionCount);
        Assert.Equal(["TriggerEnter:Mover"], second.Events);
        Assert.Equal(["TriggerEnter:Zone"], moverLog.Events);
    }
}
