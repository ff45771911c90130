using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;

namespace Zidir.Combat.Drops;

/// <summary>
/// A pick-up lying in the battle: its record, body, collider and sprite. Touched by the hero (an
/// object whose root is tagged "Player"), it posts <see cref="EventID.GetItemDrop"/> with its record
/// and switches itself off; each kind then stores itself back in its pool.
/// </summary>
public class BaseItemDrop : Component
{
    public Rigidbody2D? rigid;
    /// <summary>The drop's record, as posted on pick-up.</summary>
    public ItemDropData? data;
    public Collider2D? col;
    public SpriteRenderer? spr;

    /// <summary>Finds the object's sprite renderer, body and collider.</summary>
    protected override void Awake() => FindParts();

    /// <summary>Keeps the record, moves to the position (z = 0), enables the collider and shows the drop.</summary>
    public virtual void Active(ItemDropData data, Vector2 position)
    {
        FindParts();
        this.data = data;
        transform.position = new Vector3(position, 0f);
        if (col != null) col.enabled = true;
        gameObject.SetActive(true);
    }

    /// <summary>Disables the collider and hides the drop.</summary>
    public virtual void Deactive()
    {
        if (col != null) col.enabled = false;
        gameObject.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsHero(collision.rootObject)) PickUp();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsHero(other.transform.root.gameObject)) PickUp();
    }

    /// <summary>Tells the hero what was picked up, then leaves.</summary>
    protected void PickUp()
    {
        if (!gameObject.activeSelf) return;
        if (data != null) this.Post(EventID.GetItemDrop, data);
        Deactive();
    }

    static bool IsHero(GameObject root) => root.CompareTag(StaticValue.TAG_PLAYER);

    // A drop made inactive from its template is first woken by its activation; its parts are found then at the latest.
    void FindParts()
    {
        spr ??= GetComponent<SpriteRenderer>();
        rigid ??= GetComponent<Rigidbody2D>();
        col ??= GetComponent<Collider2D>();
    }
}
