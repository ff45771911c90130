using Zidir.Art.Bosses;

namespace Zidir.Art;

/// <summary>
/// The soldiers that share the soldier rig: the hero and the enemies on foot (the rifleman, the
/// grenadier, the heavy gunner, the officer, the sniper, the knife fighter, the flamer and the marine).
/// </summary>
public enum SoldierLook { Hero, Rifleman, Grenadier, Heavy, General, Sniper, Knife, Flamer, Marine }

public enum GunKind { Pistol, Rifle, Shotgun, Sniper, MachineGun, RocketLauncher, Flamethrower, Laser, Uzi, Famas }

/// <summary>The hero's melee weapons.</summary>
public enum MeleeKind { Knife, Pan, Guitar }

/// <summary>The comic words that pop up in battle: a grenade's blast, a critical hit, a melee strike.</summary>
public enum ComicWord { Bang, Crit, Wham }

public enum GrenadeKind { Frag, Tet }

/// <summary>The layers of a map's background, back to front.</summary>
public enum BackgroundLayer { Sky, Sun, Clouds, Far, Mid, Ground }

/// <summary>Pickups and reward pictures.</summary>
public enum ItemIcon { Coin, Gem, Exp, Medal, BoosterHp, BoosterDamage, BoosterSpeed, BoosterCoinMagnet, BoosterCritical }

/// <summary>
/// The resource names of everything the art library paints, and the tables they come from. A
/// renderer, a test or a later feature asks for a sprite through these, never by a hand-typed string.
/// </summary>
public static class ArtNames
{
    /// <summary>The folder of the rig parts of <paramref name="look"/> ("Art/Rig/hero/").</summary>
    public static string RigFolder(string look) => $"Art/Rig/{look}/";

    public static string Part(string look, string part) => RigFolder(look) + part;

    public static string LookName(SoldierLook look) => look switch
    {
        SoldierLook.Hero => "hero",
        SoldierLook.Rifleman => "rifleman",
        SoldierLook.Grenadier => "grenadier",
        SoldierLook.Heavy => "heavy",
        SoldierLook.General => "general",
        SoldierLook.Sniper => "sniper",
        SoldierLook.Knife => "knife",
        SoldierLook.Flamer => "flamer",
        _ => "marine",
    };

    public const string BossLook = "boss";
    public const string TankLook = "tank";

    /// <summary>The skins of the soldier rig, as the suffix they add to a part's name ("" for the default).</summary>
    /// <summary>
    /// The painted skins of the soldier rigs. The lab's skin (map 2) shows the default parts, which
    /// wear the lab's colours, so it needs no pictures of its own.
    /// </summary>
    public static IReadOnlyList<string> SoldierSkins { get; } = ["", "desert", "jungle"];

    /// <summary>The hero's own skin while his rage skill runs (the hero look alone is painted in it).</summary>
    public const string HeroRageSkin = "rage";

    /// <summary>The parts painted for each soldier look (the rig's attachments, plus the helmet drawn over the head).</summary>
    public static IReadOnlyList<string> SoldierParts { get; } =
        ["head", "helmet", "torso", "pelvis", "upper_arm", "forearm", "hand", "thigh", "shin", "boot"];

    /// <summary>The soldier parts painted again in each skin; the gloved hand and the boot look the same on every map.</summary>
    public static IReadOnlyList<string> SoldierSkinnedParts { get; } = ["head", "helmet", "torso", "pelvis", "upper_arm", "forearm", "thigh", "shin"];

    public static IReadOnlyList<string> BossSkins { get; } = ["", "rage"];

    /// <summary>The boss parts; <see cref="BossSkinnedParts"/> also come in every boss skin.</summary>
    public static IReadOnlyList<string> BossParts { get; } = ["boss_body", "boss_head", "boss_upper_arm", "boss_forearm", "boss_fist"];

    public static IReadOnlyList<string> BossSkinnedParts { get; } = ["boss_body", "boss_head"];

    public static IReadOnlyList<string> TankSkins { get; } = ["", "desert", "snow", "lab", "jungle"];

    /// <summary>The skins of the cannon tank: one per map.</summary>
    public static IReadOnlyList<string> CannonTankSkins { get; } = ["", "desert", "lab", "jungle"];

