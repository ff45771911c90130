using System.Diagnostics;
using Raylib_cs;
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;

namespace Zidir.Bench;

/// <summary>
/// A quick reading of the drawn battle frame outside BenchmarkDotNet
/// (<c>xvfb-run -a dotnet run -c Release -- --battle-draw [frames] [--scale N] [parts left out]</c>):
/// the window and battle of <see cref="BattleWindowBench"/>, its frame drawn <c>frames</c> times
/// after a warm-up, with the mean, median and best frame and the drawing thread's own processor
/// time. Under a software renderer the difference between the two is the time the frame waits
/// for the rasteriser's threads, so it tells a frame bound by our calls from one bound by the
/// pixels and triangles they make. Parts left out as in the battle report (bullets, particles,
/// hits, fire), and two that keep the battle the same and change only the drawing of its
/// damage texts: <c>texts</c> (not drawn) and <c>outlines</c> (drawn without their outline).
/// </summary>
static class BattleDrawTimer
{
    public static void Run(int frames, IReadOnlyList<string> args)
    {
        (int scale, List<string> off) = BattleReport.Arguments(args);
        // Raylib ends the whole process when it finds no display: refuse cleanly instead.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("--battle-draw opens a window: run it under xvfb-run -a.");
        Log.Console = false;
        using var host = new RaylibHost("Zidir battle draw");
        Raylib.SetTargetFPS(0); // no frame cap: measure the draw, not the wait
        var scene = new BattleBenchScene(host)
        {
            WithParticles = !off.Contains("particles"),
            WithTexts = !off.Contains("hits"),
            WithBullets = !off.Contains("bullets"),
            HeroFires = !off.Contains("fire"),
            Scale = scale,
        };
        scene.Build(host.Step);
        if (off.Contains("texts") || off.Contains("outlines"))
        {
            // The frame is drawn again without stepping, so these stay as set.
            foreach (TextRenderer t in PoolingController.Instance.groupText!.gameObject.GetComponentsInChildren<TextRenderer>(true))
            {
                if (off.Contains("texts")) t.enabled = false;
                else t.outlineWidth = 0f;
            }
        }
        for (int i = 0; i < 60; i++) host.DrawFrame();

        var ms = new double[frames];
        double cpu0 = BattleReport.GameThread.CpuMilliseconds();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.DrawFrame();
            ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        double cpu = BattleReport.GameThread.CpuMilliseconds() - cpu0;
        Array.Sort(ms);
        string parts = off.Count > 0 ? $", left out: {string.Join(", ", off)}" : "";
        Console.WriteLine($"scale {scale}{parts}: drawn frame mean {ms.Average():0.00} ms, median {ms[frames / 2]:0.00} ms, best {ms[0]:0.00} ms over {frames} frames");
        if (cpu0 >= 0) Console.WriteLine($"  the drawing thread's own processor time: {cpu / frames:0.00} ms a frame (the rest is the wait for the rasteriser and the buffer swap)");
    }
}
