using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Combat.Units;
using Zidir.Foundation;

namespace Zidir.Combat.Drops;

/// <summary>
/// One coin piece. It hops out with a random push and lies on the ground; untouched, it starts
/// blinking at <see cref="FlashAfter"/> s and vanishes at <see cref="DisappearAfter"/> s. With the
/// coin magnet on (<see cref="GameData.isAutoCollectCoin"/>) it lifts off after
/// <see cref="AutoMoveDelay"/> s and flies straight to the hero's body centre, and then never times out.
/// </summary>
public sealed class ItemDropCoin : BaseItemDrop
{
    public const float AutoMoveDelay = 2f;
    /// <summary>Units per second of game time of a coin flying to the hero.</summary>
    public const float AutoMoveSpeed = 25f;
    public const float FlashAfter = 4f;
    public const float DisappearAfter = 7f;
    /// <summary>A blinking coin toggles its alpha when more than this has passed since the last toggle.</summary>
    public const float FlashInterval = 0.2f;
    /// <summary>The push a landing coin gets once: x within ±80, y from 200 to 250.</summary>
    public const float PushSideways = 80f, PushUpMin = 200f, PushUpMax = 250f;

    /// <summary>Seconds on the ground.</summary>
    public float timerDisappear;
    public float timerFlash;
    /// <summary>Blinking.</summary>
    public bool flagFlash;
    /// <summary>Flying to the hero.</summary>
    public bool isAutoMoveToPlayer;
    /// <summary>The operation started <see cref="AutoMoveDelay"/> s after a magnet coin lands (through a delegate made once).</summary>
    public string methodNameAutoMove = nameof(ActiveAutoMove);
    /// <summary>The source of the push; the shared one when unset.</summary>
    public Rng? random;

    Action? autoMove;

    public override void Active(ItemDropData data, Vector2 position)
    {
        base.Active(data, position);
        flagFlash = false;
        isAutoMoveToPlayer = false;
        timerDisappear = 0f;
        timerFlash = 0f;
        if (spr != null) spr.color = Color.white;
        if (col != null) col.isTrigger = false;
        if (rigid != null)
        {
            rigid.simulated = true;
            rigid.bodyType = RigidbodyType2D.Dynamic;
            // A coin taken from the pool may have left in mid-hop.
            rigid.velocity = Vector2.Zero;
            Rng r = random ?? Rng.Shared;
            rigid.AddForce(new Vector2(r.Range(-PushSideways, PushSideways), r.Range(PushUpMin, PushUpMax)));
        }
        if (GameData.isAutoCollectCoin) Invoke(autoMove ??= ActiveAutoMove, AutoMoveDelay);
    }

    /// <summary>Lifts off toward the hero: kinematic, a trigger, no longer timing out.</summary>
    public void ActiveAutoMove()
    {
        if (rigid != null)
        {
            rigid.bodyType = RigidbodyType2D.Kinematic;
            // A kinematic body would keep drifting with the hop's velocity.
            rigid.velocity = Vector2.Zero;
        }
        if (col != null) col.isTrigger = true;
        isAutoMoveToPlayer = true;
    }

    public override void Deactive()
    {
        if (!gameObject.activeSelf) return;
        base.Deactive();
        PoolingController.Instance.poolItemDropCoin.Store(this);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (isAutoMoveToPlayer)
        {
            FlyToHero(dt);
            return;
        }
        timerDisappear += dt;
        if (timerDisappear >= DisappearAfter)
        {
            timerDisappear = 0f;
            Deactive();
            return;
        }
        if (timerDisappear >= FlashAfter) flagFlash = true;
        if (flagFlash) Blink(dt);
    }

    void Blink(float dt)
    {
        timerFlash += dt;
        if (timerFlash <= FlashInterval || spr == null) return;
        timerFlash = 0f;
        Color c = spr.color;
        spr.color = c.WithAlpha(c.a > 0.5f ? 0f : 1f);
    }

    void FlyToHero(float dt)
    {
        BaseUnit? hero = GameController.Instance.Player;
        if (hero == null || !hero.IsAlive) return;
        Vector3 target = hero.BodyCenterPoint.position;
        Vector3 at = transform.position;
        var from = new Vector2(at.X, at.Y);
        var to = new Vector2(target.X, target.Y);
        Vector2 gap = to - from;
        float step = AutoMoveSpeed * dt;
        float distance = gap.Length();
        Vector2 next = distance <= step ? to : from + gap * (step / distance);
        transform.position = new Vector3(next, 0f);
    }
}