    /// <summary>The tank's parts and the cannon tank's (data/anim/cannontank.json), which shares the hull and wheels.</summary>
    public static IReadOnlyList<string> TankParts { get; } = ["hull", "turret", "barrel", "wheel", "cannon_turret", "cannon_barrel"];
    public static IReadOnlyList<string> TankSkinnedParts { get; } = ["hull", "turret", "barrel"];
    public static IReadOnlyList<string> CannonTankSkinnedParts { get; } = ["cannon_turret", "cannon_barrel"];

    // The enemies of rigs of their own (data/anim/spider.json, ape.json, bomber.json, helicopter.json).
    public const string SpiderLook = "spider";
    public const string ApeLook = "ape";
    public const string BomberLook = "bomber";
    public const string HelicopterLook = "helicopter";

    public static IReadOnlyList<string> SpiderParts { get; } = ["spider_body", "spider_leg", "spider_foot", "spider_light", "spider_light_off"];
    public static IReadOnlyList<string> ApeParts { get; } =
        ["ape_body", "ape_pelvis", "ape_head", "ape_head_roar", "ape_upper_arm", "ape_forearm", "ape_fist", "ape_thigh", "ape_shin", "ape_foot"];
    public static IReadOnlyList<string> BomberParts { get; } = ["bomber_body", "bomber_wing", "bomber_propeller", "bomber_bay", "bomber_bay_open"];
    public static IReadOnlyList<string> HelicopterParts { get; } = ["heli_body", "heli_rotor", "heli_tail_rotor", "heli_pod"];

    /// <summary>The red glow of an attack about to come (a mine's lamp, a gunship's pods, a bomb bay), centred on its pivot.</summary>
    public const string WarnGlow = "Art/Enemy/warn";

    /// <summary>The paratrooper's open canopy with its lines, hanging from its pivot at the harness.</summary>
    public const string Canopy = "Art/Enemy/canopy";

    /// <summary>The knife fighter's riot shield, upright from its pivot at its foot.</summary>
    public const string RiotShield = "Art/Enemy/shield";

    /// <summary>The enemies' pictures outside the rigs' folders.</summary>
    public static IReadOnlyList<string> EnemySingles { get; } = [WarnGlow, Canopy, RiotShield];

    /// <summary>The name of a part in a skin: "torso" and "desert" give "torso_desert"; the default skin adds nothing.</summary>
    public static string Skinned(string part, string skin) => skin.Length == 0 ? part : $"{part}_{skin}";

    public static string Gun(GunKind kind) => "Art/Gun/" + kind switch
    {
        GunKind.Pistol => "pistol",
        GunKind.Rifle => "rifle",
        GunKind.Shotgun => "shotgun",
        GunKind.Sniper => "sniper",
        GunKind.MachineGun => "machine_gun",
        GunKind.RocketLauncher => "rocket_launcher",
        GunKind.Flamethrower => "flamethrower",
        GunKind.Uzi => "uzi",
        GunKind.Famas => "famas",
        _ => "laser",
    };

    /// <summary>The same gun painted finer, for close-ups (the gun simulator); the same size in the world.</summary>
    public static string GunLarge(GunKind kind) => Gun(kind).Replace("Art/Gun/", "Art/GunLarge/", StringComparison.Ordinal);

    public static string Grenade(GrenadeKind kind) => kind == GrenadeKind.Frag ? "Art/Grenade/frag" : "Art/Grenade/tet";

    public const int MuzzleFlashFrames = 3;
    public const int ExplosionFrames = 8;

    public static string MuzzleFlash(int frame) => $"Art/Fx/MuzzleFlash/{frame}";
    public static string Explosion(int frame) => $"Art/Fx/Explosion/{frame}";

    public const string Bullet = "Art/Fx/Bullet";
    public const string Tracer = "Art/Fx/Tracer";
    public const string Rocket = "Art/Fx/Rocket";
    public const string LaserBeam = "Art/Fx/LaserBeam";
    public const string Flame = "Art/Fx/Flame";
    public const string Smoke = "Art/Fx/Smoke";
    public const string Spark = "Art/Fx/Spark";
    public const string Shockwave = "Art/Fx/Shockwave";
    public const string FireBall = "Art/Fx/FireBall";
    public const string ChargeShot = "Art/Fx/ChargeShot";

