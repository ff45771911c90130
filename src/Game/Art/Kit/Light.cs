using System.Numerics;

namespace Zidir.Art.Kit;

/// <summary>
/// Where the light comes from and how strongly it models a shape. <see cref="direction"/> points
/// from the light into the picture, in image terms (x right, y down), whatever the canvas units.
/// The lit side of a shape gets up to <see cref="highlight"/> of a warm white, the far side up to
/// <see cref="shade"/> of a cool shadow; a bevel band <see cref="bevel"/> pixels wide along the
/// edges catches the light (or loses it) by <see cref="bevelStrength"/>.
/// </summary>
public readonly record struct Light(Vector2 direction, float highlight, float shade, float bevel, float bevelStrength)
{
    /// <summary>The house light: from the upper left, a soft gradient and a clear rim.</summary>
    public static readonly Light TopLeft = new(Vector2.Normalize(new Vector2(0.35f, 1f)), 0.28f, 0.42f, 3f, 0.45f);

    /// <summary>Gentler modelling for large, flat things (backgrounds, hulls).</summary>
    public static readonly Light Soft = new(Vector2.Normalize(new Vector2(0.25f, 1f)), 0.16f, 0.28f, 2.5f, 0.3f);

    /// <summary>Light from straight above: the modelling does not change along x, so a tile that repeats along x shades the same at both edges.</summary>
    public static readonly Light Overhead = new(new Vector2(0f, 1f), 0.16f, 0.3f, 4f, 0.35f);

    public Light WithBevel(float px, float strength) => this with { bevel = px, bevelStrength = strength };
}
