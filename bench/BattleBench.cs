using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using BenchmarkDotNet.Attributes;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;

namespace Zidir.Bench;

/// <summary>
/// One simulated frame of the busy test battle (<see cref="BattleBenchScene"/>), headless: input,
/// the fixed physics steps with their contacts, every update, routines, tweens and the recording of
/// the draw. <c>full</c> is the whole battle; the others leave one part out, so the difference
/// prices that part.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BattleBench
{
    [Params("full", "no bullets", "no particles", "hero idle")]
    public string Battle { get; set; } = "full";

    HeadlessHost host = null!;
    BattleBenchScene scene = null!;
    Action<float> step = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        host = new HeadlessHost();
        step = host.Step;
        scene = new BattleBenchScene(host)
        {
            WithBullets = Battle != "no bullets",
            WithParticles = Battle != "no particles",
            HeroFires = Battle != "hero idle",
        };
        scene.Build(step);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "one battle frame")]
    public void Frame() => scene.Frame(step);
}

/// <summary>
/// The battle's own report (<c>dotnet run -c Release -- --battle-report [frames] [--scale N] [parts left out]</c>): the live
/// counts, the mean and worst simulated frame, the bytes allocated per warm frame on this thread,
/// and where those bytes go by type, from the runtime's allocation samples (one about every
/// 100 KB), split into what the physics library makes by itself and the rest.
/// </summary>
static class BattleReport
{
    /// <summary>
    /// Runs <paramref name="frames"/> warm frames. <paramref name="args"/> may hold <c>--scale N</c>
    /// (N times today's load, see <see cref="BattleBenchScene.Scale"/>) and names parts left out:
    /// bullets, particles, hits (no bullet is aimed at the targets, so no damage texts), fire (the
    /// hero holds his fire), ads (a silent ad network stands in for the house one).
    /// </summary>
    public static void Run(int frames, IReadOnlyList<string> args)
    {
        (int scale, List<string> off) = Arguments(args);
        Log.Console = false;
        using var host = new HeadlessHost();
        // Around every system's fixed step: the physics world's step (the library's, with the
        // contacts it reports to the game's components) is the systems' only allocating work.
        var stepBytes = new StepBytes();
        host.AddSystem(stepBytes.Before);
        var scene = new BattleBenchScene(host)
        {
            WithBullets = !off.Contains("bullets"),
            WithParticles = !off.Contains("particles"),
            WithTexts = !off.Contains("hits"),
            HeroFires = !off.Contains("fire"),
            WithHouseAds = !off.Contains("ads"),
            Scale = scale,
        };
        if (scale != 1) Console.WriteLine($"scale: {scale} times today's load");
        if (off.Count > 0) Console.WriteLine($"left out: {string.Join(", ", off)}");
        Action<float> step = host.Step;
        scene.Build(step);
        host.AddSystem(stepBytes.After);
        Console.WriteLine($"live: {scene.AllTargets.Count} targets, {scene.LiveBullets} bullets, {scene.LiveTexts} texts, {scene.LiveParticles} particles");

        long bullets = 0, texts = 0, particles = 0;
        double totalMs = 0, worst = 0;
        double cpu0 = GameThread.CpuMilliseconds();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gcs = GC.CollectionCount(0);
        stepBytes.Total = 0;
        int allocatingFrames = 0, outsideFrames = 0;
        long largestFrame = 0, largestOutside = 0;
        for (int i = 0; i < frames; i++)
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread(), s0 = stepBytes.Total;
            long t0 = Stopwatch.GetTimestamp();
            scene.Frame(step);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - a0;
            if (frameBytes > 0) allocatingFrames++;
            largestFrame = Math.Max(largestFrame, frameBytes);
            long outside = frameBytes - (stepBytes.Total - s0);
            if (outside > 0) outsideFrames++;
            largestOutside = Math.Max(largestOutside, outside);
            totalMs += ms;
            worst = Math.Max(worst, ms);
            if ((i & 15) == 0)
            {
                bullets += scene.LiveBullets;
                texts += scene.LiveTexts;
                particles += scene.LiveParticles;
            }
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int samples = (frames + 15) / 16;
        Console.WriteLine($"mean live over the run: {bullets / samples} bullets, {texts / samples} texts, {particles / samples} particles");
        double cpuMs = GameThread.CpuMilliseconds() - cpu0;
        Console.WriteLine($"simulated frame: mean {totalMs / frames:0.000} ms, worst {worst:0.000} ms over {frames} frames");
        if (cpu0 >= 0) Console.WriteLine($"  the game thread's own processor time: mean {cpuMs / frames:0.000} ms a frame (what a busy machine's other work does not add)");
        Console.WriteLine($"allocated on the game thread: {bytes / (double)frames:0} B per frame ({bytes} B in all), {GC.CollectionCount(0) - gcs} gen-0 collections");
        Console.WriteLine($"  {allocatingFrames} of {frames} frames allocated, the most {largestFrame} B; outside the physics steps {outsideFrames} frames, the most {largestOutside} B");
        Console.WriteLine($"  in the physics steps (the library's step and the contacts it reports): {stepBytes.Total / (double)frames:0} B per frame; everything else: {(bytes - stepBytes.Total) / (double)frames:0} B per frame");

        PrintDrawCalls(host.Graphics.Calls);

        // The same number of frames again, sampled by type (the samples are this thread's only).
        using var sampler = new AllocationSampler(GameThread.Id());
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) scene.Frame(step);
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Thread.Sleep(1500); // the runtime hands its events over a moment later
        sampler.Print(bytes);
    }

    /// <summary>The load's scale (<c>--scale N</c>, 1 without it) and the names of the parts left out, from a report's arguments.</summary>
    internal static (int scale, List<string> off) Arguments(IReadOnlyList<string> args)
    {
        int scale = 1;
        var off = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--scale" && i + 1 < args.Count) scale = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else off.Add(args[i]);
        }
        return (scale, off);
    }

    /// <summary>Under the software renderer a small quad costs about this much (µs): a sprite, a rectangle, one glyph of a text.</summary>
    const double QuadMicroseconds = 1.2;

    /// <summary>
    /// The last frame's draw calls by the renderer that made them, with the quads they come to: one
    /// per sprite, rectangle or particle, one per glyph of each text call (an outlined text is
    /// drawn five times: four offset copies and the face), and the priced time at
    /// <see cref="QuadMicroseconds"/> each.
    /// </summary>
    static void PrintDrawCalls(IReadOnlyList<DrawCall> calls)
    {
        var rows = new Dictionary<string, (int calls, int quads, int glyphs)>();
        foreach (DrawCall c in calls)
        {
            if (c.Kind is DrawKind.ClipPush or DrawKind.ClipPop) continue;
            string who = c.Source?.GetType().Name ?? (c.Kind == DrawKind.Clear ? "camera clear" : "outside a renderer");
            int glyphs = c.Kind == DrawKind.Text ? (c.Name ?? "").Count(ch => !char.IsWhiteSpace(ch)) : 0;
            int quads = c.Kind == DrawKind.Text ? glyphs : 1;
            (int calls, int quads, int glyphs) r = rows.GetValueOrDefault(who);
            rows[who] = (r.calls + 1, r.quads + quads, r.glyphs + glyphs);
        }
        int total = rows.Values.Sum(r => r.quads);
        Console.WriteLine($"drawn frame: {calls.Count} draw calls, about {total} quads, priced {total * QuadMicroseconds / 1000.0:0.00} ms at {QuadMicroseconds} µs a quad");
        foreach (var (who, r) in rows.OrderByDescending(p => p.Value.quads))
            Console.WriteLine($"  {who,-22} {r.calls,6} calls {r.quads,6} quads{(r.glyphs > 0 ? $" ({r.glyphs} glyphs)" : "")}  ~{r.quads * QuadMicroseconds / 1000.0:0.00} ms");
    }

    /// <summary>Bytes allocated between the first and the last system's fixed step, summed.</summary>
    sealed class StepBytes
    {
        long mark;
        public long Total;
        public readonly IEngineSystem Before, After;

        public StepBytes()
        {
            Before = new Probe(this, start: true);
            After = new Probe(this, start: false);
        }

        sealed class Probe(StepBytes owner, bool start) : IEngineSystem
        {
            public void OnFixedStep(float dt)
            {
                long now = GC.GetAllocatedBytesForCurrentThread();
                if (start) owner.mark = now;
                else owner.Total += now - owner.mark;
            }
        }
    }

    internal static class GameThread
    {
        [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
        static extern int GetTid();

        [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
        static extern int ClockGetTime(int clock, out TimeSpec time);

        [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
        struct TimeSpec
        {
            public long seconds, nanoseconds;
        }

        /// <summary>The processor time the calling thread has used (Linux), in ms, or -1 where it cannot be had.</summary>
        public static double CpuMilliseconds()
        {
            const int ThreadCpuTimeClock = 3; // CLOCK_THREAD_CPUTIME_ID
            try { return OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuTimeClock, out TimeSpec t) == 0 ? t.seconds * 1000.0 + t.nanoseconds / 1e6 : -1; }
            catch (EntryPointNotFoundException) { return -1; }
        }

        /// <summary>The operating system's id of the calling thread (Linux), or 0 where it cannot be had (every thread's samples then count).</summary>
        public static long Id()
        {
            try { return OperatingSystem.IsLinux() ? GetTid() : 0; }
            catch (EntryPointNotFoundException) { return 0; }
        }
    }

    /// <summary>The runtime's allocation ticks, summed by the type of object that set each one off.</summary>
    sealed class AllocationSampler : EventListener
    {
        readonly ConcurrentDictionary<string, long> byType = new();
        readonly long thread;
        volatile bool on;

        public AllocationSampler(long osThread)
        {
            thread = osThread;
            on = true;
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!on || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
            if (thread != 0 && e.OSThreadId != thread) return;
            int typeAt = e.PayloadNames!.IndexOf("TypeName");
            int amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
            if (amountAt < 0) amountAt = e.PayloadNames.IndexOf("AllocationAmount");
            string type = typeAt >= 0 ? e.Payload[typeAt] as string ?? "?" : "?";
            long amount = amountAt >= 0 ? Convert.ToInt64(e.Payload[amountAt]) : 0;
            byType.AddOrUpdate(type, amount, (_, v) => v + amount);
        }

        /// <summary>Types the physics library makes for itself (its vertex lists and contact scratch).</summary>
        static bool IsLibrary(string type) => type.Contains("nkast.Aether", StringComparison.Ordinal);

        /// <summary>A compiler-made type (a closure's) is named after the class it is declared in.</summary>
        static string Owner(string type)
        {
            if (!type.StartsWith('<')) return "";
            var owners = AppDomain.CurrentDomain.GetAssemblies()
                .Where(a => !a.IsDynamic)
                .SelectMany(a => a.GetTypes())
                .Where(t => t.IsNested && t.Name == type)
                .Select(t => t.DeclaringType!.FullName + "(" + string.Join(",", t.GetFields().Select(f => f.FieldType.Name + " " + f.Name)) + ")");
            return " in " + string.Join(" or ", owners);
        }

        public void Print(long total)
        {
            on = false;
            long sampled = byType.Values.Sum();
            if (sampled == 0)
            {
                Console.WriteLine($"allocation samples: none on the game thread ({total} B in the sampled run, under the ~100 KB a sample takes)");
                return;
            }
            long library = byType.Where(p => IsLibrary(p.Key)).Sum(p => p.Value);
            Console.WriteLine($"allocation samples: {sampled} B sampled; physics library types {100.0 * library / sampled:0}%, the rest {100.0 * (sampled - library) / sampled:0}% (share of {total} B)");
            foreach (var (type, amount) in byType.OrderByDescending(p => p.Value).Take(20))
                Console.WriteLine($"  {100.0 * amount / sampled,5:0.0}%  {(IsLibrary(type) ? "[physics] " : "")}{type}{Owner(type)}");
        }
    }
}