    /// <summary>The special guns' own shots.</summary>
    public static IReadOnlyList<string> BlastShots { get; } = [FireBall, ChargeShot];

    /// <summary>The enemies' energy orb, painted pale for tinting (pivot at its centre).</summary>
    public const string EnemyOrb = "Art/Fx/EnemyOrb";
    /// <summary>The cannon tank's shell, nose along +x (pivot at its centre).</summary>
    public const string CannonShell = "Art/Fx/CannonShell";

    /// <summary>The enemies' shots no other picture serves.</summary>
    public static IReadOnlyList<string> EnemyShots { get; } = [EnemyOrb, CannonShell];

    public static IReadOnlyList<string> FxSingles { get; } = [Bullet, Tracer, Rocket, LaserBeam, Flame, Smoke, Spark, Shockwave];

    /// <summary>A melee weapon in side view, its grip at the pivot and its blade or head along +x.</summary>
    public static string MeleeWeapon(MeleeKind kind) => "Art/Melee/" + kind switch
    {
        MeleeKind.Knife => "knife",
        MeleeKind.Pan => "pan",
        _ => "guitar",
    };

    /// <summary>The swoosh of a melee strike (drawn by the WindBlade rig): a crescent opening along +x from the pivot.</summary>
    public const string Slash = "Art/Fx/Slash";

    /// <summary>The stars circling a stunned unit's head (pivot at their centre).</summary>
    public const string StunMarker = "Art/Fx/Stun";

    /// <summary>The shield glow around an immortal hero (pivot at its centre, about the hero's height).</summary>
    public const string ImmortalMarker = "Art/Fx/Immortal";

    /// <summary>The flames about the raging hero (pivot at their centre, about the hero's height).</summary>
    public const string RageMarker = "Art/Fx/Rage";

    /// <summary>The mirror facets of the hero's reflect shield, over the immortal glow (pivot at its centre).</summary>
    public const string ReflectMarker = "Art/Fx/Reflect";

    /// <summary>The support bomb the hero's air strike drops, nose down (pivot at its centre).</summary>
    public const string SupportBomb = "Art/Fx/SupportBomb";

    /// <summary>A comic word ("Art/Word/bang"), centred on its pivot.</summary>
    public static string Word(ComicWord word) => "Art/Word/" + word.ToString().ToLowerInvariant();

    /// <summary>The look of the WindBlade rig (its only picture is <see cref="Slash"/>).</summary>
    public const string WindBladeLook = "windblade";

    /// <summary>The pictures the battle's hero and melee strikes need besides the rigs' parts.</summary>
    public static IReadOnlyList<string> CombatSingles()
    {
        var names = new List<string>();
        foreach (MeleeKind m in Enum.GetValues<MeleeKind>()) names.Add(MeleeWeapon(m));
        foreach (ComicWord w in Enum.GetValues<ComicWord>()) names.Add(Word(w));
        names.Add(Slash);
        names.Add(StunMarker);
        names.Add(ImmortalMarker);
        return names;
    }

    public static string Item(ItemIcon icon) => "Art/Item/" + ItemKey(icon);

    /// <summary>The name the reward screens ask for ("Sprites/Reward Icon/reward_coin"); the same picture as <see cref="Item"/>.</summary>
    public static string RewardIcon(ItemIcon icon) => "Sprites/Reward Icon/reward_" + ItemKey(icon);

    /// <summary>The reward picture of a grenade ("Sprites/Reward Icon/reward_grenade_f1").</summary>
    public static string RewardGrenade(GrenadeKind kind) => "Sprites/Reward Icon/reward_grenade_" + (kind == GrenadeKind.Frag ? "f1" : "tet");

    static string ItemKey(ItemIcon icon) => icon switch
    {
        ItemIcon.Coin => "coin",
        ItemIcon.Gem => "gem",
        ItemIcon.Exp => "exp",
        ItemIcon.Medal => "medal",
        ItemIcon.BoosterHp => "booster_hp",
        ItemIcon.BoosterDamage => "booster_damage",
        ItemIcon.BoosterSpeed => "booster_speed",
        ItemIcon.BoosterCoinMagnet => "booster_coin_magnet",
        _ => "booster_critical",
    };

