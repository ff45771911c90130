/*
 * Checks the order of side effects within a single shot by turning them into a list of short
 * words. The rig supplies the player, haptics, torch and camera. The nested weapon kinds and the
 * view all write to one shared log, which also polls the rig for effects that have no hook. A test
 * builds a kind through HoldKind, fires it through Shot and compares the returned list, so the log
 * must be attached to the weapon before the first shot.
 */
using Zidir.Engine.Core;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

/// <summary>
/// The one shot sequence: each kind takes its steps in the order the weapons fix. Recording kinds
/// note their effect hooks, the view notes the flash and the display, and every note first adds
/// the recoil, pulse and torch blink that happened since the last one.
/// </summary>
public sealed class WeaponShotStepsTests : IDisposable
{
    readonly GunSimRig rig = new();
    readonly ShotLog log = new();

    public WeaponShotStepsTests()
    {
        // Note reads the rig's pulse and flash counts, so the rig has to be in the log before the
        // view or a weapon can write to it.
        log.Rig = rig;
        rig.Open(GunSimRig.Gun(1));   // the player the recording kinds are held by
        // Swapped in only after Open, so whatever opening the first gun displays never reaches the
        // log.
        rig.Player.view = new LoggingView(log);
        rig.Player.isFlash = true;
        rig.Player.InitFlash();
        // The answer follows InitFlash because that call is what makes the permission request.
        rig.Camera.Answer(true);      // a torch is held
    }

    public void Dispose() => rig.Dispose();

    sealed class ShotLog
    {
        public GunSimRig Rig = null!;
        public Weapon? Weapon;
        public readonly List<string> Steps = new();
        /// <summary>
        /// Recoil state at the previous note. Only a change from false to true adds "recoil", so a
        /// shot fired while the body is still recoiling adds none.
        /// </summary>
        bool hitch;
        /// <summary>
        /// Totals already reported. Several pulses between two notes still add just one "pulse".
        /// </summary>
        int pulses, blinks;

        /// <summary>
        /// Effects that fell between the same two notes are listed as recoil, pulse, torch,
        /// whatever order they really happened in. Only their place relative to the named steps is
        /// measured.
        /// </summary>
        public void Note(string step)
        {
            if (Weapon is { isHitch: true } && !hitch) Steps.Add("recoil");
            hitch = Weapon?.isHitch ?? false;
            if (Rig.Haptics.Pulses.Count > pulses) Steps.Add("pulse");
            pulses = Rig.Haptics.Pulses.Count;
            if (Rig.Torch.Flashes.Count > blinks) Steps.Add("torch");
            blinks = Rig.Torch.Flashes.Count;
            // An empty step brings the log up to date without adding a word of its own.
            if (step.Length > 0) Steps.Add(step);
        }
    }

    sealed class LoggingView(ShotLog log) : IGunView
    {
        public void UpdateBullet(int count) => log.Note("count " + count);
        public void SetBulletText() { }
        public void UpdateBulletText(int count) => log.Note("text " + count);
        public void ShowFlashScreen() => log.Note("flash");
        public void ShowOutOfAmmo() => log.Note("prompt");
    }

    /// <summary>
    /// The kinds have different base classes, so this gives Hold one way to hand each of them the
    /// log.
    /// </summary>
    interface ILogged { ShotLog? Log { set; } }

    sealed class LoggedWeapon : Weapon, ILogged
    {
        public ShotLog? Log { get; set; }
        public override void Fire() => Log!.Note("fire");
        public override void CreateBullet() => Log!.Note("bullet");
    }

    /// <summary>
    /// Neither override calls its base, yet "torch" is still expected between "bullet" and "fire",
    /// so the blink comes from the shot sequence and not from these two hooks.
    /// </summary>
    sealed class LoggedGun : Gun, ILogged
    {
        public ShotLog? Log { get; set; }
        public override void Fire() => Log!.Note("fire");
        public override void CreateBullet() => Log!.Note("bullet");
    }

    sealed class LoggedFlame : FlameGunSound, ILogged
    {
        public ShotLog? Log { get; set; }
        public override void Fire() => Log!.Note("fire");
        public override void CreateBullet() => Log!.Note("bullet");
    }

    sealed class LoggedBeam : Lazer, ILogged
    {
        public ShotLog? Log { get; set; }
        public override void Fire() => Log!.Note("fire");
        public override void CreateBullet() => Log!.Note("bullet");
    }

