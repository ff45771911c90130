using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Game.Tests.Combat.Hero;

/// <summary>The hero's criticals come from the source he is given, so a test fixes each roll.</summary>
public sealed class HeroRollTests : IDisposable
{
    readonly ArmedHero armed = new(specialAmmo: 30, grenades: 3, special: true, autoFire: false);

    public void Dispose() => armed.Dispose();

    /// <summary>Every draw lands at the same fraction of its range, so <c>Rng.Value</c> is that fraction.</summary>
    sealed class FractionRandom(double fraction) : Random
    {
        public override int Next(int minValue, int maxValue) => minValue + (int)Math.Round((maxValue - 1 - minValue) * fraction);
    }

    [Theory]
    [InlineData(30f, 0.30, true)]    // a roll at the rate is critical
    [InlineData(30f, 0.31, false)]
    [InlineData(100f, 1.0, true)]
    [InlineData(0f, 0.0, false)]     // a rate of 0 never is, though the roll came out 0
    public void A_shots_critical_follows_the_heros_own_roll_against_his_rate(float rate, double roll, bool critical)
    {
        var hero = armed.Hero;
        hero.random = new Rng(new FractionRandom(roll));
        hero.stats.SetStats(rate, StatsType.CriticalRate);

        // The same answer every time: nothing of the shared source takes part.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(critical, hero.GetGunAttackData().isCritical);
            Assert.Equal(critical, hero.GetMeleeWeaponAttackData().isCritical);
        }
    }
}
