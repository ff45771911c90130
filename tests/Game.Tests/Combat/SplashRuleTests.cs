using Zidir.Combat;

namespace Zidir.Game.Tests.Combat;

public class SplashRuleTests
{
    [Theory]
    [InlineData(3f, 0f, 1f)]
    [InlineData(3f, 0.5f, 1f)]     // full damage within half a unit
    [InlineData(3f, 1.75f, 0.8f)]  // halfway between 0.5 and the radius
    [InlineData(3f, 3f, 0.6f)]     // at the radius
    [InlineData(3f, 4.2f, 0.6f)]   // a collider inside the circle, its centre outside
    [InlineData(1.5f, 1f, 0.8f)]
    [InlineData(0.5f, 0.4f, 1f)]   // a radius of 0.5 or less is full damage everywhere
    [InlineData(0.5f, 2f, 1f)]
    [InlineData(0f, 1f, 1f)]
    public void A_victim_takes_full_damage_near_the_centre_falling_to_sixty_percent_at_the_radius(float radius, float distance, float factor) =>
        Assert.Equal(factor, SplashRule.Factor(distance, radius), 6);
}
