using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Raylib_cs;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using EColor = Zidir.Engine.Core.Color;
using ETexture = Zidir.Engine.Rendering.Texture2D;
using Camera2D = Zidir.Engine.Rendering.Camera2D;

namespace Zidir.Bench;

/// <summary>
/// The benchmark scene: 2,000 sprites cut from one packed page, scattered over a portrait screen
/// with random turns, tints and sorting orders; 300 world texts (a third outlined); and a particle
/// system holding 2,000 live particles. Seeded, so every run draws the same frame.
/// </summary>
static class RenderBenchScene
{
    public const int Sprites = 2000, Texts = 300, Particles = 2000;

    public static readonly List<SpriteRenderer> SpriteRenderers = new();

    public static void Build(bool sprites, bool texts, bool particles)
    {
        SpriteRenderers.Clear();
        var rng = new Random(7);
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.backgroundColor = EColor.FromBytes(30, 40, 60);

        Sprite[] kinds = new Sprite[4];
        for (int k = 0; k < kinds.Length; k++)
        {
            var img = new ETexture(48, 48, "bench" + k);
            img.Fill(EColor.FromBytes((byte)(80 + 40 * k), 160, (byte)(220 - 40 * k)));
            img.FillRect(0, 0, 48, 8, EColor.white);
            kinds[k] = SpriteAtlas.Pack($"Bench/Sprite{k}/{Guid.NewGuid():N}", img, 128f);
        }
        for (int i = 0; i < (sprites ? Sprites : 0); i++)
        {
            var go = new GameObject("Sprite");
            go.transform.position = new Vector3((float)(rng.NextDouble() * 5.4 - 2.7), (float)(rng.NextDouble() * 9.6 - 4.8), 0f);
            go.transform.localEulerAngles = new Vector3(0f, 0f, (float)(rng.NextDouble() * 360.0));
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = kinds[i % kinds.Length];
            sr.color = new EColor(1f, 1f, 1f, 0.6f + 0.4f * (float)rng.NextDouble());
            sr.sortingOrder = rng.Next(200, 700);
            SpriteRenderers.Add(sr);
        }
        if (texts)
            for (int i = 0; i < Texts; i++)
            {
                var go = new GameObject("Text");
                go.transform.position = new Vector3((float)(rng.NextDouble() * 5 - 2.5), (float)(rng.NextDouble() * 9 - 4.5), 0f);
                var t = go.AddComponent<TextRenderer>();
                t.text = "+" + rng.Next(10, 99999);
                t.fontSize = 0.2f;
                t.color = EColor.yellow;
                if (i % 3 == 0) t.outlineWidth = 1.5f;
                t.sortingOrder = 800;
            }
        if (particles)
        {
            var go = new GameObject("Particles");
            go.SetActive(false);
            var ps = go.AddComponent<ParticleSystem>();
            ps.randomSeed = 3;
            ps.maxParticles = Particles;
            ps.shape = ParticleShape.Circle;
            ps.shapeRadius = 2.5f;
            ps.startSpeed = new FloatRange(0.1f, 0.6f);
            ps.startSize = new FloatRange(0.08f, 0.2f);
            ps.startLifetime = 100f; // they stay, so the pool stays full
            ps.burstCount = Particles;
            ps.emissionRate = 0f;
            ps.colorOverLifetime = ColorOverLifetime.FadeOut;
            ps.sortingOrder = 900;
            go.SetActive(true);
        }
    }
}

/// <summary>
/// The cost of recording that frame headless (no window): the draw alone, and a whole frame
/// (update of 2,000 particles included).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RenderRecordingBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        RenderBenchScene.Build(sprites: true, texts: true, particles: true);
        host.Run(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int RecordDraw()
    {
        host.DrawFrame();
        return host.Graphics.Calls.Count;
    }

    [Benchmark]
    public int StepFrame()
    {
        host.Step(1f / 60f);
        return host.Graphics.Calls.Count;
    }
}

/// <summary>
/// Runs in the benchmark's own process, on one thread from set-up to clean-up: the window and its
/// GL context belong to the thread that made them. Only ever run under <c>xvfb-run -a</c> (see
/// bench/RenderBenchUnderXvfb).
/// </summary>
public sealed class WindowConfig : ManualConfig
{
    public WindowConfig() => AddJob(Job.Default
        .WithToolchain(InProcessEmitToolchain.Instance)
        .WithLaunchCount(1).WithWarmupCount(5).WithIterationCount(15));
}

