using Zidir.Engine.Core;

namespace Zidir.Engine.Physics;

/// <summary>A 2D collision shape on an object; the physics world reports its contacts.</summary>
public abstract class Collider2D : Component
{
    public bool isTrigger;
}
