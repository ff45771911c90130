/*
 * Gathers the problems of one data folder's enemy templates into a single list of text lines. Run
 * points the global Resources.Default at the folder, lets the loader add its own lines for a kind,
 * then hands the loaded data to Rules, which goes through body, movement, sensors, names and the
 * kind's own data. Helicopter and bomber count as aircraft and must have zeros where ground units
 * need values. Fault prefixes each line with the file field, so Run sets that field before calling
 * Rules. Since the swap is global, runs must not overlap with each other or with other users of
 * Resources.Default.
 */
using System.Globalization;
using System.Numerics;
using Zidir.Enemies;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// Reads every enemy kind's template file from one data folder with the game's loader and lists
/// what is missing or malformed (the loader's own lines) or out of the ranges play relies on
/// (data/README.txt, rule 13), each line naming the file and the field. Points
/// <see cref="Resources.Default"/> at the folder while it runs.
/// </summary>
sealed class EnemyTemplateCheck
{
    const float Gravity = 9.81f;

    /// <summary>
    /// Layers of units and bullets, which Walking refuses in the two obstacle masks.
    /// </summary>
    static readonly string[] UnitLayers = ["Zidir", "Body Enemy", "Foot Enemy", "Vehicle Enemy", "Bullet Zidir", "Bullet Enemy"];

    /// <summary>
    /// Shared with the loader, which receives this same list, so a kind's loading problems come
    /// just before its range problems.
    /// </summary>
    readonly List<string> faults = [];
    string file = "";

    /// <summary>Every fault of the template files in the data folder at <paramref name="root"/>; empty when they are sound.</summary>
    public static List<string> Run(string root)
    {
        var check = new EnemyTemplateCheck();
        // Keeps numbers in the fault lines written with a point, such as 0.2, whatever the culture
        // of the machine.
        using var invariant = new CultureScope(CultureInfo.InvariantCulture);
        // The loader checks masks against the game's layer table, read once from the data folder in
        // use at first sight: read it from the shipped one before the swap.
        _ = Layers.Default;

        ResourceStore previous = Resources.Default;
        Resources.Default = new ResourceStore(root);
        try
        {
            foreach (EnemyKind kind in EnemyKinds.All)
            {
                // On null there is nothing to range-check, so the kind adds no more than what Read
                // itself put in the list.
                EnemyTemplateData? data = EnemyTemplateFiles.Read(kind, check.faults);
                if (data is null) continue;
                check.file = kind.TemplateDataPath + ".json";
                check.Rules(kind, data);
            }
            string folder = Path.Combine(root, EnemyTemplateFiles.Folder);
            // The reverse check: a file that matches no kind's key, for instance through a
            // misspelt name, is reported. The comparison is case-sensitive, and sorting keeps the
            // output stable.
            var known = EnemyKinds.All.Select(k => k.Key + ".json").ToHashSet(StringComparer.Ordinal);
            if (Directory.Exists(folder))
                foreach (string extra in Directory.EnumerateFiles(folder).Select(f => Path.GetFileName(f)).Where(f => !known.Contains(f)).Order(StringComparer.Ordinal))
                    check.faults.Add($"{EnemyTemplateFiles.Folder}/{extra}: the file of no enemy kind");
        }
        finally
        {
            // Runs even when a check throws, so later code does not go on reading from the tested
            // folder.
            Resources.Default = previous;
        }
        return check.faults;
    }

    /// <summary>
    /// The problem text must read on from the field name, as in: field 'mass' is 25; 0 to 20 kg.
    /// </summary>
    void Fault(string field, string problem) => faults.Add($"{file}: field '{field}' {problem}");

    void Rules(EnemyKind kind, EnemyTemplateData d)
    {
        // Decided by the kind's id, not by its data, so a ground unit with zeroed fields cannot
        // pass as an aircraft.
        bool aircraft = kind.Id is EnemyKinds.Helicopter or EnemyKinds.Bomber;
        Body(d, aircraft);
        Walking(d, aircraft);
        Sensors(d, aircraft);
        Names(kind, d);
        Part(d);
    }