    Weapon Hold<T>(int maxBullet) where T : Weapon, ILogged, new()
    {
        T w = null!;
        rig.App.Build(() =>
        {
            w = new GameObject(typeof(T).Name).AddComponent<T>();
            w.gunBody = new GameObject("Body").transform;   // what recoils
            w.gunBody.SetParent(w.transform);
        });
        // The body is already in place here, and the log is not yet attached, so a hook called
        // during OnInit would fail on the null Log.
        w.OnInit(GunSimRig.Gun(2, maxBullet: maxBullet), rig.Player);
        w.Log = log;
        log.Weapon = w;
        // Absorbs the pulses and blinks made so far into the counters. Clearing the steps then
        // leaves an empty list with current counters.
        log.Note("");
        log.Steps.Clear();
        return w;
    }

    IReadOnlyList<string> Shot(Weapon w)
    {
        log.Note("");
        log.Steps.Clear();
        w.Shoot();
        // Collects effects that came after the last named step, which would otherwise be missing
        // from the list.
        log.Note("");
        // Copied because the next Shot clears the same list.
        return log.Steps.ToList();
    }

    /// <summary>
    /// The flag is the player's isEffect. The magazine holds 5, so a shot that spends a round
    /// reports 4. The flame reports it through the text call and still spends it with effects off,
    /// while the beam reports no count.
    /// </summary>
    public static TheoryData<string, bool, string[]> Sequences => new()
    {
        { "weapon", true, ["recoil", "pulse", "fire", "flash", "count 4"] },
        { "weapon", false, ["recoil", "pulse", "fire", "flash", "count 4"] },  // the kind's effect decides for itself
        { "gun", true, ["recoil", "pulse", "bullet", "torch", "fire", "flash", "count 4"] },
        { "flame", true, ["fire", "bullet", "text 4"] },
        { "flame", false, ["text 4"] },
        { "beam", true, ["recoil", "pulse", "bullet"] },
    };

    /// <summary>
    /// A kind that is not listed falls through to the beam, so a new kind needs its own arm.
    /// </summary>
    Weapon HoldKind(string kind, int maxBullet) => kind switch
    {
        "weapon" => Hold<LoggedWeapon>(maxBullet),
        "gun" => Hold<LoggedGun>(maxBullet),
        "flame" => Hold<LoggedFlame>(maxBullet),
        _ => Hold<LoggedBeam>(maxBullet),
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_kind_takes_its_steps_in_its_order(string kind, bool effects, string[] expected)
    {
        Weapon w = HoldKind(kind, maxBullet: 5);
        rig.Player.isEffect = effects;
        Assert.Equal(expected, Shot(w));
    }

    [Theory]
    [InlineData("weapon", 0)]
    [InlineData("gun", 0)]
    [InlineData("flame", 0)]
    [InlineData("beam", 5)]     // spends nothing, so never runs dry
    public void An_empty_magazine_fires_nothing_but_the_beam_fires_on(string kind, int left)
    {
        Weapon w = HoldKind(kind, maxBullet: 5);
        // Five shots with no frames between them take a magazine of 5 to 0, since Shoot itself
        // applies no rate limit. The beam stays at 5.
        for (int i = 0; i < 5; i++) w.Shoot();
        Assert.Equal(left, w.bulletCout);
        // Without this wait the beam would still be recoiling, the log would see no change, and
        // "recoil" would be missing.
        rig.Seconds(0.5f);          // the recoil is over
        IReadOnlyList<string> steps = Shot(w);
        if (kind == "beam") Assert.Equal(["recoil", "pulse", "bullet"], steps);
        else Assert.Empty(steps);
    }

    [Theory]
    [InlineData("weapon", true)]
    [InlineData("gun", false)]
    [InlineData("flame", false)]
    public void The_emptying_shot_shows_the_reload_hint_only_for_the_base_shot(string kind, bool hint)
    {
        Weapon w = HoldKind(kind, maxBullet: 1);
        rig.App.Build(() => w.objReload = new GameObject("Hint"));
        // Starts hidden, so an active hint afterwards can only come from the shot, which spends
        // the single round.
        w.objReload!.SetActive(false);
        w.Shoot();
        Assert.Equal(hint, w.objReload.activeSelf);
    }
}
