namespace Zidir.DataGen;

/// <summary>The gear a player is expected to have at one point of the campaign.</summary>
public sealed record Loadout(string Name, int Gun, int GunLevel, int HeroLevel, double GunSkillPercent)
{
    /// <summary>Damage of one hit: the gun's and the hero's, raised by the gun skill (Marksman).</summary>
    public double Hit
    {
        get
        {
            var gun = Balance.Guns.Single(g => g.Id == Gun).Stats;
            return (gun["damage"](GunLevel) + Balance.Hero["damage"](HeroLevel)) * (1 + GunSkillPercent / 100);
        }
    }

    /// <summary>Sustained damage a second with every shot landing: hit x critical factor x fire rate.</summary>
    public double Dps
    {
        get
        {
            var gun = Balance.Guns.Single(g => g.Id == Gun).Stats;
            double crit = (gun["criticalRate"](GunLevel) + Balance.Hero["criticalRate"](HeroLevel)) / 100;
            double bonus = (gun["criticalDamageBonus"](GunLevel) + Balance.Hero["criticalDamageBonus"](HeroLevel)) / 100;
            return Hit * (1 + crit * bonus) * gun["attackTimePerSecond"](GunLevel);
        }
    }
}

/// <summary>
/// One boss fight as the balance sees it: the stage that ends with it, the loadout a player has
/// there, and what besides its hit points costs time. The fight is a run of mortal stretches of
/// <see cref="CycleSeconds"/> (the boss can be hit) each followed by a window: <see cref="WindowSeconds"/>
/// the boss cannot be hit and <see cref="WindowHp"/> hit points of minions or marines to shoot.
/// <see cref="PartsHp"/> is shot once (parts that must go before the boss can be hurt).
/// </summary>
public sealed record BossFight(string Name, StatSheet Sheet, int Map, int Stage, int LoadoutIndex,
    Func<int, double> PartsHp, double CycleSeconds, Func<int, double> WindowHp, Func<int, double> WindowSeconds, bool WindowFirst)
{
    /// <summary>The share of shots that land on the boss (the hero dodges and the boss moves).</summary>
    public const double HitShare = 0.75;

    /// <summary>The boss's level: its stage's base enemy level at Normal.</summary>
    public int Level => Balance.StageEnemyLevel[Map - 1][Stage - 1];

    public double Hp(int level) => Math.Round(Sheet.Fields["hp"](level));

    /// <summary>Windows the fight goes through: one per full mortal stretch (the first before any with <see cref="WindowFirst"/>).</summary>
    public int Windows(double mortalSeconds) => CycleSeconds <= 0 ? 0
        : (int)(WindowFirst ? Math.Ceiling(mortalSeconds / CycleSeconds) : Math.Floor(mortalSeconds / CycleSeconds));

    /// <summary>Hit points the hero must shoot at this level: the boss, its parts, and the minions of every window.</summary>
    public double EffectiveHp(int level, double dps)
    {
        int windows = Windows(Hp(level) / (dps * HitShare));
        return Hp(level) + PartsHp(level) + windows * WindowHp(level);
    }

    /// <summary>Seconds from the fight's start to the boss's death with <paramref name="dps"/> when every shot lands.</summary>
    public double Seconds(int level, double dps)
    {
        double hitting = dps * HitShare;
        int windows = Windows(Hp(level) / hitting);
        return EffectiveHp(level, dps) / hitting + windows * WindowSeconds(level);
    }
}

/// <summary>Where each boss fights and what its Part makes the hero do besides shooting it.</summary>
public static class BossFights
{
    // The gear a player is expected to have at each point of the campaign.
    public static readonly Loadout[] Loadouts =
    [
        new("new player (Uzi 1, hero 1)", 0, 1, 1, 0),
        new("entering map 2 (Uzi 5, hero 4, Marksman 1)", 0, 5, 4, 5),
        new("entering map 3 (M4 6, hero 8, Marksman 3)", 1, 6, 8, 11),
        new("late game (Bullpup 10, hero 15, Marksman 5)", 6, 10, 15, 18),
    ];