    public static string Background(Palette map, BackgroundLayer layer) => $"Art/Bg/{map.name}/{layer.ToString().ToLowerInvariant()}";

    /// <summary>The two props of each map, by palette name.</summary>
    public static IReadOnlyList<string> PropsOf(Palette map) => map.name switch
    {
        "desert" => ["cactus", "rock"],
        "lab" => ["crate", "barrel"],
        _ => ["bush", "palm"],
    };

    public static string Prop(Palette map, string prop) => $"Art/Bg/{map.name}/{prop}";

    /// <summary>Every name the library promises to register, built from the tables above alone.</summary>
    public static IReadOnlyList<string> All()
    {
        var names = new List<string>();
        foreach (SoldierLook look in Enum.GetValues<SoldierLook>())
            foreach (string skin in SoldierSkins)
                foreach (string part in skin.Length == 0 ? SoldierParts : SoldierSkinnedParts)
                    names.Add(Part(LookName(look), Skinned(part, skin)));
        foreach (string part in SoldierSkinnedParts) names.Add(Part(LookName(SoldierLook.Hero), Skinned(part, HeroRageSkin)));
        foreach (string part in BossParts) names.Add(Part(BossLook, part));
        foreach (string skin in BossSkins.Where(s => s.Length > 0))
            foreach (string part in BossSkinnedParts) names.Add(Part(BossLook, Skinned(part, skin)));
        names.AddRange(MegatronRig.SpriteNames());
        names.AddRange(Bosses.MonkeyRig.SpriteNames());
        names.AddRange(Bosses.MegatankRig.PaintedNames());
        names.AddRange(Bosses.VenomRig.AllNames());
        names.AddRange(ProfessorRig.PaintedNames);
        foreach (string part in TankParts) names.Add(Part(TankLook, part));
        foreach (string skin in TankSkins.Where(s => s.Length > 0))
            foreach (string part in TankSkinnedParts) names.Add(Part(TankLook, Skinned(part, skin)));
        foreach (string skin in CannonTankSkins.Where(s => s.Length > 0))
            foreach (string part in CannonTankSkinnedParts) names.Add(Part(TankLook, Skinned(part, skin)));
        foreach (string part in SpiderParts) names.Add(Part(SpiderLook, part));
        foreach (string part in ApeParts) names.Add(Part(ApeLook, part));
        foreach (string part in BomberParts) names.Add(Part(BomberLook, part));
        foreach (string part in HelicopterParts) names.Add(Part(HelicopterLook, part));
        names.AddRange(EnemySingles);
        foreach (GunKind g in Enum.GetValues<GunKind>())
        {
            names.Add(Gun(g));
            names.Add(GunLarge(g));
        }
        foreach (GrenadeKind g in Enum.GetValues<GrenadeKind>())
        {
            names.Add(Grenade(g));
            names.Add(RewardGrenade(g));
        }
        for (int i = 0; i < MuzzleFlashFrames; i++) names.Add(MuzzleFlash(i));
        for (int i = 0; i < ExplosionFrames; i++) names.Add(Explosion(i));
        names.AddRange(FxSingles);
        names.AddRange(BlastShots);
        names.AddRange(EnemyShots);
        names.AddRange(Painters.BossShotArt.All);
        names.AddRange(CombatSingles());
        names.AddRange([RageMarker, ReflectMarker, SupportBomb]);
        foreach (ItemIcon icon in Enum.GetValues<ItemIcon>())
        {
            names.Add(Item(icon));
            names.Add(RewardIcon(icon));
        }
        foreach (Palette map in Palette.Maps)
        {
            foreach (BackgroundLayer layer in Enum.GetValues<BackgroundLayer>()) names.Add(Background(map, layer));
            foreach (string prop in PropsOf(map)) names.Add(Prop(map, prop));
        }
        names.AddRange(GunPictureNames());
        names.AddRange(BoatSingles);
        names.AddRange(Bosses.SubmarineRig.SpriteNames);
        names.AddRange(ResultNames());
        names.AddRange(HudPopupNames);
        names.AddRange(JetRig.PaintedNames());
        names.AddRange(LevelArt.Palettes.SelectMany(LevelArt.All));
        names.AddRange(Painters.HudBossArt.All());
        names.AddRange(RankIcons);
        names.AddRange([BoosterEquipLabel, BoosterUnequipLabel]);
        names.AddRange(HudSprites);
        return names;
    }