    void Body(EnemyTemplateData d, bool aircraft)
    {
        if (d.mass is <= 0 or > 20) Fault("mass", $"is {d.mass}; 0 to 20 kg");
        if (d.bodySize.X <= 0 || d.bodySize.Y <= 0) Fault("bodySize", $"is {d.bodySize}; a body box needs a size");
        bool noFeet = d.footSize == Vector2.Zero;
        // The first test catches feet on an aircraft and none on a ground unit. The second is
        // reached when these agree, and catches a half-set size such as (0.5, 0), which is not
        // equal to zero.
        if (noFeet != aircraft) Fault("footSize", aircraft ? "must be 0: aircraft have no feet" : $"is {d.footSize}; a unit on the ground needs feet");
        else if (!noFeet && (d.footSize.X <= 0 || d.footSize.Y <= 0)) Fault("footSize", $"is {d.footSize}; both sides above 0");
        // The offset is the box's centre: at height 0.8 with a box 1.6 high the top is 1.6. The
        // health bar must then be above 1.6 and a ground unit's aim point above 0 and at most 1.6.
        float top = d.bodyOffset.Y + d.bodySize.Y / 2;
        if (d.healthBarPoint.Y <= top) Fault("healthBarPoint", $"is at {d.healthBarPoint.Y}, not above the body's top ({top})");
        if (!aircraft && (d.aimPoint.Y <= 0 || d.aimPoint.Y > top)) Fault("aimPoint", $"is at {d.aimPoint.Y}, outside the body's height 0 to {top}");
    }

    void Walking(EnemyTemplateData d, bool aircraft)
    {
        if (d.minTimeMove < 0.2f || d.maxTimeMove < d.minTimeMove || d.maxTimeMove > 10)
            Fault("minTimeMove", $"and maxTimeMove are {d.minTimeMove} and {d.maxTimeMove}; 0.2 <= min <= max <= 10 s");
        // Tested before the aircraft branch, so an aircraft with a sideways jump gets this line as
        // well as the one below.
        if (d.jumpForce.X != 0) Fault("jumpForce", $"is {d.jumpForce}; a jump is not mirrored, so an x would push every jump one way");
        if (aircraft)
        {
            // Returns afterwards because the speed, jump and probe rules below make sense for
            // walking units alone.
            if (d.moveForce != Vector2.Zero || d.jumpForce != Vector2.Zero) Fault("moveForce", "and jumpForce must be 0: aircraft fly by their own steps");
            return;
        }
        // Force over mass is the speed gained per frame: 4 on 10 kg gives 0.4 m/s, within range. A
        // zero mass, already reported by Body, yields infinity or NaN here, not an exception.
        float step = d.moveForce.X / d.mass;
        if (d.moveForce.Y != 0 || step is < 0.2f or > 0.6f) Fault("moveForce", $"is {d.moveForce}: {step} m/s a frame; level, 0.2 to 0.6 m/s a frame");
        float lift = d.jumpForce.Y / d.mass;
        // Height of a throw straight up, v² / 2g: a force of 50 on 10 kg gives 5 m/s and about
        // 1.27 m. The 2 m limit is reached near 6.26 m/s. Squaring loses the sign, so a negative
        // force is tested separately below.
        float height = lift * lift / (2 * Gravity);
        if (d.jumpForce.Y < 0 || height > 2) Fault("jumpForce", $"lifts {height} m; up to 2 m");
        if (d.frontCheckPoint.X <= 0 || d.frontCheckPoint.Y < 0 || d.frontCheckPoint.Y > 0.5f)
            Fault("frontCheckPoint", $"is {d.frontCheckPoint}; ahead of the root, 0 to 0.5 m above the feet");
        // The ground probe must reach at least as far ahead as the front probe and lie below the
        // feet, so that it looks for the floor in front of the unit.
        if (d.groundCheckPoint.X < d.frontCheckPoint.X || d.groundCheckPoint.Y >= 0)
            Fault("groundCheckPoint", $"is {d.groundCheckPoint}; below the feet and not behind the front probe {d.frontCheckPoint}");
        if (!d.layerMaskCheckObstacle.Contains("Ground")) Fault("layerMaskCheckObstacle", "lacks \"Ground\": the patrol would walk off every edge");
        if (d.layerMaskCheckJump.Count == 0) Fault("layerMaskCheckJump", "is empty: nothing could be jumped over");
        // The line of fire runs from the enemy's body to the target's x: a unit layer in the mask
        // would block it at the target itself (or at the enemy's own body) and the enemy never fire.
        foreach (var (field, mask) in new[] { ("layerMaskCheckObstacle", d.layerMaskCheckObstacle), ("layerMaskCheckJump", d.layerMaskCheckJump) })
            foreach (string layer in mask.Intersect(UnitLayers))
                Fault(field, $"holds the unit layer \"{layer}\"; only ground and obstacles belong there");
    }