    static StatSheet Sheet(string name) => Balance.Bosses.Single(s => s.Name == name);
    static StatSheet Enemy(string name) => Balance.Enemies.Single(s => s.Name == name);
    static double Field(StatSheet sheet, string field, int level) => Math.Round(sheet.Fields[field](level));
    static double Unit(StatSheet sheet, int level) => Field(sheet, "hp", level);
    static readonly Func<int, double> None = _ => 0;

    // The submarine's marine wave: numberOfMarine marines of marineLevel (the rage values for the
    // second half of its hit points), every one shot (the boss resumes at one left, the last follows).
    static double MarineWave(int level)
    {
        var boss = Sheet("boss Submarine");
        var marine = Enemy("marine");
        double plain = Field(boss, "numberOfMarine", level) * Unit(marine, (int)Field(boss, "marineLevel", level));
        double rage = Field(boss, "rageNumberOfMarine", level) * Unit(marine, (int)Field(boss, "rageMarineLevel", level));
        return (plain + rage) / 2;
    }

    // The professor's call: always two waves of two, a rifleman, a bazooka or a general each, of a
    // level between enemyMinLevel and enemyMaxLevel (the mean of the kinds at the middle level).
    static double ProfessorWave(int level)
    {
        var boss = Sheet("boss Professor");
        int mid = (int)Math.Round((Field(boss, "enemyMinLevel", level) + Field(boss, "enemyMaxLevel", level)) / 2);
        double mean = new[] { "rifleman", "bazooka", "general" }.Average(k => Unit(Enemy(k), mid));
        return 4 * mean;
    }

    // The monkey's wave: numberMinions minions of levelMinions, their count by phase weighted by the
    // share of hit points each phase spans (plain 35 %, hp65_ 30 %, hp35_ 35 %); every one is shot.
    static double MonkeyMinions(int level)
    {
        var boss = Sheet("boss Monkey");
        return 0.35 * Field(boss, "numberMinions", level) + 0.30 * Field(boss, "hp65_numberMinions", level)
               + 0.35 * Field(boss, "hp35_numberMinions", level);
    }

    static double MonkeyWindowSeconds(int level) => 0.5 * MonkeyMinions(level) + 1.5;

    static double MonkeyWave(int level) =>
        MonkeyMinions(level) * Unit(Sheet("monkey minion"), (int)Field(Sheet("boss Monkey"), "levelMinions", level));

    /// <summary>
    /// The six fights. Megatron ends stage 1.4 and the Megatank 1.8; the Venom ends 2.4, the
    /// Professor 2.8 (the lab map), the Submarine 3.4 (a boat stage) and the Monkey 3.8 (the jungle map).
    /// Loadout at 1.4 the new player's, at 1.8 and on map 2 the one entering map 2, on map 3 the one entering it.
    /// </summary>
    public static readonly BossFight[] All =
    [
        // Walks, shoots and smashes; a jump takes it off the screen for 3.3 s (2 s up, 0.85 s, 0.4 s down), about every 12 s.
        new("Megatron", Sheet("boss Megatron"), 1, 4, 0, None, 12, None, _ => 3.3, false),
        // Hittable from its entrance on; no window.
        new("Megatank", Sheet("boss Megatank"), 1, 8, 1, None, 0, None, None, false),
        // Stationary, its head hittable from the end of its fade-in; no window.
        new("Venom", Sheet("boss Venom"), 2, 4, 1, None, 0, None, None, false),
        // Six satellites first (it is immortal while one to four are left), then: a laugh, immortal
        // while two waves arrive (2 s) and run in (2 s) and are shot, then a mortal flight, sweep and
        // laugh of about 20 s, and again.
        new("Professor", Sheet("boss Professor"), 2, 8, 1, level => 6 * Math.Round(Sheet("boss Professor").Fields["satelliteHp"](level)),
            20, ProfessorWave, _ => 4, true),
        // Always hittable; a marine wave after each salvo (about every 10 s), the marines shot first.
        new("Submarine", Sheet("boss Submarine"), 3, 4, 2, None, 10, MarineWave, None, false),
        // Stones and one or two spike rains (about 19 s), then the roar: immortal while the minions
        // appear 0.5 s apart and walk 1.5 s to their stand points; every minion is shot.
        new("Monkey", Sheet("boss Monkey"), 3, 8, 2, None, 19, MonkeyWave, MonkeyWindowSeconds, false),
    ];

}