/// <summary>
/// One whole frame drawn in a real 540x960 window (portrait reference 720x1280, letterboxed at
/// 0.75): our 2,000 sprites against the same 2,000 sprites (same page, rectangles, turns and tints,
/// in the same order) drawn with raw Raylib calls; an empty frame, the texts alone and the
/// particles alone (to price each kind per 1,000); and the full scene. Each operation is
/// BeginDrawing to EndDrawing, buffer swap included.
/// </summary>
[Config(typeof(WindowConfig))]
[MemoryDiagnoser]
public class RenderWindowBench
{
    RaylibHost host = null!;
    Raylib_cs.Texture2D rawTexture;
    Rectangle[] src = [], dst = [];
    Vector2[] origin = [];
    float[] rotation = [];
    Raylib_cs.Color[] tint = [];
    WindowFit box;

    void Open(bool sprites, bool texts, bool particles)
    {
        // Raylib ends the whole process when it finds no display: refuse cleanly instead.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("RenderWindowBench opens a window: run it with bench/RenderBenchUnderXvfb (xvfb-run -a).");
        host = new RaylibHost("Zidir render bench");
        Raylib.SetTargetFPS(0); // no frame cap: measure the draw, not the wait
        RenderBenchScene.Build(sprites, texts, particles);
        host.Run(30);
    }

    [GlobalSetup(Target = nameof(RawRaylibSprites))]
    public void SetupRaw()
    {
        Open(sprites: true, texts: false, particles: false);
        // The same sprites as the engine would draw them, laid out once with the engine's own maths.
        var sprites = RenderBenchScene.SpriteRenderers.OrderBy(s => s.sortingOrder).ToList();
        var cam = Camera2D.main!;
        var view = cam.View(cam.pixelSize);
        int n = sprites.Count;
        src = new Rectangle[n]; dst = new Rectangle[n]; origin = new Vector2[n]; rotation = new float[n]; tint = new Raylib_cs.Color[n];
        ETexture page = sprites[0].sprite!.texture!;
        Image img = Raylib.GenImageColor(page.width, page.height, Raylib_cs.Color.Blank);
        rawTexture = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.UpdateTexture(rawTexture, page.pixels.ToArray());
        Raylib.SetTextureFilter(rawTexture, TextureFilter.Bilinear);
        for (int i = 0; i < n; i++)
        {
            SpriteRenderer sr = sprites[i];
            Sprite s = sr.sprite!;
            Vector2 size = s.size * view.pixelsPerUnit;
            Vector2 at = view.WorldToScreen(sr.transform.position);
            src[i] = new Rectangle(s.rect.x, s.rect.y, s.rect.width, s.rect.height);
            dst[i] = new Rectangle(at.X, at.Y, size.X, size.Y);
            origin[i] = size * 0.5f;
            rotation[i] = -sr.transform.eulerAngles.Z;
            EColor c = sr.color;
            tint[i] = new Raylib_cs.Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255));
        }
        box = WindowFit.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), cam.pixelSize);
    }

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty() => Open(sprites: false, texts: false, particles: false);

    [GlobalSetup(Target = nameof(EngineSprites))]
    public void SetupSprites() => Open(sprites: true, texts: false, particles: false);

    [GlobalSetup(Target = nameof(EngineTexts))]
    public void SetupTexts() => Open(sprites: false, texts: true, particles: false);

    [GlobalSetup(Target = nameof(EngineParticles))]
    public void SetupParticles() => Open(sprites: false, texts: false, particles: true);

    [GlobalSetup(Target = nameof(EngineFullScene))]
    public void SetupFull() => Open(sprites: true, texts: true, particles: true);

    [GlobalCleanup]
    public void Cleanup()
    {
        if (rawTexture.Id != 0) Raylib.UnloadTexture(rawTexture);
        rawTexture = default;
        host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void RawRaylibSprites()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginScissorMode((int)box.Offset.X, (int)box.Offset.Y, (int)MathF.Ceiling(720 * box.Scale), (int)MathF.Ceiling(1280 * box.Scale));
        Raylib.BeginMode2D(new Raylib_cs.Camera2D(box.Offset, Vector2.Zero, 0f, box.Scale));
        Raylib.DrawRectangleV(Vector2.Zero, new Vector2(720, 1280), new Raylib_cs.Color(30, 40, 60, 255));
        for (int i = 0; i < src.Length; i++) Raylib.DrawTexturePro(rawTexture, src[i], dst[i], origin[i], rotation[i], tint[i]);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
    }

    /// <summary>The camera's clear and the buffer swap alone: what every frame costs before anything is drawn.</summary>
    [Benchmark]
    public void EmptyFrame() => host.DrawFrame();

    [Benchmark]
    public void EngineSprites() => host.DrawFrame();

    [Benchmark]
    public void EngineTexts() => host.DrawFrame();

    [Benchmark]
    public void EngineParticles() => host.DrawFrame();

    [Benchmark]
    public void EngineFullScene() => host.DrawFrame();
}
