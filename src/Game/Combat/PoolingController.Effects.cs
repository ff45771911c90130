using Zidir.Foundation;
using Zidir.Combat.Effects;

namespace Zidir.Combat;

public sealed partial class PoolingController
{
    /// <summary>Damage numbers and free texts of the battle.</summary>
    public ObjectPooling<TextDamage>? poolTextDamageTMP;
    /// <summary>The explosion word of grenades.</summary>
    public ObjectPooling<EffectTextBANG>? poolTextBANG;
    /// <summary>The word of critical hits.</summary>
    public ObjectPooling<EffectTextCRIT>? poolTextCRIT;
    /// <summary>The word of melee strikes.</summary>
    public ObjectPooling<EffectTextWHAM>? poolTextWHAM;

    partial void InitEffectPools()
    {
        poolTextDamageTMP = new ObjectPooling<TextDamage>(PoolBufferSize);
        poolTextBANG = new ObjectPooling<EffectTextBANG>(PoolBufferSize);
        poolTextCRIT = new ObjectPooling<EffectTextCRIT>(PoolBufferSize);
        poolTextWHAM = new ObjectPooling<EffectTextWHAM>(PoolBufferSize);
    }
}
