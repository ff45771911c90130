using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;

namespace Zidir.Bench;

/// <summary>
/// The busy test battle (<see cref="BattleBenchScene"/>) drawn in a real 1280x720 window, one
/// whole frame (BeginDrawing to EndDrawing, buffer swap included) of the battle as it stands after
/// its warm-up. <c>full</c> is the whole battle; each other case leaves a part out, so the
/// difference prices that part: the particles, the hits (no bullet is aimed at the targets, so no
/// damage texts and no impacts), the bullets, and all three with the hero holding his fire (what
/// is left is the background, the figures and the keys' panel). Only ever run under
/// <c>xvfb-run -a</c> (bench/BattleBenchUnderXvfb); the report's draw-call counts
/// (<c>--battle-report</c>) say how many quads and glyphs each part draws. The battle's load is
/// <see cref="ScaleVariable"/> times today's (the script's <c>--scale N</c> sets it; 1 without it).
/// </summary>
[Config(typeof(WindowConfig))]
[MemoryDiagnoser]
public class BattleWindowBench
{
    [Params("full", "no particles", "no hits", "no bullets", "nothing flying")]
    public string Battle { get; set; } = "full";

    /// <summary>The environment variable that carries the load's scale into BenchmarkDotNet's child processes.</summary>
    public const string ScaleVariable = "ZIDIR_BATTLE_SCALE";

    RaylibHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Raylib ends the whole process when it finds no display: refuse cleanly instead.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("BattleWindowBench opens a window: run it with bench/BattleBenchUnderXvfb (xvfb-run -a).");
        Log.Console = false;
        host = new RaylibHost("Zidir battle bench");
        Raylib.SetTargetFPS(0); // no frame cap: measure the draw, not the wait
        bool nothing = Battle == "nothing flying";
        var scene = new BattleBenchScene(host)
        {
            WithParticles = Battle != "no particles" && !nothing,
            WithTexts = Battle != "no hits" && !nothing,
            WithBullets = Battle != "no bullets" && !nothing,
            HeroFires = !nothing,
            Scale = int.TryParse(Environment.GetEnvironmentVariable(ScaleVariable), out int n) && n > 0 ? n : 1,
        };
        scene.Build(host.Step);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "one drawn battle frame")]
    public void DrawnFrame() => host.DrawFrame();
}
