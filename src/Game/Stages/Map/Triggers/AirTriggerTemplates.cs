using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Stages.Map.Triggers;

/// <summary>
/// The templates the map copies at its stage data's air-attack points
/// (<see cref="StaticValue.PATH_TRIGGER_POINT_BOMBER_PREFAB"/>,
/// <see cref="StaticValue.PATH_TRIGGER_POINT_HELICOPTER_PREFAB"/>): a tall sensor box on the
/// sensors' layer, so the hero passes through it at any height, and for the helicopter its two
/// walls, hidden until the fight, one just behind the point and one a view's width ahead. Their
/// enemies come from the kinds' rows. Registered once per process.
/// </summary>
public static class AirTriggerTemplates
{
    public const string SensorLayer = "Ignore Raycast", WallLayer = "Obstacle";

    /// <summary>The sensor box: narrow, and tall enough for any jump.</summary>
    public static readonly Vector2 SensorSize = new(1f, 20f);

    /// <summary>The helicopter arena's walls, from the trigger point: a little behind, and wider than the campaign view (14.2 units) ahead.</summary>
    public const float WallStartOffset = -1f, WallEndOffset = 14.5f;

    public static readonly Vector2 WallSize = new(0.5f, 30f);

    static readonly Lazy<bool> registration = new(() =>
    {
        Templates.Register(StaticValue.PATH_TRIGGER_POINT_BOMBER_PREFAB, BuildBomber);
        Templates.Register(StaticValue.PATH_TRIGGER_POINT_HELICOPTER_PREFAB, BuildHelicopter);
        return true;
    });

    public static void EnsureRegistered() => _ = registration.Value;

    static GameObject BuildBomber()
    {
        GameObject obj = Sensor("Trigger Point Bomber", out BoxCollider2D sensor);
        obj.AddComponent<TriggerPointBomber>().sensor = sensor;
        return obj;
    }

    static GameObject BuildHelicopter()
    {
        GameObject obj = Sensor("Trigger Point Helicopter", out BoxCollider2D sensor);
        TriggerPointHelicopter trigger = obj.AddComponent<TriggerPointHelicopter>();
        trigger.sensor = sensor;
        trigger.wallStart = Wall(obj.transform, "Wall Start", WallStartOffset);
        trigger.wallEnd = Wall(obj.transform, "Wall End", WallEndOffset);
        return obj;
    }

    static GameObject Sensor(string name, out BoxCollider2D sensor)
    {
        var obj = new GameObject(name) { layer = LayerMask.NameToLayer(SensorLayer) };
        sensor = obj.AddComponent<BoxCollider2D>();
        sensor.isTrigger = true;
        sensor.size = SensorSize;
        return obj;
    }

    static BoxCollider2D Wall(Transform parent, string name, float x)
    {
        var wall = new GameObject(name) { layer = LayerMask.NameToLayer(WallLayer) };
        wall.transform.SetParent(parent, false);
        wall.transform.localPosition = new Vector3(x, 0f, 0f);
        BoxCollider2D box = wall.AddComponent<BoxCollider2D>();
        box.size = WallSize;
        return box;
    }
}
