using Zidir.Foundation;
using Zidir.Combat.Effects;

namespace Zidir.Combat;

/// <summary>The pools of the battle's texts.</summary>
public sealed partial class PoolingController
{
    /// <summary>Damage numbers and free texts of the battle.</summary>
    public readonly ObjectPooling<TextDamage> poolTextDamageTMP = new(PoolBufferSize);
    /// <summary>The explosion word of grenades.</summary>
    public readonly ObjectPooling<EffectTextBANG> poolTextBANG = new(PoolBufferSize);
    /// <summary>The word of critical hits.</summary>
    public readonly ObjectPooling<EffectTextCRIT> poolTextCRIT = new(PoolBufferSize);
    /// <summary>The word of melee strikes.</summary>
    public readonly ObjectPooling<EffectTextWHAM> poolTextWHAM = new(PoolBufferSize);
}
