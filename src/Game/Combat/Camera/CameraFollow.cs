using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;

namespace Zidir.Combat.Camera;

/// <summary>
/// The battle scene's one orthographic camera controller. After every unit has moved, it follows
/// its <see cref="target"/> smoothly inside four world margins (which maps, zones and triggers
/// write to lock the view), shakes on request, and after a zone is cleared pans to the hero and
/// then posts <see cref="EventID.ClearZone"/>. It keeps the edge markers and spawn points that
/// others read to tell what is on screen and where enemies come in, and holds the scene's
/// <see cref="SlowMotion"/>. Parts it is not given are made on its own object when it wakes: the
/// camera, the slow motion, the four markers and the two air spawn points (children of the
/// camera, so they move with it). While game time stands still (a pause), nothing moves.
/// </summary>
public sealed class CameraFollow : Singleton<CameraFollow>, IBattleCamera
{
    /// <summary>The orthographic size of a campaign stage and of a survival run.</summary>
    public const float CampaignSize = 4f, SurvivalSize = 7.5f;

    /// <summary>How fast a zone pan moves, in units per second of game time.</summary>
    public const float ZonePanSpeed = 10f;

    const float CameraZ = -10f;
    const float AirSpawnInset = 2f;
    const float GroundSpawnOutset = 2f, GroundProbeDepth = 3f;
    const float OpenMargin = 1000f;

    /// <summary>The offset of the view's centre from the target.</summary>
    public float paddingHorizontal, paddingVertical;

    /// <summary>The edge markers, placed at the view's edges by <see cref="InitMargin"/>.</summary>
    public Transform left = null!, right = null!, top = null!, bottom = null!;

    /// <summary>What the camera follows: the hero (or the boat he rides); nothing follows while null.</summary>
    public Transform? target;

    /// <summary>The follow rate: the fraction of the remaining distance covered per second.</summary>
    public float followSpeed = 20f;

    public SlowMotion slowMotion = null!;

    /// <summary>Where flying enemies come in, placed by <see cref="InitMargin"/>.</summary>
    public Transform pointAirSpawnLeft = null!, pointAirSpawnRight = null!;

    /// <summary>The helicopters' patrol points (the map gives them); see <see cref="GetNextDestination"/>.</summary>
    public Transform[] patrolPoints = [];

    /// <summary>The layers the ground-spawn tests look at; ground and obstacles unless set.</summary>
    public LayerMask layerCheckSpawnGroundEnemy;

    /// <summary>The ground spawn points last computed.</summary>
    public Vector2 pointGroundSpawnLeft, pointGroundSpawnRight;

    public Camera2D _camera = null!;

    /// <summary>The world bounds the view stays inside.</summary>
    public float marginLeft = -OpenMargin, marginRight = OpenMargin, marginTop = OpenMargin, marginBottom = -OpenMargin;

    /// <summary>Half the view's width and height in world units.</summary>
    public float horzExtent, vertExtent;

    /// <summary>The running shake's strength (0: none) and how much it falls per second.</summary>
    public float shakeAmount, shakeDelta;

    /// <summary>A zone pan runs toward <see cref="nextZoneX"/>; it announces <see cref="tmpZoneId"/> when it ends.</summary>
    public bool flagMoveToNewZone;
    public float nextZoneX;
    public int tmpZoneId;

    /// <summary>The battle root's hero while he is alive; null without a battle root or hero.</summary>
    static Transform? PlayerTransform =>
        GameController.Exists && GameController.Instance.Player is { IsAlive: true } hero ? hero.transform : null;

    // ---- set-up ----

    protected override void Awake()
    {
        _camera ??= gameObject.GetComponent<Camera2D>() ?? gameObject.AddComponent<Camera2D>();
        slowMotion ??= gameObject.GetComponent<SlowMotion>() ?? gameObject.AddComponent<SlowMotion>();
        left ??= Child("Left");
        right ??= Child("Right");
        top ??= Child("Top");
        bottom ??= Child("Bottom");
        pointAirSpawnLeft ??= Child("Air Spawn Left");
        pointAirSpawnRight ??= Child("Air Spawn Right");
        if (layerCheckSpawnGroundEnemy.value == 0) layerCheckSpawnGroundEnemy = LayerMask.GetMask("Ground", "Obstacle");
        // The markers start at the edges of the view as it stands; the mode sets its own size.
        SetCameraSize(_camera.orthographicSize);
        this.Listen<int>(EventID.MoveCameraToNewZone, OnMoveCameraToNewZone);
        BattleCameraSeam.Current = this;
    }

