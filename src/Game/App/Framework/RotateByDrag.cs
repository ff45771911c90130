using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.App.Framework;

/// <summary>The axis <see cref="RotateByDrag"/> spins about.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>
/// Spins its object about one of its own axes as the pointer drags across it (sideways movement
/// only), and lets it coast to a stop once the drag ends. The object needs a raycast target (an
/// image) for the pointer to find it.
/// </summary>
public sealed class RotateByDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Axis axis;

    /// <summary>Degrees per pixel of sideways pointer movement.</summary>
    public float rotationSpeed;

    /// <summary>Degrees per second by which a free spin's speed falls each second.</summary>
    public float rotationDamping;

    float _rotationVelocity;
    bool _dragged;
    Vector3 rotationAxis = Vector3.UnitY;

    /// <summary>The last turn in degrees (per drag event while dragged, per frame while coasting).</summary>
    public float RotationVelocity => _rotationVelocity;

    public void OnBeginDrag(PointerEventData e)
    {
        rotationAxis = axis switch
        {
            Axis.X => new Vector3(1f, 0f, 0f),
            Axis.Z => new Vector3(0f, 0f, -1f),
            _ => new Vector3(0f, 1f, 0f),
        };
        _dragged = true;
    }

    public void OnDrag(PointerEventData e)
    {
        _rotationVelocity = e.delta.X * rotationSpeed;
        Turn();
    }

    public void OnEndDrag(PointerEventData e) => _dragged = false;

    protected override void Update()
    {
        if (_dragged || Mathf.Approximately(_rotationVelocity, 0f)) return;
        _rotationVelocity = Mathf.MoveTowards(_rotationVelocity, 0f, MathF.Abs(rotationDamping) * Time.deltaTime);
        Turn();
    }

    // About the axis in the object's own frame.
    void Turn() => transform.Rotate(rotationAxis * -_rotationVelocity);
}
