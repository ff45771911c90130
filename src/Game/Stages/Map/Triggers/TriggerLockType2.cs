using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Stages.Map.Triggers;

/// <summary>
/// A one-way camera lock: a collider tagged "Player" shows and hides scenery and stops the camera
/// scrolling back left of a point. Its collider goes off after any contact.
/// </summary>
public class TriggerLockType2 : Component
{
    public Collider2D? col;
    public GameObject[] objShow = [];
    public GameObject[] objHide = [];
    public Transform? cameraMarginPoint;

    protected override void Awake() => col ??= GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(StaticValue.TAG_PLAYER))
        {
            TriggerRules.SetActive(objShow, true);
            TriggerRules.SetActive(objHide, false);
            if (TriggerRules.Camera is { } camera && TriggerRules.X(cameraMarginPoint) is { } x) camera.marginLeft = x;
        }
        if (col != null) col.enabled = false;
    }
}
