namespace Zidir.Art.Kit;

/// <summary>
/// Seeded value noise in 0..1: the same seed and point always give the same value on every
/// machine (integer hashing, no shared random source). A period makes the noise repeat along x,
/// so a texture painted with it tiles without a seam.
/// </summary>
public static class Noise
{
    /// <summary>A hash of a lattice point in 0..1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        h *= 0x27D4EB2Fu;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth noise: one value per lattice point, blended between them.</summary>
    /// <param name="periodX">When above 0, the noise repeats every <paramref name="periodX"/> lattice cells along x.</param>
    public static float Value(float x, float y, int seed, int periodX = 0)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float ux = fx * fx * (3f - 2f * fx), uy = fy * fy * (3f - 2f * fy);
        int x0 = ix, x1 = ix + 1;
        if (periodX > 0)
        {
            x0 = Wrap(x0, periodX);
            x1 = Wrap(x1, periodX);
        }
        float a = Hash(x0, iy, seed), b = Hash(x1, iy, seed);
        float c = Hash(x0, iy + 1, seed), d = Hash(x1, iy + 1, seed);
        return a + (b - a) * ux + (c - a) * uy + (a - b - c + d) * ux * uy;
    }

    /// <summary>
    /// Fractal noise: <paramref name="octaves"/> layers of value noise, each at twice the frequency
    /// and half the weight of the one before, in 0..1.
    /// </summary>
    public static float Fbm(float x, float y, int seed, int octaves = 4, int periodX = 0)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, y, seed + i * 1013, periodX) * weight;
            total += weight;
            weight *= 0.5f;
            x *= 2f;
            y *= 2f;
            if (periodX > 0) periodX *= 2;
        }
        return sum / total;
    }

    static int Wrap(int v, int period)
    {
        int m = v % period;
        return m < 0 ? m + period : m;
    }
}
