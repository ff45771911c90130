using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Menus.Widgets;

/// <summary>Keeps an object turning about its vertical axis at <see cref="DegreesPerSecond"/> (game time).</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    /// <summary>The object's rotation in degrees, as taken at its start and turned since.</summary>
    public Vector3 angle;

    protected override void Start() => angle = transform.localEulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Time.deltaTime;
        transform.localEulerAngles = angle;
    }
}