    protected override void OnDestroy()
    {
        if (BattleCameraSeam.Current == this) BattleCameraSeam.Current = BattleCameraSeam.StandIn;
    }

    // ---- what the battle root and the units ask of the camera ----

    void IBattleCamera.SetTarget(Transform newTarget) => SetTarget(newTarget);
    public float LeftEdgeX => left.position.X;
    public float RightEdgeX => right.position.X;
    public float TopEdgeY => top.position.Y;
    public float BottomEdgeY => bottom.position.Y;
    public bool IsSlowMotionShowing => slowMotion != null && slowMotion.IsAlive && slowMotion.IsShowing;
    public void ShowSlowMotion(float duration, Action? endCallback) => slowMotion.Show(duration, endCallback);

    bool IBattleCamera.TryGetNextDestination(IEnemyHelicopter helicopter, out Vector2 destination)
    {
        destination = GetNextDestination(helicopter);
        return true;
    }

    Transform Child(string childName)
    {
        var child = new GameObject(childName);
        child.transform.SetParent(transform, false);
        return child.transform;
    }

    // ---- size, markers and points ----

    /// <summary>Sets the view's half height (4 in a campaign, 7.5 in survival), its extents, and places the markers.</summary>
    public void SetCameraSize(float size)
    {
        _camera.orthographicSize = size;
        horzExtent = size * _camera.aspect;
        vertExtent = size;
        InitMargin();
    }

    public float GetCameraSize() => _camera.orthographicSize;

    /// <summary>
    /// Puts the markers on the view's edges and the air spawn points 2 units outside its left and
    /// right edges, 2 units below its top.
    /// </summary>
    public void InitMargin()
    {
        float size = _camera.orthographicSize;
        top.localPosition = new Vector3(0f, size, 0f);
        bottom.localPosition = new Vector3(0f, -size, 0f);
        right.localPosition = new Vector3(horzExtent, 0f, 0f);
        left.localPosition = new Vector3(-horzExtent, 0f, 0f);
        float airX = left.position.X - AirSpawnInset, airY = top.position.Y - AirSpawnInset;
        pointAirSpawnLeft.position = new Vector3(airX, airY, 0f);
        // Mirrored about the camera's centre, so the point is right wherever the camera stands.
        pointAirSpawnRight.position = new Vector3(2f * transform.position.X - airX, airY, 0f);
    }

    /// <summary>Moves the camera to <paramref name="point"/>'s x and y (nothing when none is given).</summary>
    public void SetInitialPoint(Transform? point)
    {
        if (point == null) return;
        Vector3 p = point.position;
        transform.position = new Vector3(p.X, p.Y, CameraZ);
    }

    public void SetTarget(Transform? newTarget) => target = newTarget;

    /// <summary>
    /// Follows the hero again at the campaign size (after a revive). The extents and markers follow
    /// the size, so the on-screen tests keep matching the view. Without a hero the target stays.
    /// </summary>
    public void ResetCameraToPlayer()
    {
        if (PlayerTransform is { } hero) target = hero;
        SetCameraSize(CampaignSize);
    }

    public void SetMarginLeft(float value) => marginLeft = value;
    public void SetMarginRight(float value) => marginRight = value;
    public void SetMarginTop(float value) => marginTop = value;
    public void SetMarginBottom(float value) => marginBottom = value;

    /// <summary>Asked for on the hero's death and renewal; the battle shows no grey-scale look.</summary>
    public void SetGrayScaleEffect(bool isActive) { }

    // ---- shake ----

    /// <summary>
    /// Starts a shake of <paramref name="shakeAmount"/> that falls evenly to 0 over
    /// <paramref name="duration"/> seconds of game time. It replaces a running shake.
    /// </summary>
    public void AddShake(float shakeAmount, float duration)
    {
        this.shakeAmount = shakeAmount;
        shakeDelta = shakeAmount / duration;
    }

    // ---- spawn tests ----

    /// <summary>
    /// True when an enemy can walk in from 2 units left of the view: nothing of
    /// <see cref="layerCheckSpawnGroundEnemy"/> lies between that point and the left edge, and
    /// something of it lies within 3 units below the point. The point is kept in <see cref="pointGroundSpawnLeft"/>.
    /// </summary>
    public bool IsCanSpawnGroundEnemyFromLeft() => IsCanSpawnGroundEnemyAt(GetPointGroundSpawnLeft(), left);

