namespace Zidir.Foundation.Tables;

/// <summary>
/// A scale of grades 0 to 4 given by the bounds of grades 4, 3, 2 and 1. On a rising scale a value
/// reaches a grade when it is at least the bound (above it, for grade 4 of a strict scale); on a
/// falling scale when it is at most the bound. A value short of every bound is grade 0.
/// </summary>
public sealed class GradeScale
{
    readonly float[] bounds;
    readonly bool falling;
    readonly bool strictTop;

    GradeScale(bool falling, bool strictTop, float grade4, float grade3, float grade2, float grade1)
    {
        this.falling = falling;
        this.strictTop = strictTop;
        bounds = [grade4, grade3, grade2, grade1];
    }

    /// <summary>Higher is better; each bound is reached at or above it.</summary>
    public static GradeScale AtLeast(float grade4, float grade3, float grade2, float grade1) => new(false, false, grade4, grade3, grade2, grade1);

    /// <summary>Higher is better; grade 4 needs a value above its bound, the others at least theirs.</summary>
    public static GradeScale AboveForTop(float grade4, float grade3, float grade2, float grade1) => new(false, true, grade4, grade3, grade2, grade1);

    /// <summary>Lower is better; each bound is reached at or below it.</summary>
    public static GradeScale AtMost(float grade4, float grade3, float grade2, float grade1) => new(true, false, grade4, grade3, grade2, grade1);

    public int Of(float value)
    {
        for (int i = 0; i < bounds.Length; i++)
        {
            float bound = bounds[i];
            bool reached = falling ? value <= bound
                : i == 0 && strictTop ? value > bound
                : value >= bound;
            if (reached) return 4 - i;
        }
        return 0;
    }
}

/// <summary>The grade scales of the weapon screens.</summary>
public static class Grades
{
    public static readonly GradeScale GunDamage = GradeScale.AtLeast(40f, 25f, 10f, 3.5f);
    public static readonly GradeScale GunFireRate = GradeScale.AtLeast(6.5f, 5f, 2.2f, 1f);
    public static readonly GradeScale GunCritRate = GradeScale.AtLeast(20f, 15f, 10f, 5f);
    public static readonly GradeScale CritDamage = GradeScale.AboveForTop(100f, 80f, 60f, 50f);
    public static readonly GradeScale GrenadeDamage = GradeScale.AtLeast(100f, 50f, 25f, 15f);
    public static readonly GradeScale GrenadeRadius = GradeScale.AtLeast(3f, 2.5f, 2f, 1f);
    public static readonly GradeScale GrenadeCooldown = GradeScale.AtMost(0.5f, 1.5f, 3f, 4f);
    public static readonly GradeScale MeleeDamage = GradeScale.AtLeast(100f, 70f, 50f, 30f);
    public static readonly GradeScale MeleeAttackSpeed = GradeScale.AtLeast(2f, 1f, 0.5f, 0.25f);
    public static readonly GradeScale MeleeCritRate = GradeScale.AtLeast(50f, 35f, 15f, 5f);

    /// <summary>
    /// The expected damage of one hit: the plain damage when the hit is not critical, raised by the
    /// bonus when it is; the rate and bonus are percents.
    /// </summary>
    public static float ExpectedHit(float damage, float criticalRate, float criticalDamageBonus)
    {
        float p = criticalRate / 100f;
        float k = 1f + criticalDamageBonus / 100f;
        return damage * (1f - p) + damage * p * k;
    }
}
