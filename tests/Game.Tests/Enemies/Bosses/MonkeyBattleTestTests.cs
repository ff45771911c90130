/*
 * Plays the ape's fight in the loaded battle test scene, where the scene's own trigger supplies
 * the boss's points and the spike trap. The constructor loads the scene, lets it settle for a
 * second, registers the boss templates and adds a listener that records three events. The listener
 * has to be there before StartBoss, or an early post would be missed. The test then checks the
 * wiring, runs twenty seconds and checks the outcome.
 */
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Game.Tests.Scenes;
using Zidir.Scenes;
using Zidir.Stages.Map.Triggers;
using System.Numerics;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The ape's fight brought by the test battle's boss trigger, with the real hero, ground, camera and HUD.</summary>
public sealed class MonkeyBattleTestTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly FrontDoorRig rig = new();
    readonly LogCapture logs;
    readonly List<EventID> posts = [];

    public MonkeyBattleTestTests()
    {
        logs = new LogCapture(rig.Host); // this battle's lines only: other tests log in parallel
        rig.Load(BattleTestScene.Name);
        rig.Seconds(1f, Dt);
        MonkeyTemplates.EnsureRegistered();
        Probe listener = new GameObject("Boss Listener").AddComponent<Probe>();
        // Each pass of the loop has its own id for the handler to capture, so posts lists the
        // events in the order they arrive.
        foreach (EventID id in new[] { EventID.FinalBossStart, EventID.BossMonkeySpikeTrapStart, EventID.BossMonkeySpikeTrapEnd })
            listener.RegisterListener(id, (_, _) => posts.Add(id));
    }

    public void Dispose()
    {
        // The capture was opened on the rig's host, so it is closed before the rig goes.
        logs.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void The_boss_trigger_brings_the_fight_with_a_spike_trap_over_the_arena_and_the_cycle_runs()
    {
        var boss = Assert.IsType<BossMonkey>(rig.StartBoss(BossType.Monkey, Dt)); // the template at the page's path
        var trigger = Assert.IsType<TriggerPointBossMonkey>(BattleTestFights.Fights.trigger);
        static Vector2 At(Transform t) => new(t.position.X, t.position.Y);
        // Heights and sides are compared without z, since the boss keeps these points flat.
        Assert.Equal((At(trigger.minionSpawnPoint!), At(trigger.minionMostLeftPoint!), At(trigger.minionMostRightPoint!)),
            (boss.minionSpawnPoint, boss.minionMostLeftPoint, boss.minionMostRightPoint));
        BossMonkeySpikeTrap trap = Assert.Single(GameObject.FindAllActive<BossMonkeySpikeTrap>());
        float baseX = trigger.basePosition!.position.X;
        // The trap spans the ground from the minions' left limit to the boss's base, where the
        // boss stays throughout the fight.
        Assert.Equal(boss.minionMostLeftPoint.X, trap.mostLeftPoint!.position.X, 3);
        Assert.Equal(baseX, trap.mostRightPoint!.position.X, 3);

        rig.Seconds(20f, Dt);

        Assert.Equal(baseX, boss.transform.position.X, 3);
        Assert.Contains(EventID.FinalBossStart, posts);
        Assert.Contains(EventID.BossMonkeySpikeTrapEnd, posts);
        // No error of any kind may be logged. The next two searches give no level and look for
        // lines that name the boss.
        Assert.Empty(logs.Lines(LogLevel.Error, ""));
        Assert.Empty(logs.All("boss_monkey"));
        Assert.Empty(logs.All("Boss Monkey"));
        Assert.False(boss.isDead);
    }
}