    /// <summary>The mirror of <see cref="IsCanSpawnGroundEnemyFromLeft"/>, 2 units right of the view.</summary>
    public bool IsCanSpawnGroundEnemyFromRight() => IsCanSpawnGroundEnemyAt(GetPointGroundSpawnRight(), right);

    public Vector2 GetPointGroundSpawnLeft()
    {
        Vector3 edge = left.position;
        pointGroundSpawnLeft = new Vector2(edge.X - GroundSpawnOutset, edge.Y);
        return pointGroundSpawnLeft;
    }

    public Vector2 GetPointGroundSpawnRight()
    {
        Vector3 edge = right.position;
        pointGroundSpawnRight = new Vector2(edge.X + GroundSpawnOutset, edge.Y);
        return pointGroundSpawnRight;
    }

    bool IsCanSpawnGroundEnemyAt(Vector2 point, Transform edge)
    {
        Vector3 e = edge.position;
        bool pathClear = !Physics2D.Linecast(point, new Vector2(e.X, e.Y), layerCheckSpawnGroundEnemy);
        bool groundBelow = Physics2D.Linecast(point, point - new Vector2(0f, GroundProbeDepth), layerCheckSpawnGroundEnemy);
        return pathClear && groundBelow;
    }

    // ---- helicopters ----

    /// <summary>
    /// Advances <paramref name="helicopter"/> to its next patrol point, wrapping after the last, and
    /// returns that point. With no patrol points the index stays and the view's centre is returned.
    /// </summary>
    public Vector2 GetNextDestination(IEnemyHelicopter helicopter)
    {
        if (patrolPoints.Length == 0)
        {
            Vector3 centre = transform.position;
            return new Vector2(centre.X, centre.Y);
        }
        int next = helicopter.indexMove + 1;
        if (next >= patrolPoints.Length || next < 0) next = 0;
        helicopter.indexMove = next;
        Vector3 p = patrolPoints[next].position;
        return new Vector2(p.X, p.Y);
    }

    // ---- the frame ----

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        // Standing time: no follow, no decay, no pan, and no fresh shake offset either.
        if (!(dt > 0f)) return;
        if (flagMoveToNewZone)
        {
            PanToZone(dt);
            return;
        }
        if (target == null || !target.IsAlive) return;
        Follow(dt);
        if (shakeAmount != 0f) Shake(dt);
    }

    void PanToZone(float dt)
    {
        Vector3 p = transform.position;
        float x = Mathf.MoveTowards(p.X, nextZoneX, ZonePanSpeed * dt);
        transform.position = new Vector3(x, p.Y, p.Z);
        if (x != nextZoneX) return;
        flagMoveToNewZone = false;
        this.Post(EventID.ClearZone, tmpZoneId);
    }

    void Follow(float dt)
    {
        Vector2 desired = ClampToMargins(TargetPoint());
        float t = Mathf.Clamp01(followSpeed * dt);
        Vector3 current = transform.position;
        transform.position = current + (new Vector3(desired, CameraZ) - current) * t;
    }

    void Shake(float dt)
    {
        shakeAmount = Mathf.MoveTowards(shakeAmount, 0f, shakeDelta * dt);
        Rng random = Rng.Shared;
        float offsetX = random.Range(-shakeAmount, shakeAmount);
        float offsetY = random.Range(-shakeAmount, shakeAmount);
        Vector2 shaken = ClampToMargins(TargetPoint() + new Vector2(offsetX, offsetY));
        transform.position = new Vector3(shaken, CameraZ);
    }

    Vector2 TargetPoint()
    {
        Vector3 p = target!.position;
        return new Vector2(p.X + paddingHorizontal, p.Y + paddingVertical);
    }

    /// <summary>Keeps the view inside the margins; the right and bottom margins win when the bounds are narrower than the view.</summary>
    Vector2 ClampToMargins(Vector2 centre)
    {
        float x = centre.X, y = centre.Y;
        if (x - horzExtent < marginLeft) x = marginLeft + horzExtent;
        if (x + horzExtent > marginRight) x = marginRight - horzExtent;
        if (y + vertExtent > marginTop) y = marginTop - vertExtent;
        if (y - vertExtent < marginBottom) y = marginBottom + vertExtent;
        return new Vector2(x, y);
    }

    void OnMoveCameraToNewZone(Component sender, int zoneId)
    {
        flagMoveToNewZone = true;
        tmpZoneId = zoneId;
        Transform? hero = PlayerTransform ?? target;
        nextZoneX = hero != null && hero.IsAlive ? hero.position.X : transform.position.X;
    }
}