    void Sensors(EnemyTemplateData d, bool aircraft)
    {
        // Zero is required here, not merely allowed, and the range rules below are skipped.
        if (aircraft)
        {
            if (d.farSensorRadius != 0 || d.nearSensorRadius != 0) Fault("farSensorRadius", "and nearSensorRadius must be 0: aircraft get their target from their spawner");
            return;
        }
        if (d.farSensorRadius is < 4 or > 12) Fault("farSensorRadius", $"is {d.farSensorRadius}; a sight range of 4 to 12 m");
        // Both conditions are needed: with a sight range of 4, a near radius of 4 is inside 1 to 4
        // but still fails, as it must be strictly smaller.
        if (d.nearSensorRadius is < 1 or > 4 || d.nearSensorRadius >= d.farSensorRadius)
            Fault("nearSensorRadius", $"is {d.nearSensorRadius}; 1 to 4 m and inside the sight range {d.farSensorRadius}");
    }

    void Names(EnemyKind kind, EnemyTemplateData d)
    {
        // Names are tested by Length, so an unset one has to arrive as an empty string, not null.
        if (d.idle.Length == 0) Fault("idle", "is empty: a stun plays it");
        if (d.dieAnimationNames.Count == 0) Fault("dieAnimationNames", "is empty: the enemy would never leave the field");
        // The three event rules work one way: an event needs its animation, but an animation may
        // have no event.
        if (d.eventShoot.Length > 0 && d.shoot.Length == 0) Fault("eventShoot", "names an event of no shoot animation");
        if (d.eventThrowGrenade.Length > 0 && d.throwGrenade.Length == 0) Fault("eventThrowGrenade", "names an event of no throw animation");
        if (d.eventMeleeAttack.Length > 0 && d.meleeAttack.Length == 0) Fault("eventMeleeAttack", "names an event of no melee animation");
        if (d.aim.Length > 0 && d.aimBone.Length == 0) Fault("aimBone", "is empty while the kind plays an aim animation");
        // The or belongs to the pattern and binds before &&, so the event condition applies to all
        // three kinds.
        if (kind.Id is EnemyKinds.Tank or EnemyKinds.TankCannon or EnemyKinds.Helicopter && d.eventShoot.Length > 0)
            Fault("eventShoot", $"is \"{d.eventShoot}\": the {kind.Name} fires in code, so each event would fire one more");
        // The default skin may be the rig's own parts (""); a kind with map skins has one for every map, each its own.
        string[] maps = [d.skinMap1, d.skinMap2, d.skinMap3];
        // Three empty skins pass. Once one is set, all three are required and must differ: a, b
        // and empty fails the first test, while a, a and b fails the second.
        if (maps.Any(s => s.Length > 0))
        {
            if (maps.Any(s => s.Length == 0)) Fault("skinMap1", "and skinMap2, skinMap3 must all be set or all be empty: a map without its skin would show the default look");
            else if (maps.Distinct().Count() != 3) Fault("skinMap1", "and skinMap2, skinMap3 must differ: each map has its own look");
        }
    }

