using System.Numerics;
using Raylib_cs;
using Zidir.Engine.Rendering;
using EColor = Zidir.Engine.Core.Color;
using RColor = Raylib_cs.Color;

namespace Zidir.Engine.Hosting;

/// <summary>
/// The only place that calls Raylib for the window and drawing. Frames are drawn at the scene's
/// reference size and scaled into the window with black bars where the shapes differ.
/// </summary>
internal sealed class RaylibBackend : IGraphics, IDisposable
{
    Vector2 reference;
    float scale = 1f;
    Vector2 offset;
    bool open;

    public RaylibBackend(string title, Vector2 windowSize, int targetFps)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow((int)windowSize.X, (int)windowSize.Y, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(targetFps);
        open = true;
    }

    public string? ScreenshotPath { get; set; }
    public bool CloseRequested => Raylib.WindowShouldClose();
    public float FrameTime => Raylib.GetFrameTime();
    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool Focused { get; private set; } = true;
    public bool Minimized { get; private set; }
    public Vector2 Size => reference;

    public void PollWindow()
    {
        Width = Raylib.GetScreenWidth();
        Height = Raylib.GetScreenHeight();
        Focused = Raylib.IsWindowFocused();
        Minimized = Raylib.IsWindowMinimized();
    }

    public void Resize(Vector2 size) => Raylib.SetWindowSize((int)size.X, (int)size.Y);

    public void BeginFrame(Vector2 referenceSize)
    {
        reference = referenceSize;
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        scale = MathF.Min(w / reference.X, h / reference.Y);
        offset = new Vector2((w - reference.X * scale) / 2f, (h - reference.Y * scale) / 2f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        Raylib.BeginScissorMode((int)offset.X, (int)offset.Y, (int)MathF.Ceiling(reference.X * scale), (int)MathF.Ceiling(reference.Y * scale));
        Raylib.BeginMode2D(new Camera2D(offset, Vector2.Zero, 0f, scale));
    }

    public void EndFrame()
    {
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        if (ScreenshotPath != null) Save(ScreenshotPath);
        Raylib.EndDrawing();
    }

    static void Save(string path)
    {
        Image img = Raylib.LoadImageFromScreen();
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(img, path)) Core.Log.Error($"Could not save the screenshot to '{path}'.");
            else Core.Log.Info($"Screenshot saved to '{path}'.");
        }
        finally { Raylib.UnloadImage(img); }
    }

    // ---- IGraphics ----

    public void Clear(EColor color) => Raylib.DrawRectangleV(Vector2.Zero, reference, ToRaylib(color));

    public void FillRect(float x, float y, float width, float height, EColor color) =>
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), ToRaylib(color));

    public void FillGradient(float x, float y, float width, float height, EColor top, EColor bottom) =>
        Raylib.DrawRectangleGradientV((int)x, (int)y, (int)MathF.Ceiling(width), (int)MathF.Ceiling(height), ToRaylib(top), ToRaylib(bottom));

    public void DrawText(string text, float x, float y, float size, EColor color) =>
        Raylib.DrawTextEx(Raylib.GetFontDefault(), text, new Vector2(x, y), size, size / 10f, ToRaylib(color));

    public Vector2 MeasureText(string text, float size) => Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, size / 10f);

    static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp(c.r * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.g * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.b * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.a * 255f + 0.5f, 0f, 255f));

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.CloseWindow();
    }
}
