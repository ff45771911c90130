using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Menus.Hud;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Scenes.Autoplay;

/// <summary>
/// The bot of <c>--autoplay</c>: each frame it looks at the hero, the enemies in the battle root's
/// registry and the ground ahead (ray casts), asks <see cref="AutoplayPilot"/> what to do and holds
/// the keys a player would (arrows, J, K, L) through <see cref="AutoplayInput"/>, so its play goes
/// through the HUD's controls like a player's. It answers the popups on the way as a player
/// hurrying to the end would: no boosters, no power-up offer, no revive.
/// </summary>
public sealed class AutoplayBot : Component
{
    /// <summary>How far ahead (and at what height above the feet) a wall or obstacle makes the hero jump.</summary>
    public const float WallProbe = 0.9f, WallProbeHeight = 0.45f;

    /// <summary>The height above the feet the line of fire is drawn at.</summary>
    public const float GunHeight = 0.9f;

    /// <summary>Where ahead the ground is looked for, and how far down.</summary>
    public const float GapProbeAhead = 1.1f, GapProbeDepth = 3.5f;

    /// <summary>Enemies within this in front count toward a grenade.</summary>
    public const float GroupReach = 5f;

    /// <summary>Seconds between grenades, and without progress before the hero counts as stuck.</summary>
    public const float GrenadeEvery = 3f, StuckAfter = 0.8f;

    /// <summary>Seconds of fire at one target without a hit before the fire counts as wasted.</summary>
    public const float WastedAfter = 2f;

    /// <summary>A move shorter than this over <see cref="StuckAfter"/> counts as none.</summary>
    public const float StuckDistance = 0.15f;

    static readonly int GroundMask = (1 << StaticValue.LAYER_GROUND) | (1 << StaticValue.LAYER_OBSTACLE);

    AutoplayInput? input;
    float lastGrenade = float.NegativeInfinity, stuckSince, stuckX;
    bool pulsed;
    BaseEnemy? targetUnit, firedAt;
    float firedAtHp, lastHit;

    /// <summary>The seed of the battle's shared rolls in a bot's run, so that a run repeats.</summary>
    public const int Seed = 20261230;

    /// <summary>Seeds the shared rolls, puts the bot's input in front of the host's source and starts the bot.</summary>
    public static AutoplayBot Begin()
    {
        Rng.Shared = new Rng(Seed);
        InputSystem system = InputSystem.Current;
        var input = system.Source as AutoplayInput ?? new AutoplayInput(system.Source);
        system.Source = input;
        AutoplayBot bot = new GameObject("Autoplay").AddComponent<AutoplayBot>();
        bot.input = input;
        return bot;
    }

    protected override void Update()
    {
        if (input == null) return;
        AnswerPopups();
        if (ZidirUnit.instance is not { isDead: false } hero || !GameController.Exists || !GameController.Instance.IsGameStarted)
        {
            Apply(PilotKeys.None);
            return;
        }
        PilotView view = See(hero);
        PilotKeys keys = AutoplayPilot.Decide(view);
        if (Time.time >= nextReport) Report(hero, view, keys);
        Apply(keys);
    }

    /// <summary>Seconds of game time between the bot's lines in the log.</summary>
    public const float ReportEvery = 10f;

    float nextReport = ReportEvery;

    // One line of the run's progress, for whoever reads an autoplay run's log.
    void Report(ZidirUnit hero, in PilotView view, PilotKeys keys)
    {
        nextReport = Time.time + ReportEvery;
        var map = GameController.Instance.CampaignMap as Zidir.Stages.Map.Map;
        string target = view.Target is { } t
            ? FormattableString.Invariant($"target {targetUnit?.gameObject.name} ({targetUnit?.stats?.hp ?? 0f:0} HP, {targetUnit?.state}) at ({t.X:0.0}, {t.Y:0.0}){(view.TargetInSight ? "" : " out of sight")}{(view.FireWasted ? " missed" : "")}")
            : "no target" + Elsewhere();
        Log.Info(FormattableString.Invariant(
            $"Autoplay at {Time.time:0} s: hero at ({view.Hero.X:0.0}, {view.Hero.Y:0.0}) of {view.GoalX:0.0}, {hero.stats?.hp ?? 0f:0} HP, zone {map?.CurrentZoneId} with {map?.remainingMainUnit} main enemies left, {target}, holding {keys}."));
    }

    // With main enemies left and none in reach, where the battle's enemies are.
    static string Elsewhere()
    {
        if (GameController.Instance.CampaignMap is not Zidir.Stages.Map.Map { remainingMainUnit: > 0 }) return "";
        var where = new List<string>();
        foreach (BaseUnit unit in GameController.Instance.activeUnits.Values)
            if (unit is BaseEnemy { isDead: false } enemy && enemy.gameObject.activeInHierarchy)
                where.Add(FormattableString.Invariant($"{enemy.gameObject.name} of zone {enemy.zoneId} at ({enemy.transform.position.X:0.0}, {enemy.transform.position.Y:0.0})"));
        return where.Count == 0 ? " (no enemy active)" : $" ({string.Join(", ", where)})";
    }

