using Zidir.Combat;
using Zidir.Combat.Grenades;
using Zidir.Combat.Hero;
using Zidir.Combat.Hero.Skills;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Records;

namespace Zidir.Game.Tests.Combat.Hero;

/// <summary>The skill button's HUD calls, each with the game time it came at.</summary>
sealed class SkillHud : HudSeam.NoHud
{
    public List<string> Calls { get; } = [];
    public List<(float time, float remaining)> CooldownTexts { get; } = [];
    public List<(float time, bool enabled)> Enables { get; } = [];

    public override void SetSkillIcon(int id) => Calls.Add($"icon {id}");
    public override void ActiveSkillBackground(bool isActive) => Calls.Add($"background {isActive}");
    public override void EnableSkill(bool isActive)
    {
        Calls.Add($"enable {isActive}");
        Enables.Add((Time.time, isActive));
    }
    public override void SetTextCooldownSkill(float remaining) => CooldownTexts.Add((Time.time, remaining));
}

/// <summary>
/// The real hero kind from his template (the armed hero's battle), his skills learned in the
/// records and read again by his tree as at his creation; the skill HUD records the button.
/// </summary>
sealed class SkilledHero : IDisposable
{
    public ArmedHero Armed { get; } = new();
    public SkillHud Hud { get; } = new();

    public SkilledHero() => HudSeam.Install(Hud);

    public Zidir_0 Hero => (Zidir_0)Armed.Hero;
    public SkillTreeZidir_0 Tree => Hero.Skills!;

    /// <summary>Runs the battle for <paramref name="seconds"/> of game time in short frames.</summary>
    public void Run(float seconds, float dt = 0.01f) => Armed.State.Seconds(seconds, dt);

    /// <summary>The records hold these levels (every other skill unlearned); the tree reads them and the stats reload.</summary>
    public void Learn(params (int id, int level)[] levels)
    {
        var progress = new PlayerZidirSkillData();
        foreach (var (id, level) in levels) progress[id] = level;
        GameData.playerZidirSkills![Hero.id] = progress;
        Hero.skillTree!.Init(Hero.id);
        Hero.ReloadStats();
    }

    /// <summary>Learns the skill at level 1 with a value of the test's own (the table has none of it).</summary>
    public void Learn(Func<SkillTreeZidir_0, BaseSkill?> pick, float value)
    {
        BaseSkill skill = pick(Tree)!;
        Learn((skill.id, 1));
        skill.value = value;
        Hero.ReloadStats();
    }

    /// <summary>Sets the hit points and their maximum.</summary>
    public void Health(float maxHp, float hp)
    {
        Hero.stats.SetStats(maxHp, StatsType.MaxHp);
        Hero.stats.SetStats(hp, StatsType.Hp);
    }

    public static AttackData Hit(BaseUnit? attacker, float damage) => new(attacker, damage, 0f, false, WeaponType.NormalGun, -1, null);

    public List<string> FreeTexts => Armed.Effects.Free.Select(t => t.content).ToList();

    public int ActiveBombs => GameObject.FindAllActive<BombSupportSkill>().Count;

    public void Dispose() => Armed.Dispose();
}
