using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Combat.Effects;

/// <summary>A pooled visual that is placed, shown, and later hidden again (a floating text, a word).</summary>
public abstract class BaseEffect : Component
{
    /// <summary>Sets the position, puts the object under <paramref name="parent"/> (keeping its world position) and activates it.</summary>
    public virtual void Active(Vector3 position, Transform? parent)
    {
        transform.position = position;
        transform.SetParent(parent, true);
        gameObject.SetActive(true);
    }

    /// <summary>Deactivates the object.</summary>
    public virtual void Deactive() => gameObject.SetActive(false);
}

/// <summary>The "BANG" of a grenade's explosion.</summary>
public sealed class EffectTextBANG : BaseEffect
{
    public override void Deactive()
    {
        base.Deactive();
        if (PoolingController.Exists) PoolingController.Instance.poolTextBANG?.Store(this);
    }
}

/// <summary>The "CRIT" of a critical hit on an enemy.</summary>
public sealed class EffectTextCRIT : BaseEffect
{
    public override void Deactive()
    {
        base.Deactive();
        if (PoolingController.Exists) PoolingController.Instance.poolTextCRIT?.Store(this);
    }
}

/// <summary>The "WHAM" of a melee strike.</summary>
public sealed class EffectTextWHAM : BaseEffect
{
    public override void Deactive()
    {
        base.Deactive();
        if (PoolingController.Exists) PoolingController.Instance.poolTextWHAM?.Store(this);
    }
}
