using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.GunSim;

/// <summary>A fired bullet: flies <see cref="moveSpeed"/> along <see cref="direction"/> every frame until a wall takes it back.</summary>
public class Bullet : Component
{
    public float moveSpeed;
    public Vector3 direction;

    public void SetMove(float speed, float x, float y)
    {
        moveSpeed = speed;
        direction = new Vector3(x, y, 0f);
    }

    protected override void Update()
    {
        transform.position += direction * (moveSpeed * Time.deltaTime);
    }
}

/// <summary>
/// A trigger at an edge of the view: an object tagged <see cref="tagDetect"/> that enters it goes
/// back to the pool.
/// </summary>
public class Wall : Component
{
    public const string BulletTag = "Bullet";

    /// <summary>The physics layer of the walls; bullets fly on <see cref="Bullet"/>'s layer, which touches it.</summary>
    public const string LayerName = "Obstacle";

    /// <summary>How deep each wall reaches out from the edge, so that no frame's step jumps it.</summary>
    public const float Thickness = 6f;

    public string tagDetect = BulletTag;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag(tagDetect)) return;
        if (PoolManager.Registered is { } pools) pools.DespawnObject(other.transform);
        else other.gameObject.SetActive(false);
    }

    /// <summary>
    /// Four walls just outside the rectangle of <paramref name="halfWidth"/> by <paramref name="halfHeight"/>
    /// around <paramref name="parent"/>'s position (the view: the camera's half width and
    /// orthographic size), as children of <paramref name="parent"/>. Returns their holder.
    /// </summary>
    public static GameObject AroundView(Transform parent, float halfWidth, float halfHeight)
    {
        if (!(halfWidth > 0f) || !(halfHeight > 0f))
            throw new ArgumentOutOfRangeException(nameof(halfWidth), $"The view's half size must be above 0 (got {halfWidth} x {halfHeight}).");
        var holder = new GameObject("Walls");
        holder.transform.SetParent(parent, false);
        int layer = Layers.Default.NameToLayer(LayerName);
        float t = Thickness, w = 2f * (halfWidth + t), h = 2f * (halfHeight + t);
        Make(holder, layer, "Left", new Vector2(-halfWidth - t / 2f, 0f), new Vector2(t, h));
        Make(holder, layer, "Right", new Vector2(halfWidth + t / 2f, 0f), new Vector2(t, h));
        Make(holder, layer, "Top", new Vector2(0f, halfHeight + t / 2f), new Vector2(w, t));
        Make(holder, layer, "Bottom", new Vector2(0f, -halfHeight - t / 2f), new Vector2(w, t));
        return holder;
    }

    static void Make(GameObject holder, int layer, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject("Wall " + name);
        if (layer >= 0) go.layer = layer;
        go.transform.SetParent(holder.transform, false);
        go.transform.localPosition = new Vector3(at, 0f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        go.AddComponent<Wall>();
    }
}
