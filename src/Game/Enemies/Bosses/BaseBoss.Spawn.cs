using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Bosses;

/// <summary>The creation of a boss fight, in the order the bosses rely on.</summary>
public abstract partial class BaseBoss
{
    /// <summary>
    /// What a boss trigger does: a new boss from <paramref name="template"/> (bosses are never
    /// pooled), its <see cref="BaseEnemy.basePosition"/> set when one is given (not for the venom
    /// boss), the boss's own set-up (<paramref name="setUp"/>: points, minion templates, the venom
    /// boss's fade-in and laser points), <c>Active</c> with <paramref name="id"/>, the hero as its
    /// target, the boss in the unit registry, and the HUD's boss bar full. Null, with a log line,
    /// when the template holds no boss.
    /// </summary>
    public static BaseBoss? Spawn(Template template, int id, int level, Vector2 spawnPosition,
        Vector2? basePosition, Action<BaseBoss>? setUp, BaseUnit? hero)
    {
        GameObject obj = Instantiate(template);
        BaseBoss? boss = obj.GetComponent<BaseBoss>();
        if (boss == null)
        {
            Log.Error($"{template.path} holds no boss.");
            obj.SetActive(false);
            return null;
        }
        if (basePosition is { } home) boss.basePosition = home;
        setUp?.Invoke(boss);
        boss.Active(id, level, spawnPosition);
        if (hero != null) boss.SetTarget(hero);
        if (GameController.Exists) GameController.Instance.AddUnit(obj, boss);
        HudSeam.BossBar.UpdateBossHP(1f);
        return boss;
    }
}
