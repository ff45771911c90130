using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Physics;

/// <summary>
/// Delivers the queued contact events after a step, in the order they happened, to every live
/// component on each party's object (and on the object of the body the collider belongs to, when
/// that is another object). Callbacks may deactivate or destroy objects: the exits that causes are
/// delivered in the same pass, and an enter is dropped when either party has left the world or is
/// about to be destroyed, so an object destroyed in its own callback reports nothing further.
/// </summary>
internal sealed class ContactDispatcher
{
    readonly PhysicsWorld world;
    readonly Collision2D collision = new();
    bool dispatching;

    public ContactDispatcher(PhysicsWorld world) => this.world = world;

    public void Dispatch(List<ContactEvent> events)
    {
        if (dispatching || events.Count == 0) return;
        dispatching = true;
        try
        {
            // Callbacks may queue more events (exits of what they deactivate); they run in this pass.
            for (int i = 0; i < events.Count; i++)
            {
                ContactEvent e = events[i];
                if (e.cancelled) continue;
                if (e.IsEnter)
                {
                    ContactPair pair = e.pair!;
                    pair.enterEvent = -1;
                    pair.reported = InPlay(e.a) && InPlay(e.b);
                    if (!pair.reported) continue;
                }
                DeliverSide(in e, e.a, e.bodyObjectA, e.b, fromB: false);
                DeliverSide(in e, e.b, e.bodyObjectB, e.a, fromB: true);
            }
        }
        finally
        {
            events.Clear();
            dispatching = false;
        }
    }

    /// <summary>Whether a collider still takes part: live, attached to an enabled body, its object not being destroyed.</summary>
    static bool InPlay(Collider2D c) =>
        c.IsAlive && c.isActiveAndEnabled && c.body is { Enabled: true } && !c.gameObject.DestroyQueued;

    void DeliverSide(in ContactEvent e, Collider2D self, GameObject? bodyObject, Collider2D other, bool fromB)
    {
        GameObject own = self.gameObject;
        if (e.kind is ContactEventKind.CollisionEnter or ContactEventKind.CollisionExit)
        {
            // Stored from a towards b; each side sees the normal pointing from the other party to itself.
            Vector2 normal = fromB ? e.normal : -e.normal;
            Vector2 relative = fromB ? -e.relativeVelocity : e.relativeVelocity;
            int points = e.kind == ContactEventKind.CollisionEnter ? e.points : 0;
            collision.Set(self, other, relative, points, e.point0, e.point1, normal);
        }
        DeliverTo(own, e.kind, other);
        if (bodyObject != null && bodyObject != own) DeliverTo(bodyObject, e.kind, other);
    }

    void DeliverTo(GameObject go, ContactEventKind kind, Collider2D other)
    {
        if (!go.activeInHierarchy || go.DestroyQueued) return;
        List<Component> list = go.ComponentList;
        int count = list.Count; // components added by a callback hear from the next event on
        for (int i = 0; i < count && i < list.Count; i++)
        {
            Component c = list[i];
            if (!c.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case ContactEventKind.TriggerEnter: c.OnTriggerEnter2D(other); break;
                    case ContactEventKind.TriggerExit: c.OnTriggerExit2D(other); break;
                    case ContactEventKind.CollisionEnter: c.OnCollisionEnter2D(collision); break;
                    case ContactEventKind.CollisionExit: c.OnCollisionExit2D(collision); break;
                }
            }
            catch (Exception ex)
            {
                world.System.Host.ReportException(ex, c);
            }
        }
    }
}