    /// <summary>The ids of the gun table: the nine normal guns and the nine special guns.</summary>
    public static IReadOnlyList<int> GunIds { get; } = [0, 1, 2, 3, 4, 5, 6, 7, 8, 100, 101, 102, 103, 104, 105, 106, 107, 108];

    /// <summary>The picture of one gun of the table ("Sprites/Gun/103"), centred, for drops and menus.</summary>
    public static string GunImage(int id) => "Sprites/Gun/" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The gun reward icons the reward screens ask for, each the picture of its gun.</summary>
    public static IReadOnlyList<(string name, int gunId)> RewardGuns { get; } =
    [
        ("Sprites/Reward Icon/reward_gun_m4", 1),
        ("Sprites/Reward Icon/reward_gun_scar_H", 2),
        ("Sprites/Reward Icon/reward_gun_bullpup", 6),
        ("Sprites/Reward Icon/reward_gun_sniper_rifle", 7),
        ("Sprites/Reward Icon/reward_gun_tesla_mini", 8),
        ("Sprites/Reward Icon/reward_gun_spread", 100),
        ("Sprites/Reward Icon/reward_gun_laser", 103),
        ("Sprites/Reward Icon/reward_gun_kame_power", 107),
        ("Sprites/Reward Icon/reward_gun_flame", 108),
    ];

    /// <summary>The halo behind a dropped gun (pivot at its centre, one unit across).</summary>
    public const string GunDropGlow = "Art/Item/gun_drop_glow";

    static IEnumerable<string> GunPictureNames()
    {
        foreach (int id in GunIds) yield return GunImage(id);
        foreach (var (name, _) in RewardGuns) yield return name;
        yield return GunDropGlow;
    }

    /// <summary>The rubber boat in side view, bow to +x, its pivot on the water line under the seat.</summary>
    public const string RubberBoat = "Art/Vehicle/RubberBoat";

    /// <summary>A water droplet of the boat's splashes (centred).</summary>
    public const string WaterDrop = "Art/Fx/WaterDrop";

    /// <summary>A foam puff of the boat's splashes (centred).</summary>
    public const string WaterFoam = "Art/Fx/WaterFoam";

    /// <summary>A tile of open water, 1.5 units wide; its pivot sits on the middle of the surface, tiles join side by side.</summary>
    public const string WaterTile = "Art/Bg/Water";

    public const float WaterTileWidth = 1.5f;

    public static IReadOnlyList<string> BoatSingles { get; } = [RubberBoat, WaterDrop, WaterFoam, WaterTile];

    // ---- the result screens ----

    /// <summary>A won star on the win screen (centred).</summary>
    public const string ResultStar = "Sprites/Result/star";

    /// <summary>The empty socket a star lands in (centred, the star's size).</summary>
    public const string ResultStarSocket = "Sprites/Result/star_socket";

    /// <summary>The title ribbon of the result screens, light grey for the screen to tint.</summary>
    public const string ResultRibbon = "Sprites/Result/ribbon";

    /// <summary>The play mark on the video offer's button.</summary>
    public const string ResultVideo = "Sprites/Result/video";

    /// <summary>How many difficulty badges there are (normal, hard, crazy).</summary>
    public const int DifficultyIcons = 3;

    /// <summary>The badge of difficulty <paramref name="difficulty"/> (0 normal, 1 hard, 2 crazy).</summary>
    public static string DifficultyIcon(int difficulty) => "Sprites/Result/difficulty_" + difficulty.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static IEnumerable<string> ResultNames()
    {
        yield return ResultStar;
        yield return ResultStarSocket;
        yield return ResultRibbon;
        yield return ResultVideo;
        for (int i = 0; i < DifficultyIcons; i++) yield return DifficultyIcon(i);
    }

    // ---- the battle's save-me offer and pause popup ----

