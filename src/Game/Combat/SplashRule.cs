namespace Zidir.Combat;

/// <summary>
/// The fall-off of area damage shared by grenades, rockets, enemy grenades and tank shells: full
/// damage within 0.5 of the blast's centre, falling linearly to 60 % at the radius. Each victim
/// gets its own factor of the damage the blast began with.
/// </summary>
public static class SplashRule
{
    /// <summary>Distance from the centre within which a victim takes full damage.</summary>
    public const float FullDamageDistance = 0.5f;

    /// <summary>The share of the damage lost between full-damage distance and the radius (60 % is left at the edge).</summary>
    public const float FallOff = 0.4f;

    /// <summary>
    /// The factor of the blast's damage a victim at <paramref name="distance"/> takes from a blast
    /// of <paramref name="radius"/>. A radius of 0.5 or less deals full damage everywhere.
    /// </summary>
    public static float Factor(float distance, float radius)
    {
        if (radius <= FullDamageDistance) return 1f;
        float t = Math.Clamp((distance - FullDamageDistance) / (radius - FullDamageDistance), 0f, 1f);
        return 1f - FallOff * t;
    }
}
