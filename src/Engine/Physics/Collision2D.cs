using Zidir.Engine.Core;

namespace Zidir.Engine.Physics;

/// <summary>What a solid contact reports: the other collider, its object and the contact point and normal.</summary>
public sealed class Collision2D
{
    public Collider2D collider = null!;
    public Collider2D otherCollider = null!;
    public GameObject gameObject => collider.gameObject;
}