    /// <summary>The stopwatch the save-me countdown stands in.</summary>
    public const string SaveMeStopwatch = "Art/Hud/SaveMe/stopwatch";

    /// <summary>The stage progress bar's groove and its fill (512x36, shown at that size).</summary>
    public const string SaveMeBarGroove = "Art/Hud/SaveMe/bar_groove", SaveMeBarFill = "Art/Hud/SaveMe/bar_fill";

    /// <summary>The hero's head marker on the progress bar, and the finish flag at its end.</summary>
    public const string SaveMeHead = "Art/Hud/SaveMe/head", SaveMeFlag = "Art/Hud/SaveMe/flag";

    /// <summary>The video camera of the free revive.</summary>
    public const string SaveMeVideo = "Art/Hud/SaveMe/video";

    /// <summary>The pause popup's signs (white, on coloured buttons).</summary>
    public const string PauseResume = "Art/Hud/Pause/resume", PauseRetry = "Art/Hud/Pause/retry", PauseHome = "Art/Hud/Pause/home";

    public static IReadOnlyList<string> HudPopupNames { get; } =
        [SaveMeStopwatch, SaveMeBarGroove, SaveMeBarFill, SaveMeHead, SaveMeFlag, SaveMeVideo, PauseResume, PauseRetry, PauseHome];

    // ---- the header's rank insignia ----

    /// <summary>The rank insignia the header shows, "Sprites/Rank Icon/1" to "20".</summary>
    public static IReadOnlyList<string> RankIcons { get; } = Array.AsReadOnly(Painters.RankIconPainter.Names().ToArray());

    /// <summary>The booster popup's select label: on a booster not chosen (a plus), and on a chosen one (a tick).</summary>
    public const string BoosterEquipLabel = "Sprites/Booster/label_equip", BoosterUnequipLabel = "Sprites/Booster/label_unequip";

    // ---- the in-game HUD ----

    /// <summary>The in-game HUD's controls, bars and marks, painted at about the size the 1280x720 canvas shows them.</summary>
    public const string HudJump = "Sprites/HUD/btn_jump", HudShoot = "Sprites/HUD/btn_shoot", HudGrenade = "Sprites/HUD/btn_grenade",
        HudSwitchGun = "Sprites/HUD/btn_switch_gun", HudAutoFireOn = "Sprites/HUD/btn_auto_fire_on", HudAutoFireOff = "Sprites/HUD/btn_auto_fire_off",
        HudBoosterHp = "Sprites/HUD/btn_booster_hp", HudPause = "Sprites/HUD/btn_pause", HudSkillFrame = "Sprites/HUD/skill_frame",
        HudJoystickBase = "Sprites/HUD/joystick_base", HudJoystickKnob = "Sprites/HUD/joystick_knob",
        HudInfinity = "Sprites/HUD/infinity", HudHpFrame = "Sprites/HUD/hp_frame", HudHpFill = "Sprites/HUD/hp_fill",
        HudProgressTrack = "Sprites/HUD/progress_track", HudProgressIcon = "Sprites/HUD/progress_icon", HudProgressFlag = "Sprites/HUD/progress_flag",
        HudArrowGo = "Sprites/HUD/arrow_go", HudClock = "Sprites/HUD/clock", HudArrowGoLeft = "Sprites/HUD/arrow_go_left", HudDamageScreen = "Sprites/HUD/damage_screen";

    /// <summary>The skills' icons as the HUD's skill button shows them once unlocked.</summary>
    public const int SkillIconCount = 18;

    public static string SkillUnlockIcon(int id) => "Sprites/Skill Unlock/" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static IReadOnlyList<string> HudControls { get; } =
    [
        HudJump, HudShoot, HudGrenade, HudSwitchGun, HudAutoFireOn, HudAutoFireOff, HudBoosterHp, HudPause, HudSkillFrame,
        HudJoystickBase, HudJoystickKnob, HudInfinity, HudHpFrame, HudHpFill, HudProgressTrack, HudProgressIcon, HudProgressFlag,
        HudArrowGo, HudArrowGoLeft, HudClock, HudDamageScreen,
    ];

    static IEnumerable<string> HudSprites => HudControls.Concat(Enumerable.Range(0, SkillIconCount).Select(SkillUnlockIcon));
}
