using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Game.Tests.Stages.Map.Triggers;

/// <summary>
/// A campaign battle (<see cref="StageRig"/>) with the enemy templates registered, in which a
/// trigger box is placed and touched by a stand-in hero (a kinematic box tagged "Player" on the
/// hero's layer) or by something else.
/// </summary>
sealed class TriggerRig : IDisposable
{
    public StageRig Stage { get; }

    public TriggerRig(string stageId = "1.1", Difficulty difficulty = Difficulty.Normal)
    {
        Stage = new StageRig(stageId, difficulty);
        EnemyTemplates.RegisterAll();
    }

    /// <summary>A trigger of type <typeparamref name="T"/> with its box at <paramref name="at"/>, set up by <paramref name="set"/> before it wakes.</summary>
    public T Trigger<T>(Vector2 at, Action<T>? set = null) where T : Component, new()
    {
        T trigger = null!;
        Stage.State.Build(() =>
        {
            var obj = new GameObject(typeof(T).Name) { layer = LayerMask.NameToLayer("Ignore Raycast") };
            obj.transform.position = new Vector3(at, 0f);
            BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = Vector2.One;
            trigger = obj.AddComponent<T>();
            set?.Invoke(trigger);
        });
        Stage.State.Frame();
        return trigger;
    }

    /// <summary>A body walks into <paramref name="trigger"/>: the hero (tagged "Player") unless told otherwise.</summary>
    public GameObject Touch(Component trigger, string tag = StaticValue.TAG_PLAYER, bool asHero = false)
    {
        GameObject body = null!;
        Stage.State.Build(() =>
        {
            body = new GameObject("Toucher") { tag = tag, layer = LayerMask.NameToLayer("Zidir") };
            body.transform.position = trigger.transform.position;
            body.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            body.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1f);
            if (asHero) Stage.Root.Player = body.AddComponent<Zidir.Game.Tests.Combat.TestUnit>();
        });
        Stage.State.Frames(3);
        return body;
    }

    /// <summary>An inactive copy of a regular kind's template, as a level holds it.</summary>
    public static BaseEnemy Prefab(int kind)
    {
        GameObject obj = GameObject.Instantiate(EnemyKinds.Get(kind).FindTemplate()!);
        obj.SetActive(false);
        return obj.GetComponent<BaseEnemy>()!;
    }

    /// <summary>The registered units of type <typeparamref name="T"/>.</summary>
    public List<T> Units<T>() where T : BaseUnit => [.. Stage.Root.activeUnits.Values.OfType<T>()];

    public void Dispose() => Stage.Dispose();
}
