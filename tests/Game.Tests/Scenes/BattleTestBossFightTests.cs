using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;
using Zidir.Tests.Shared;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// Each real boss fought for three minutes of game time with the keys (running both ways, jumping,
/// the shoot key held), the hero's hit points kept full: no state of the fight (a stun, a fall, a
/// slam, an animation whose end never comes) keeps the hero from answering the keys, during the
/// fight or after the boss's death.
/// </summary>
// The fights roll on the process-wide shared source: alone (no other test reseeding or drawing
// from it meanwhile) and from a fixed seed, each fight plays the same every run.
[Collection(GameStateCollection.Name)]
public sealed class BattleTestBossFightTests : IDisposable
{
    const int FightSeed = 20261231;
    readonly Rng before = Rng.Shared;

    const float Dt = 1f / 30f;
    const float FightSeconds = 180f;

    readonly FrontDoorRig rig = new();

    public BattleTestBossFightTests()
    {
        Rng.Shared = new Rng(FightSeed);
        rig.EnterBattleWithoutTargets(Dt);
    }

    public void Dispose()
    {
        rig.Dispose();
        Rng.Shared = before;
    }

    static BattleTestPicker Picker => GameObject.FindActive<BattleTestPicker>() ?? throw new InvalidOperationException("no picker in the scene");

    static ZidirUnit Hero => ZidirUnit.instance ?? throw new InvalidOperationException("no hero in the scene");

    /// <summary>The hero's ride when he has one (the boat), else the hero.</summary>
    static BaseUnit Mover => GameController.Instance.Player ?? Hero;

    public static TheoryData<BossType> Bosses => new(BossTypes.All);

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Three_minutes_into_a_fight_and_after_the_boss_dies_the_hero_still_answers_the_keys(BossType type)
    {
        BaseBoss boss = rig.StartBoss(type, Dt);
        float bossHp = boss.stats.hp;
        Fight(FightSeconds);
        Assert.True(hitsTaken > 0, $"{type}: the boss never hurt the hero");
        Assert.True(boss.isDead || boss.stats.hp < bossHp, $"{type}: the hero never hurt the boss");
        AssertAnswersTheKeys($"{type}, {FightSeconds} s into the fight");

        if (!boss.isDead) boss.TakeDamage(boss.stats.hp * 2f);
        // The boss's slow motion, the finish and the victory pose, then play again.
        Fight(12f, keys: false);
        AssertAnswersTheKeys($"{type}, after its death");
    }

    /// <summary>Frames at whose end the hero had lost hit points.</summary>
    int hitsTaken;

    /// <summary>Runs both ways in turns of two seconds, jumps every 1.5 s, the shoot key held; the hero's hit points kept full.</summary>
    void Fight(float seconds, bool keys = true)
    {
        int frames = (int)(seconds / Dt);
        if (keys) rig.App.Keys.Press(Key.J);
        for (int i = 0; i < frames; i++)
        {
            if (keys)
            {
                bool right = i / 60 % 2 == 0;
                rig.App.Keys.Release(right ? Key.A : Key.D).Press(right ? Key.D : Key.A);
                if (i % 45 == 0) rig.App.Keys.Press(Key.K);
                if (i % 45 == 3) rig.App.Keys.Release(Key.K);
            }
            if (ZidirUnit.instance is { isDead: false } hero)
            {
                if (hero.stats.hp < hero.stats.maxHp) hitsTaken++;
                hero.stats.SetStats(hero.stats.maxHp, StatsType.Hp);
            }
            rig.Frame(Dt);
        }
        rig.App.Keys.Release(Key.J).Release(Key.A).Release(Key.D).Release(Key.K);
    }

    /// <summary>
    /// Each key is answered: a run either way moves him, the shoot key fires, the jump lifts him.
    /// The fight goes on meanwhile, so a fresh blow may stun or fell him again: each key gets
    /// <see cref="Attempts"/> tries, each after waiting out any stun or fall (a state that never
    /// ends fails them all).
    /// </summary>
    void AssertAnswersTheKeys(string when)
    {
        Assert.True(Eventually(Runs), $"{when}: neither run key moves the hero ({Describe()})");
        Assert.True(Eventually(Fires), $"{when}: the shoot key fires nothing ({Describe()})");
        if (!Hero.isOnVehicle) Assert.True(Eventually(Jumps), $"{when}: the jump key does not lift the hero ({Describe()})");
    }

    const int Attempts = 8;

    bool Eventually(Func<bool> answered)
    {
        for (int i = 0; i < Attempts; i++)
        {
            for (int wait = 0; wait < 150 && Hero is { IsDisableAction: true } or { isDead: true }; wait++) rig.Frame(Dt);
            if (answered()) return true;
            rig.Seconds(0.5f, Dt);
        }
        return false;
    }

    static string Describe()
    {
        ZidirUnit hero = Hero;
        return $"dead {hero.isDead}, enabled {hero.enabled}, stunned {hero.isStun}, knocked back {hero.isKnockBack}, state {hero.state}, " +
               $"grounded {hero.isGrounded}, at {hero.transform.position}, body 0 plays '{hero.skeletonAnimation?.AnimationState.GetCurrent(0)?.Animation.Name}'";
    }

    bool Runs()
    {
        foreach ((Key key, float sign) in new[] { (Key.D, 1f), (Key.A, -1f) })
        {
            float x = Mover.transform.position.X;
            rig.App.Keys.Press(key);
            rig.Seconds(0.5f, Dt);
            rig.App.Keys.Release(key);
            if ((Mover.transform.position.X - x) * sign > 0.3f) return true;
        }
        return false;
    }

    bool Fires()
    {
        ZidirUnit hero = Hero;
        float shot = hero.lastTimeShoot, melee = hero.lastTimeMeleeAttack;
        rig.App.Keys.Press(Key.J);
        rig.Seconds(0.5f, Dt);
        bool fired = hero.isFiring && (hero.lastTimeShoot > shot || hero.lastTimeMeleeAttack > melee || hero.currentWeapon is BaseBeamGun);
        rig.App.Keys.Release(Key.J);
        rig.Frame(Dt);
        return fired;
    }

    bool Jumps()
    {
        ZidirUnit hero = Hero;
        float ground = hero.transform.position.Y;
        rig.App.Keys.Press(Key.K);
        rig.Seconds(0.25f, Dt);
        rig.App.Keys.Release(Key.K);
        bool lifted = hero.transform.position.Y > ground + 0.5f;
        rig.Seconds(1f, Dt);
        return lifted;
    }
}
