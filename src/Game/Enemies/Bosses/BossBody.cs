using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Enemies.Bosses;

/// <summary>What every boss template starts with: the root and its body as the boss's file gives them, and its rig.</summary>
public static class BossBody
{
    /// <summary>
    /// A root tagged "Enemy" named <paramref name="name"/>, with an upright body of the file's mass,
    /// gravity and kind (kinematic or dynamic), and a sound source when <paramref name="withAudio"/>.
    /// </summary>
    public static GameObject Root(string name, BossTemplateData data, bool withAudio = true)
    {
        var obj = new GameObject(name) { tag = StaticValue.TAG_ENEMY };
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        if (data.kinematic) body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = data.gravityScale;
        body.freezeRotation = true;
        body.mass = data.mass;
        if (withAudio) obj.AddComponent<AudioSource>();
        return obj;
    }

    /// <summary>The boss's rig (its row's rig in its row's look) on the "Rig" child.</summary>
    public static SkeletonAnimator Rig(GameObject root, BossKind kind, int sortingOrder) =>
        TemplateBuilder.Rig(root.transform, "Rig", kind.RigPath, kind.Look, sortingOrder);
}
