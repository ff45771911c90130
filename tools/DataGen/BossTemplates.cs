using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Enemies.Bosses;

namespace Zidir.DataGen;

/// <summary>
/// The template values of the six bosses (data/Boss Template/, one file per boss): bodies, hit
/// boxes, the shapes, points and forces of their parts, and their rigs' names. Every animation,
/// event, bone and skin name is taken from the boss's rig table in Art/Bosses, so the files name
/// only what the rigs hold. Points are local to the boss's root, in metres, for the rig as drawn.
/// </summary>
public static class BossTemplates
{
    static Vector2 V(float x, float y) => new(x, y);

    static BossTemplateData Body(BossType type, float mass, float gravityScale, bool kinematic, Vector2 bodyOffset, Vector2 bodySize, Vector2 bodyCentre,
        string idle, IEnumerable<string> dieAnimationNames, BossPartTemplateData part) => new()
    {
        id = (int)type,
        boss = BossTypes.Get(type).Key,
        mass = mass, gravityScale = gravityScale, kinematic = kinematic,
        bodyOffset = bodyOffset, bodySize = bodySize, bodyCentre = bodyCentre,
        idle = idle, dieAnimationNames = [.. dieAnimationNames],
        bossData = part,
    };

    public static IEnumerable<BossTemplateData> All()
    {
        // The walking robot: 20 kg, walked by impulses (capped at its record's speed); the upper
        // body is the hit box, the stand box holds it on the ground. The strike box reaches from
        // just in front of the feet to a little past where the walk stops (BossMegatron.SmashRange).
        yield return Body(BossType.Megatron, mass: 20f, gravityScale: 1f, kinematic: false,
            V(0f, 2.45f), V(1.4f, 1.9f), V(0f, 2.1f), MegatronRig.Idle, MegatronRig.DieAnimationNames, new BossMegatronTemplateData
            {
                moveForce = V(6f, 0f),
                standOffset = V(0f, 0.75f), standSize = V(1.1f, 1.5f),
                footOffset = V(0f, 0.75f), footSize = V(1.2f, 1.5f),
                strikeOffset = V(2.25f, 0.8f), strikeSize = V(3.3f, 1.6f),
                landingOffset = V(0f, 0.8f), landingSize = V(2.6f, 1.6f),
                damageTextPoint = V(0f, 3.7f),
                move = MegatronRig.Move, shoot = MegatronRig.Shoot, meleeAttack = MegatronRig.MeleeAttack, idleToShoot = MegatronRig.IdleToShoot,
                jumpAttack = MegatronRig.JumpAttack, jumpToIdle = MegatronRig.JumpToIdle, landing = MegatronRig.Landing,
                eventShoot = MegatronRig.EventShoot, eventMeleeAttack = MegatronRig.EventMeleeAttack, eventFootStep = MegatronRig.EventFootStep,
                eventActiveTrail = MegatronRig.EventActiveTrail, eventFly = MegatronRig.EventFly,
                defaultSkin = MegatronRig.DefaultSkin, skin50 = MegatronRig.Skin50, skin25 = MegatronRig.Skin25,
                muzzleBone = MegatronRig.MuzzleBone,
            });

        // The megatank: kinematic (its moves are tweens). The rocket leaves 10 degrees up, of unit
        // length: its speed is worked out for a landing at the muzzle's own height, so from the low
        // cannon it flies a flat arc through a hero who stands ahead, and under one who jumps.
        Vector2 tankCentre = V(0.3f, 1.1f);
        yield return Body(BossType.Megatank, mass: 1f, gravityScale: 1f, kinematic: true,
            V(0f, 1.05f), V(4.8f, 2.1f), tankCentre, MegatankRig.Idle, [MegatankRig.Die], new BossMegatankTemplateData
            {
                wheelOffset = V(0.4f, 0.55f), wheelSize = V(5.2f, 1.1f),
                damagePoint = tankCentre + V(0f, 1f),
                cannonFireDirection = V(0.985f, 0.174f),
                move = MegatankRig.Move, cannonShoot = MegatankRig.CannonShoot, gunShoot = MegatankRig.GunShoot, preGore = MegatankRig.PreGore,
                gore1 = MegatankRig.Gore1, gore2 = MegatankRig.Gore2, goreToIdle = MegatankRig.GoreToIdle,
                cannonMuzzleBone = MegatankRig.CannonMuzzleBone, plasmaMuzzleBone = MegatankRig.PlasmaMuzzleBone,
            });

        // The venom spider: its root is on the ground and it clings 4.5 m above, so that it has
        // somewhere to fall when it dies; it faces left (the head on the -x side).
        const float perch = 4.5f;
        Vector2 headOffset = V(-0.9f, perch - 0.1f);
        yield return Body(BossType.Venom, mass: 20f, gravityScale: 1f, kinematic: true,
            headOffset, V(2.6f, 1.6f), headOffset, VenomRig.Idle, [VenomRig.Die], new BossVenomTemplateData
            {
                perchHeight = perch,
                feetOffset = V(-0.2f, perch - 1.1f), feetSize = V(2.4f, 0.4f),
                aimPointRest = V(-4f, perch - 3f),
                damagePoint = headOffset + V(0f, 0.8f),
                muzzleSpread = [-8f, 0f, 8f],
                laserWidth = 0.16f,
                puddleSize = V(1.8f, 0.5f),
                idleToLaser = VenomRig.IdleToLaser, idleToShoot = VenomRig.IdleToShoot, shootToIdle = VenomRig.ShootToIdle,
                shootLaser = VenomRig.ShootLaser, shootPoison = VenomRig.ShootPoison,
                eventShootLaser = VenomRig.EventShootLaser, eventShootPoison1 = VenomRig.EventShootPoison1,
                eventShootPoison2 = VenomRig.EventShootPoison2, eventShootPoison3 = VenomRig.EventShootPoison3,
                eyeBone = VenomRig.EyeBone,
            });

        // The submarine: kinematic (tweens only); the hull's box around the root, the conning tower
        // above it; the points are in the turning group, for the rig facing right.
        Vector2 hullOffset = V(0f, 1.05f);
        yield return Body(BossType.Submarine, mass: 1f, gravityScale: 1f, kinematic: true,
            hullOffset, V(6.6f, 2.1f), hullOffset, SubmarineRig.Idle, SubmarineRig.DieAnimationNames, new BossSubmarineTemplateData
            {
                rocketFirePoint = V(-1.65f, 2.3f), torpedoFirePoint = V(3.2f, 0.55f), marineSpawnPoint = V(1.2f, 1.25f),
                rocketLaunchDegrees = 55f,
                goreOffset = V(3.7f, 0.65f), goreSize = V(1.4f, 1.3f),
                idleToRocket = SubmarineRig.IdleToRocket, shootRocket = SubmarineRig.ShootRocket, shootTorpedo = SubmarineRig.ShootTorpedo,
                spawn = SubmarineRig.Spawn, goreTell = SubmarineRig.GoreTell,
                eventShootRocket = SubmarineRig.EventShootRocket, eventShootTorpedo = SubmarineRig.EventShootTorpedo, eventSink = SubmarineRig.EventSink,
            });

        // The professor's flying lab: kinematic, no gravity; six satellites on a ring round it and
        // the energy pulse under its belly.
        yield return Body(BossType.Professor, mass: 1f, gravityScale: 0f, kinematic: true,
            V(0f, 0f), V(3.4f, 1.3f), V(0f, 0f), ProfessorRig.Idle, [ProfessorRig.Die], new BossProfessorTemplateData
            {
                satelliteCount = 6, ringRadius = 2.2f, satelliteRadius = 0.32f,
                beamTopY = -0.75f, beamLength = 12f, beamWidth = 0.7f,
                pulse = ProfessorRig.Pulse, extendSub = ProfessorRig.ExtendSub, narrowSub = ProfessorRig.NarrowSub,
                idleToImmortal = ProfessorRig.IdleToImmortal, immortal = ProfessorRig.Immortal, laugh = ProfessorRig.Laugh,
            });

        // The ape boss (3.4 m) and its minion (its rig drawn at 0.3 of the boss's, about 1 m):
        // kinematic, no gravity. The boss throws up and toward the left, where the hero stands (not
        // mirrored); the minion throws for facing right (mirrored when it faces left).
        Vector2 apeOffset = V(0f, 1.6f);
        yield return Body(BossType.Monkey, mass: 1f, gravityScale: 0f, kinematic: true,
            apeOffset, V(2.2f, 3.1f), apeOffset, MonkeyRig.Idle, MonkeyRig.DieAnimationNames, new BossMonkeyTemplateData
            {
                stoneStartPoint = V(0.7f, 3.2f), stoneDirection = V(-0.6f, 0.8f),
                slamSmokePoint = V(1.3f, 0.1f),
                minionRigScale = 0.3f,
                minionBodyOffset = V(0f, 0.5f), minionBodySize = V(0.6f, 0.95f),
                minionStoneStartPoint = V(0.3f, 0.9f), minionStoneDirection = V(0.6f, 0.8f),
                minionHealthBarLeft = V(0.12f, 1.2f), minionHealthBarRight = V(-0.12f, 1.2f), minionHealthBarSize = V(0.6f, 0.08f),
                move = MonkeyRig.Move, appear = MonkeyRig.Appear, throwStone = MonkeyRig.ThrowStone, groundSlam = MonkeyRig.GroundSlam,
                roar1 = MonkeyRig.Roar1, roar2 = MonkeyRig.Roar2,
                eventThrowStone = MonkeyRig.EventThrowStone, eventSlam = MonkeyRig.EventSlam,
                minionSkin = MonkeyRig.MinionSkin,
            });
    }
}
