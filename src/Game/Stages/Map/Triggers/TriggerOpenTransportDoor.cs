using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map.Triggers;

/// <summary>A lift to an upper floor: its start door opens, the hero steps in, the screen fades and he comes out above.</summary>
public class TriggerOpenTransportDoor : Component
{
    public Transform? startDoor;
    public Transform? startDoorOpenPosition;
    public Transform? endDoor;
    public Transform? endDoorOpenPosition;
    public Transform? playerPoint;
    public GameObject? wallLockLeftUpstairs;
    public GameObject[] objectsHide = [];
    public GameObject[] objectsShow = [];
    public BoxCollider2D? triggerPlayerEnter;
    public Vector2 startDoorClosedPosition;
    public Vector2 endDoorClosedPosition;
    public bool isOpeningDoor;
    public bool isClosingDoor;
}
