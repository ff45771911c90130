using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>A value drawn at random between <see cref="min"/> and <see cref="max"/> (a plain number is both).</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> in 0..1 between the two ends.</summary>
    public float At(float t) => min + (max - min) * t;
}

/// <summary>A value that runs in a straight line from <see cref="start"/> at birth to <see cref="end"/> at death.</summary>
public readonly record struct LifetimeCurve(float start, float end)
{
    public static readonly LifetimeCurve One = new(1f, 1f);

    /// <summary>Shrinks from full size to nothing.</summary>
    public static readonly LifetimeCurve Shrink = new(1f, 0f);

    public float Evaluate(float t) => start + (end - start) * t;
}

/// <summary>A colour that runs from <see cref="start"/> at birth to <see cref="end"/> at death.</summary>
public readonly record struct ColorOverLifetime(Color start, Color end)
{
    public static readonly ColorOverLifetime White = new(Color.white, Color.white);

    /// <summary>Keeps the colour and fades the alpha out to nothing.</summary>
    public static readonly ColorOverLifetime FadeOut = new(Color.white, Color.white.WithAlpha(0f));

    public Color Evaluate(float t) => new(
        start.r + (end.r - start.r) * t, start.g + (end.g - start.g) * t,
        start.b + (end.b - start.b) * t, start.a + (end.a - start.a) * t);
}

/// <summary>Where new particles appear and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere in a circle of <see cref="ParticleSystem.shapeRadius"/>, flying outwards.</summary>
    Circle,

    /// <summary>Across a base of <see cref="ParticleSystem.shapeRadius"/>, flying along the object's up within <see cref="ParticleSystem.shapeAngle"/>.</summary>
    Cone,
}

/// <summary>Whether live particles move with their system's object or stay where they were emitted.</summary>
public enum ParticleSpace { Local, World }
