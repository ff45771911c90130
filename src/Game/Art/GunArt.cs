using System.Numerics;
using Zidir.Art.Painters;

namespace Zidir.Art;

/// <summary>Facts about the painted guns that code placing them needs.</summary>
public static class GunArt
{
    /// <summary>Where the muzzle of <paramref name="kind"/> lies from its grip (the sprite's pivot), in world units, facing right.</summary>
    public static Vector2 Muzzle(GunKind kind) => GunPainter.Muzzle(kind);
}