    void Part(EnemyTemplateData d)
    {
        // Chosen by the runtime type of kindData. A type without a case adds no faults, so a new
        // kind's data needs its own case here to be checked.
        switch (d.kindData)
        {
            case GeneralTemplateData g:
                Launch("kindData.throwDirection", g.throwDirection);
                if (g.timeSwitchGrenade is < 1 or > 10) Fault("kindData.timeSwitchGrenade", $"is {g.timeSwitchGrenade}; 1 to 10 s");
                break;
            case GrenadierTemplateData g:
                Launch("kindData.throwDirection", g.throwDirection);
                Named("kindData.idleNade", g.idleNade);
                Named("kindData.idleGun", g.idleGun);
                break;
            case SniperTemplateData s:
                if (s.laserWidth is <= 0 or > 0.3f) Fault("kindData.laserWidth", $"is {s.laserWidth}; above 0, at most 0.3");
                // Compares with a field of the common data, which is why Part receives the whole
                // template and not just kindData.
                if (s.laserRange < d.farSensorRadius) Fault("kindData.laserRange", $"is {s.laserRange}, short of the sight range {d.farSensorRadius}");
                if (!s.collisionMask.Contains("Ground")) Fault("kindData.collisionMask", "lacks \"Ground\": the sight line would run through walls");
                break;
            case KnifeTemplateData k:
                // Pairing each value with its field name lets one loop report exactly which name
                // is empty.
                foreach (var (field, name) in new[] { ("idleShield", k.idleShield), ("meleeAttackShield", k.meleeAttackShield), ("walkShield", k.walkShield), ("runShield", k.runShield) })
                    Named("kindData." + field, name);
                if (k.dieShieldAnimationNames.Count == 0) Fault("kindData.dieShieldAnimationNames", "is empty");
                break;
            case MonkeyTemplateData m:
                if (m.armSize.X <= 0 || m.armSize.Y <= 0 || m.armOffset.X <= 0) Fault("kindData.armSize", $"and armOffset are {m.armSize} and {m.armOffset}; a box in front of the ape");
                if (m.healthBarLeft.X >= m.healthBarRight.X) Fault("kindData.healthBarLeft", "must lie left of healthBarRight");
                foreach (var (field, name) in new[] { ("punch", m.punch), ("smash", m.smash), ("idleNormal", m.idleNormal), ("idleRoar", m.idleRoar), ("eventPunch", m.eventPunch), ("eventSmash", m.eventSmash) })
                    Named("kindData." + field, name);
                break;
            case FireTemplateData f:
                // Far edge of the box, from its centre plus half its width: offset 1.2 and width 2
                // reach 2.2 m, enough for a near radius of 2. The reach is judged only once the
                // size is valid, so a bad box gives one line, not two.
                float reach = f.fireZoneOffset.X + f.fireZoneSize.X / 2;
                if (f.fireZoneSize.X <= 0 || f.fireZoneSize.Y <= 0) Fault("kindData.fireZoneSize", $"is {f.fireZoneSize}; a box needs a size");
                else if (reach < d.nearSensorRadius) Fault("kindData.fireZoneSize", $"reaches {reach} m, short of the close range {d.nearSensorRadius} the flamer stops at");
                break;
            case ParachutistTemplateData p:
                if (p.groundUnderCheckPoint.Y >= 0) Fault("kindData.groundUnderCheckPoint", $"is {p.groundUnderCheckPoint}; below the feet");
                Named("kindData.parachute", p.parachute);
                break;
            case HelicopterTemplateData h:
                if (h.turnSpeed <= 0) Fault("kindData.turnSpeed", $"is {h.turnSpeed}: the missiles would never turn");
                // A delayBeforeChase of 0 is accepted, while delaySeek must be above 0 and end
                // before the time-out, or the seeking phase would never begin within the chase.
                if (h.delayBeforeChase < 0 || h.delaySeek <= 0 || h.timeOutChase <= h.delaySeek)
                    Fault("kindData.delaySeek", $"{h.delaySeek}, delayBeforeChase {h.delayBeforeChase} and timeOutChase {h.timeOutChase}: 0 < seek < time-out, no negative delay");
                break;
            case TankTemplateData t:
                if (t.firePoint.X <= 0 || t.firePoint.Y <= 0) Fault("kindData.firePoint", $"is {t.firePoint}; ahead of and above the root");
                break;
            case TankCannonTemplateData t:
                if (t.firePoint.X <= 0 || t.firePoint.Y <= 0) Fault("kindData.firePoint", $"is {t.firePoint}; ahead of and above the root");
                Launch("kindData.fireDirection", t.fireDirection);
                break;
            case MarineTemplateData m:
                Named("kindData.jumpForward", m.jumpForward);
                break;
        }
    }

    void Named(string field, string name)
    {
        if (name.Length == 0) Fault(field, "is empty");
    }

    // A launch direction for facing right: a unit vector 5 to 85 degrees above level.
    void Launch(string field, Vector2 direction)
    {
        // Atan2 keeps the quadrant, so a backward direction fails: (0.6, 0.8) is about 53 degrees
        // and passes, (-0.6, 0.8) is about 127 and does not.
        float degrees = MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI;
        // The 0.01 tolerance leaves room for rounded values: (0.7, 0.71) has length 0.997 and
        // passes. A zero vector fails on its length.
        if (MathF.Abs(direction.Length() - 1) > 0.01f || degrees is < 5 or > 85)
            Fault(field, $"is {direction} ({degrees:0.#} degrees); a unit vector 5 to 85 degrees above level");
    }
}
