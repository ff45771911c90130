using System.Numerics;

namespace Zidir.Engine.Core;

/// <summary>
/// The random source game code draws from. <see cref="Shared"/> is the process's default; tests
/// replace it with a seeded one so that runs repeat. Not thread-safe: main thread only.
/// </summary>
public sealed class Rng
{
    // Value draws one of 2^24 + 1 evenly spaced steps, each exact in a float, 0 and 1 included.
    const int Steps = 1 << 24;

    static Rng shared = new();
    readonly Random random;

    /// <summary>The default source; set it to a seeded instance in tests. Never null.</summary>
    public static Rng Shared
    {
        get => shared;
        set => shared = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>An unseeded source.</summary>
    public Rng() : this(new Random()) { }

    /// <summary>A source whose sequence is the same for the same seed.</summary>
    public Rng(int seed) : this(new Random(seed)) { }

    /// <summary>Draws from <paramref name="source"/>.</summary>
    public Rng(Random source) => random = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => random.Next(0, Steps + 1) / (float)Steps;

    /// <summary>A float in [min, max], both ends included; the bounds may come in either order.</summary>
    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        float t = Value;
        // In double so that even float.MinValue..float.MaxValue does not overflow.
        float r = (float)(min + ((double)max - min) * t);
        return Math.Clamp(r, min, max);
    }

    /// <summary>An int in [min, max), the top excluded; the bounds may come in either order; min when they are equal.</summary>
    public int Range(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        return random.Next(min, max);
    }

    /// <summary>One item of <paramref name="items"/>, each equally likely.</summary>
    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0) throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        return items[random.Next(items.Count)];
    }

    /// <summary>Shuffles <paramref name="items"/> in place (Fisher-Yates): every order equally likely.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>A point uniformly distributed in the disc of radius 1 (edge included).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            double angle = random.NextDouble() * 2 * Math.PI;
            double r = Math.Sqrt(Value);
            return new Vector2((float)(r * Math.Cos(angle)), (float)(r * Math.Sin(angle)));
        }
    }

    /// <summary>A point uniformly distributed on the sphere of radius 1.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            double z = random.NextDouble() * 2 - 1;
            double angle = random.NextDouble() * 2 * Math.PI;
            double r = Math.Sqrt(1 - z * z);
            return Vector3.Normalize(new Vector3((float)(r * Math.Cos(angle)), (float)(r * Math.Sin(angle)), (float)z));
        }
    }
}
