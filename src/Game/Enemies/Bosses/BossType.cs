using Zidir.Foundation;

namespace Zidir.Enemies.Bosses;

/// <summary>The six bosses by id; each equals its boss template's id, which is passed to <c>Active</c>.</summary>
public enum BossType
{
    None = 0,
    Megatron = StaticValue.ID_BOSS_MEGATRON,
    Megatank = StaticValue.ID_BOSS_MEGATANK,
    Venom = StaticValue.ID_BOSS_VENOM,
    Submarine = StaticValue.ID_BOSS_SUBMARINE,
    Professor = StaticValue.ID_BOSS_PROFESSOR,
    Monkey = StaticValue.ID_BOSS_MONKEY,
}
