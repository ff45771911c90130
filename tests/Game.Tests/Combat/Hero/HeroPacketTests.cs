/*
 * Checks that attack packets are reused without changing one still in use. The first class fires a
 * real hero's gun and follows one bullet until it leaves, then measures allocation under steady
 * fire. The second works on the pool alone, stepping frames by hand, because reuse depends both on
 * the frame a packet was taken in and on whether something holds it.
 */
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Combat.Units;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Combat.Hero;

/// <summary>The hero's attack packets are filled again for later shots, never under a bullet still carrying one.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HeroPacketTests : IDisposable
{
    readonly ArmedHero a = new();

    public void Dispose() => a.Dispose();

    static List<BulletUzi> Flying() => GameObject.FindAllActive<BulletUzi>();

    [Fact]
    public void A_bullets_packet_keeps_its_figures_while_it_flies_though_later_shots_are_critical()
    {
        a.Hero.TryAttack(true);
        // Waits at most 60 frames and stops at the first bullet, so its packet is read before a
        // second shot can join it.
        for (int i = 0; i < 60 && Flying().Count == 0; i++) a.State.Frame();
        BulletUzi first = Assert.Single(Flying());
        AttackData packet = first.attackData!;
        float damage = packet.damage;
        Assert.False(packet.isCritical);
        a.Hero.stats.SetStats(100f, StatsType.CriticalRate); // every later shot is critical, at a higher damage

        int later = 0;
        for (int i = 0; i < 600 && first.gameObject.activeSelf; i++)
        {
            a.State.Frame();
            Assert.Same(packet, first.attackData);
            Assert.Equal((damage, false), (packet.damage, packet.isCritical));
            // Overwritten each frame, so the final value is from the frame in which the first
            // bullet went inactive. Critical bullets must still be in the air at that moment.
            later = Flying().Count(b => b != first && b.attackData!.isCritical);
        }
        Assert.False(first.gameObject.activeSelf, "the first bullet never left the view");
        Assert.True(later > 0, "no critical shot flew beside the first bullet");
        Assert.False(packet.IsHeld);
    }

    [Fact]
    public void Steady_fire_once_warm_makes_no_packet_entry_or_bullet()
    {
        a.Hero.TryAttack(true);
        a.State.Seconds(3f); // bullets leave the view and come back from the pool

        long bytes = AllocationCheck.Quietest(() => a.State.Seconds(1f));

        // Guards the zero below: a hero who had stopped firing would allocate nothing either.
        Assert.NotEmpty(Flying());
        Assert.Equal(0, bytes);
    }
}

/// <summary>The pool's rules, on a bare host: a packet is refilled in a later frame, once nothing holds it.</summary>
public sealed class AttackDataPoolTests : IDisposable
{
    readonly HostRig rig = new(1f / 60f);

    public void Dispose() => rig.Host.Dispose();

    [Fact]
    public void A_packet_is_refilled_only_in_a_later_frame_and_once_no_projectile_holds_it()
    {
        var pool = new AttackDataPool();
        AttackData Take(float damage) => pool.Take(null, damage, 0f, false, WeaponType.NormalGun, 1, null);
        rig.Frame();

        AttackData first = Take(1f), second = Take(2f);
        Assert.NotSame(first, second); // the same frame: each stays as given
        Assert.Equal((1f, 2f), (first.damage, second.damage));
        first.Hold();
        rig.Frame();

        // The first packet is held, so the second is the only one free. The fourth request then
        // finds one held and one taken this frame, and the pool grows to 3.
        AttackData third = Take(3f);
        Assert.Same(second, third); // free and from an earlier frame
        Assert.Equal(1f, first.damage);
        AttackData fourth = Take(4f);
        Assert.NotSame(first, fourth); // still held
        Assert.Equal(3, pool.Count);

        first.Release();
        rig.Frame();
        // With the hold released and a frame gone by, three requests use up the three packets and
        // the count stays at 3. Which request gets the first packet is left open.
        AttackData[] next = [Take(5f), Take(6f), Take(7f)];
        Assert.Contains(first, next);
        Assert.Equal(3, pool.Count);
        Assert.Equal((5f, 6f, 7f), (next[0].damage, next[1].damage, next[2].damage));
    }

    [Fact]
    public void A_refilled_packet_carries_nothing_of_its_last_attack()
    {
        var pool = new AttackDataPool();
        rig.Frame();
        // Damage, radius, critical, weapon, id and debuffs all differ from the second request, so
        // a field left over from this attack would show.
        AttackData old = pool.Take(null, 9f, 2f, true, WeaponType.Grenade, 7, [new DebuffData(DebuffType.Burn, 1f, 1f)]);
        rig.Frame();

        AttackData again = pool.Take(null, 1f, 0f, false, WeaponType.NormalGun, 3, null);

        Assert.Same(old, again);
        Assert.Equal((1f, 0f, false, WeaponType.NormalGun, 3), (again.damage, again.radiusDealDamage, again.isCritical, again.weapon, again.weaponId));
        Assert.Null(again.debuffs);
    }
}
