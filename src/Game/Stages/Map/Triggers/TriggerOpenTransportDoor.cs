using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Seams;

namespace Zidir.Stages.Map.Triggers;

/// <summary>
/// A lift to an upper floor: its start door opens when it appears, and only then may the hero step
/// in; the screen fades to black, he comes out above at <see cref="playerPoint"/> with the camera
/// held right of the upstairs wall, and the end door closes behind him.
/// </summary>
public class TriggerOpenTransportDoor : Component
{
    /// <summary>How fast a door slides, in units per second of game time, and how near its mark it snaps there.</summary>
    public const float DoorSpeed = 2f, SnapDistance = 0.1f;

    /// <summary>The fade to black and back, in seconds.</summary>
    public const float FadeSeconds = 2f;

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

    protected override void Awake()
    {
        triggerPlayerEnter ??= GetComponent<BoxCollider2D>();
        if (triggerPlayerEnter != null) triggerPlayerEnter.enabled = false;
        if (startDoor != null) startDoorClosedPosition = Flat(startDoor.position);
        if (endDoor != null) endDoorClosedPosition = Flat(endDoor.position);
        isOpeningDoor = true;
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_DOOR_OPEN, 0f);
    }

    protected override void Update()
    {
        if (isOpeningDoor && Slide(startDoor, startDoorOpenPosition != null ? Flat(startDoorOpenPosition.position) : null))
        {
            isOpeningDoor = false;
            if (triggerPlayerEnter != null) triggerPlayerEnter.enabled = true;
        }
        if (isClosingDoor && Slide(endDoor, endDoorClosedPosition)) isClosingDoor = false;
    }

    /// <summary>Moves <paramref name="door"/> toward <paramref name="mark"/>; true (snapped there) once its height is within <see cref="SnapDistance"/>.</summary>
    static bool Slide(Transform? door, Vector2? mark)
    {
        if (door == null || mark is not { } to) return true;
        Vector2 from = Flat(door.position);
        Vector2 step = Vector2Toward(from, to, DoorSpeed * Time.deltaTime);
        if (MathF.Abs(step.Y - to.Y) < SnapDistance)
        {
            door.position = new Vector3(to, 0f);
            return true;
        }
        door.position = new Vector3(step, 0f);
        return false;
    }

    static Vector2 Vector2Toward(Vector2 from, Vector2 to, float maxStep)
    {
        Vector2 d = to - from;
        float length = d.Length();
        return length <= maxStep || length == 0f ? to : from + d / length * maxStep;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!TriggerRules.IsHero(other)) return;
        if (triggerPlayerEnter != null) triggerPlayerEnter.enabled = false;
        TriggerRules.SetActive(objectsHide, false);
        TriggerRules.SetActive(objectsShow, true);
        if (endDoor != null && endDoorOpenPosition != null) endDoor.position = endDoorOpenPosition.position;
        SceneFading.Instance.FadePingPongBlackAlpha(FadeSeconds, AtBlack, CloseBehind);
    }

    void AtBlack()
    {
        if (TriggerRules.Hero is { } hero && playerPoint != null) hero.transform.position = playerPoint.position;
        TriggerRules.CampaignMap?.SetDefaultMapMargin();
        if (TriggerRules.Camera is { } camera && wallLockLeftUpstairs != null) camera.marginLeft = wallLockLeftUpstairs.transform.position.X;
    }

    void CloseBehind()
    {
        isClosingDoor = true;
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_DOOR_CLOSE, 0f);
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
