using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;

namespace Zidir.Enemies.Weapons;

/// <summary>
/// The sniper rifle's sight line: after every frame's steps it casts from its object along its right
/// axis for <see cref="laserRange"/> against <see cref="collisionMask"/> and draws the line to what it
/// hit, or to the end of its range.
/// </summary>
public sealed class SniperLaser : Component
{
    public LineRenderer? laserRender;
    /// <summary>What stops the beam.</summary>
    public LayerMask collisionMask;
    public float laserWidth = 0.3f;
    public float laserRange = 10f;
    /// <summary>The result of the last cast.</summary>
    public RaycastHit2D hit;

    protected override void Start()
    {
        if (laserRender == null) return;
        laserRender.startWidth = laserWidth;
        laserRender.endWidth = laserWidth;
    }

    protected override void LateUpdate()
    {
        if (laserRender == null) return;
        Vector3 from = transform.position;
        Vector3 right = transform.right;
        hit = Physics2D.Raycast(new Vector2(from.X, from.Y), new Vector2(right.X, right.Y), laserRange, collisionMask.value);
        laserRender.SetPosition(0, from);
        laserRender.SetPosition(1, hit.collider != null ? new Vector3(hit.point, 0f) : from + right * laserRange);
    }
}
