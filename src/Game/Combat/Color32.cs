using Zidir.Engine.Core;

namespace Zidir.Combat;

/// <summary>A colour of four 8-bit components, as the floating texts keep theirs.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    /// <summary>Each component clamped to 0..1, times 255, rounded to the nearest whole number (halves to even).</summary>
    public static Color32 From(Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    public Color ToColor() => Color.FromBytes(r, g, b, a);

    static byte ToByte(float component) =>
        (byte)MathF.Round(Math.Clamp(component, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