    // What a player answers on the way: the booster popup is closed with nothing chosen, the
    // power-up offer closed, the robot's intro answered, save-me declined.
    static void AnswerPopups()
    {
        if (!UIController.Exists) return;
        UIController hud = UIController.Instance;
        if (hud.hudSelectBooster is { popup.activeInHierarchy: true } boosters) boosters.ClosePowerUpAndStartGame();
        if (hud.popupRewards is { activeInHierarchy: true }) hud.OnBtnCloseRewardClick();
        if (hud.hudBoss is { infoBossMegatron.activeInHierarchy: true } boss) boss.StartFightingBoss();
        if (hud.hudSaveMe is { state: HudSaveMe.Offer.Counting } saveMe) saveMe.Close();
    }

    PilotView See(ZidirUnit hero)
    {
        Vector3 p3 = hero.transform.position;
        var p = new Vector2(p3.X, p3.Y);
        bool right = hero.IsFacingRight;
        float dir = right ? 1f : -1f;
        GameController root = GameController.Instance;
        float goal = root.CampaignMap?.mapEndPoint?.position.X ?? p.X + 100f;

        Vector2? target = null;
        targetUnit = null;
        float best = float.PositiveInfinity;
        int ahead = 0;
        foreach (BaseUnit unit in root.activeUnits.Values)
        {
            if (unit is not BaseEnemy enemy || enemy.isDead || !enemy.IsAlive || !enemy.gameObject.activeInHierarchy) continue;
            Vector3 e3 = enemy.transform.position;
            float dx = e3.X - p.X;
            if (MathF.Abs(dx) > AutoplayPilot.EngageRange) continue;
            float d = new Vector2(dx, e3.Y - p.Y).LengthSquared();
            if (d < best)
            {
                best = d;
                target = new Vector2(e3.X, e3.Y);
                targetUnit = enemy;
            }
            if (dx * dir >= 0f && MathF.Abs(dx) <= GroupReach) ahead++;
        }

        bool inSight = target is not { } t ||
                       Physics2D.Linecast(p + new Vector2(0f, GunHeight), t + new Vector2(0f, GunHeight), GroundMask).collider == null;
        bool blocked = Physics2D.Raycast(p + new Vector2(0f, WallProbeHeight), new Vector2(dir, 0f), WallProbe, GroundMask).collider != null;
        bool gap = hero.isGrounded &&
                   Physics2D.Raycast(p + new Vector2(dir * GapProbeAhead, 0.5f), new Vector2(0f, -1f), GapProbeDepth, GroundMask).collider == null;
        float now = Time.time;
        if (MathF.Abs(p.X - stuckX) > StuckDistance)
        {
            stuckX = p.X;
            stuckSince = now;
        }
        bool stuck = now - stuckSince > StuckAfter;
        bool grenadeReady = hero.numberOfGrenade > 0 && now - lastGrenade > GrenadeEvery;
        // A new target, or a hit on this one, starts the count of wasted fire again.
        float targetHp = targetUnit?.stats?.hp ?? 0f;
        if (targetUnit != firedAt || targetHp < firedAtHp) lastHit = now;
        firedAt = targetUnit;
        firedAtHp = targetHp;
        bool wasted = targetUnit != null && inSight && now - lastHit > WastedAfter;
        return new PilotView(p, right, hero.isGrounded, goal, target, ahead, blocked, gap, stuck, grenadeReady, inSight, wasted,
            targetUnit is Zidir.Enemies.Bosses.BaseBoss);
    }

    // Jump and grenade are presses: held for one frame, then let go for one, so each press is an edge.
    void Apply(PilotKeys keys)
    {
        AutoplayInput i = input!;
        i.Hold(Key.LeftArrow, keys.HasFlag(PilotKeys.Left));
        i.Hold(Key.RightArrow, keys.HasFlag(PilotKeys.Right));
        i.Hold(Key.UpArrow, keys.HasFlag(PilotKeys.Up));
        i.Hold(Key.DownArrow, keys.HasFlag(PilotKeys.Down));
        i.Hold(Key.J, keys.HasFlag(PilotKeys.Shoot));
        bool press = !pulsed && (keys & (PilotKeys.Jump | PilotKeys.Grenade)) != 0;
        i.Hold(Key.K, press && keys.HasFlag(PilotKeys.Jump));
        i.Hold(Key.L, press && keys.HasFlag(PilotKeys.Grenade));
        if (press && keys.HasFlag(PilotKeys.Grenade)) lastGrenade = Time.time;
        if (press && keys.HasFlag(PilotKeys.Jump)) stuckSince = Time.time;
        pulsed = press;
    }
}
