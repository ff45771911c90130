using global::Zidir.Foundation.Events;

namespace Zidir.Combat.Hero.Skills;

/// <summary>Air Strike: a run of support bombs over the screen.</summary>
public sealed class S_ActiveBomb : BaseSkill
{
    public override void Excute() => this.Post(EventID.ActiveBomb);
}

/// <summary>Reflect Shield: a few seconds of immortality that sends part of each blocked hit back.</summary>
public sealed class S_CreateReflectShield : BaseSkill
{
    public override void Excute() => this.Post(EventID.ActiveReflectShield);
}

/// <summary>Rage: more damage, attack speed and critical rate for a while.</summary>
public sealed class S_Rage : BaseSkill
{
    public override void Excute() => this.Post(EventID.ActiveRage);
}
